namespace Scuffle.Game.Combat;

// The events that clips call, routed to the logic of whichever kind of unit the model belongs to.
public sealed partial class UnitAnimator
{
    // JOIN(EnemyAI): private EnemyAI? AI;
    private PlayerMovement? playerMove;
    private PlayerCombat? playerCombat;

    // JOIN(EnemyAI): private EnemyAI? Enemy => Expect(AI, "enemy AI");

    // JOIN(EnemyAI): private EnemyDummyAttacker? Dummy => Expect(Unit?.Get<EnemyDummyAttacker>(), "EnemyDummyAttacker");

    /// <summary>The enemy logic, for the events that other kinds of unit ignore in silence.</summary>
    // JOIN(EnemyAI): private EnemyAI? IfEnemy => charType == CharacterType.Enemy ? Enemy : null;

    protected override void OnStart()
    {
        if (charType == CharacterType.Player)
        {
            playerMove = Unit!.Get<PlayerMovement>();
            playerCombat = Unit.Get<PlayerCombat>();
        }
        // JOIN(EnemyAI): AI = charType == CharacterType.Enemy ? Unit!.Get<EnemyAI>() : null;
    }

    public void Ready()
    {
        playerCombat.Live()?.Ready();
        // JOIN(EnemyAI): AI.Live()?.Ready();
    }

    public void Check4Hit()
    {
        switch (charType)
        {
            case CharacterType.Player:
                Expect(playerCombat, "player combat")?.CheckForHit();
                break;
            case CharacterType.Enemy:
                // JOIN(EnemyAI): Enemy?.CheckForHit();
                break;
            case CharacterType.Dummy:
                // JOIN(EnemyAI): Dummy?.CheckForHit();
                break;
        }
    }

    /// <summary>Keeps testing for <paramref name="time"/> seconds; the fighter tests only once.</summary>
    public void Check4HitUntil(float time)
    {
        switch (charType)
        {
            case CharacterType.Player:
                Check4Hit();
                break;
            case CharacterType.Dummy:
                // JOIN(EnemyAI): Dummy?.CheckForHit(time);
                break;
            default:
                // JOIN(EnemyAI): Enemy?.CheckForHit(time);
                break;
        }
    }

    public void StopCheck4HitUntil()
    {
        switch (charType)
        {
            case CharacterType.Dummy:
                // JOIN(EnemyAI): Dummy?.StopCheckForHit();
                break;
            case not CharacterType.Player:
                // JOIN(EnemyAI): Enemy?.StopCheckForHit();
                break;
        }
    }

    public void Lunge()
    {
        playerMove.Live()?.LungeAnimCall();
        // JOIN(EnemyAI): IfEnemy?.LungeAnimCall();
    }

    public void LungeAtForce(float force)
    {
        playerMove.Live()?.LungeAnimCall(force);
        // JOIN(EnemyAI): IfEnemy?.LungeAnimCall(force);
    }

    public void StopLunge()
    {
        playerMove.Live()?.StopLungeAnimCall();
        // JOIN(EnemyAI): IfEnemy?.StopLungeAnimCall();
    }

    // JOIN(EnemyAI): public void Grab() => Enemy?.CheckForGrab();

    // JOIN(EnemyAI): public void SwitchToGrabAttackParams() => Enemy?.SwitchToGrabAttackParams();

    // JOIN(EnemyAI): public void ForceNextAttackSeq() => Enemy?.ForceNextAttackSeq();

    // JOIN(EnemyAI): public void LockAtTarget(float timeout) => Enemy?.LockAtTargetCall(timeout);

    // JOIN(EnemyAI): public void StopLockAtTarget() => Enemy?.StopLockAtTargetCall();

    // JOIN(EnemyAI): public void Chase(float speed) => Enemy?.ChaseCall(speed, 5);

    // JOIN(EnemyAI): public void StopChase() => Enemy?.StopChaseCall();
}
