/*
 * Turns the events in a model's clips into calls on the logic of the unit that carries it. OnStart
 * looks up the player's or enemy's components once, by the charType that OnCreate settled; the
 * dummy's is looked up at each call. Handlers then pick their target by a switch on charType or by
 * which fields are set. Those that go through Expect log a missing component and drop the call,
 * while the others stay silent.
 */
namespace Scuffle.Game.Combat;

// The events that clips call, routed to the logic of whichever kind of unit the model belongs to.
public sealed partial class UnitAnimator
{
    private EnemyAI? AI;
    private PlayerMovement? playerMove;
    private PlayerCombat? playerCombat;

    private EnemyAI? Enemy => Expect(AI, "enemy AI");

    private EnemyDummyAttacker? Dummy => Expect(Unit?.Get<EnemyDummyAttacker>(), "EnemyDummyAttacker");

    /// <summary>The enemy logic, for the events that other kinds of unit ignore in silence.</summary>
    private EnemyAI? IfEnemy => charType == CharacterType.Enemy ? Enemy : null;

    /// <summary>
    /// Only the fields of the unit's own kind are filled, so handlers that call both player and
    /// enemy reach at most one of them.
    /// </summary>
    protected override void OnStart()
    {
        if (charType == CharacterType.Player)
        {
            playerMove = Unit!.Get<PlayerMovement>();
            playerCombat = Unit.Get<PlayerCombat>();
        }
        AI = charType == CharacterType.Enemy ? Unit!.Get<EnemyAI>() : null;
    }

    public void Ready()
    {
        playerCombat.Live()?.Ready();
        AI.Live()?.Ready();
    }

    public void Check4Hit()
    {
        switch (charType)
        {
            case CharacterType.Player:
                Expect(playerCombat, "player combat")?.CheckForHit();
                break;
            case CharacterType.Enemy:
                Enemy?.CheckForHit();
                break;
            case CharacterType.Dummy:
                Dummy?.CheckForHit();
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
                Dummy?.CheckForHit(time);
                break;
            // None lands here too: its AI is null, so Expect logs that if there is a unit, and
            // nothing is tested. Check4Hit ignores None without a log.
            default:
                Enemy?.CheckForHit(time);
                break;
        }
    }

    public void StopCheck4HitUntil()
    {
        switch (charType)
        {
            case CharacterType.Dummy:
                Dummy?.StopCheckForHit();
                break;
            // The player has nothing to stop, because its Check4HitUntil is a single test.
            case not CharacterType.Player:
                Enemy?.StopCheckForHit();
                break;
        }
    }

    public void Lunge()
    {
        playerMove.Live()?.LungeAnimCall();
        IfEnemy?.LungeAnimCall();
    }

    public void LungeAtForce(float force)
    {
        playerMove.Live()?.LungeAnimCall(force);
        IfEnemy?.LungeAnimCall(force);
    }

    public void StopLunge()
    {
        playerMove.Live()?.StopLungeAnimCall();
        IfEnemy?.StopLungeAnimCall();
    }

    /// <summary>
    /// Uses Enemy rather than IfEnemy, so a clip that raises this on a player or dummy leaves a log
    /// entry.
    /// </summary>
    public void Grab() => Enemy?.CheckForGrab();

    public void SwitchToGrabAttackParams() => Enemy?.SwitchToGrabAttackParams();

    public void ForceNextAttackSeq() => Enemy?.ForceNextAttackSeq();

    public void LockAtTarget(float timeout) => Enemy?.LockAtTargetCall(timeout);

    public void StopLockAtTarget() => Enemy?.StopLockAtTargetCall();

    public void Chase(float speed) => Enemy?.ChaseCall(speed, 5);

    public void StopChase() => Enemy?.StopChaseCall();
}
