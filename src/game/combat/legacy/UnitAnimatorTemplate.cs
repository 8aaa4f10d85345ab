/*
 * Passes the events of animation clips on to the unit's combat code. OnCreate settles by tag
 * whether the unit is the player, and Ready and the hit checks branch on that. Grabs, lunges,
 * target locks and chases go through Enemy and concern enemies alone, while effects and camera
 * shakes serve both kinds of unit.
 */
namespace Scuffle.Game.Combat;

/// <summary>
/// The earlier, smaller <see cref="UnitAnimator"/>: it knows only the fighter and enemies, and looks them up at each event.
/// </summary>
public sealed class UnitAnimatorTemplate : AnimationBridge
{
    private bool isplayer;

    /// <summary>
    /// Looks up the component at each use and passes null for the player, who has no enemy AI to
    /// find.
    /// </summary>
    private EnemyAI? Enemy => Expect(isplayer ? null : Unit?.Get<EnemyAI>(), "enemy AI");

    protected override void OnCreate()
    {
        base.OnCreate();
        isplayer = Unit?.Tag == "Player";
    }

    public void Ready()
    {
        if (!isplayer)
        {
            // Looks the component up without Expect, so Ready does not demand that it be there.
            Unit?.Get<EnemyAI>()?.Ready();
        }
        else if (Unit?.Get<PlayerCombat>() is { } fighter)
        {
            fighter.Ready();
            Log.Info("AnimEndReadyCall");
        }
    }

    public void Check4Hit()
    {
        if (isplayer)
        {
            Expect(Unit?.Get<PlayerCombat>(), "player combat")?.CheckForHit();
        }
        else
        {
            Enemy?.CheckForHit();
        }
    }

    /// <summary>
    /// The time matters to enemies only; for the player this is a single check.
    /// </summary>
    public void Check4HitUntil(float time)
    {
        if (isplayer)
        {
            Check4Hit();
        }
        else
        {
            Enemy?.CheckForHit(time);
        }
    }

    public void Grab() => Enemy?.CheckForGrab();

    public void Lunge() => Enemy?.LungeAnimCall();

    public void StopLunge() => Enemy?.StopLungeAnimCall();

    public void LockAtTarget(float timeout) => Enemy?.LockAtTargetCall(timeout);

    public void StopLockAtTarget() => Enemy?.StopLockAtTargetCall();

    public void Chase(float speed) => Enemy?.ChaseCall(speed, 5);

    public void StopChase() => Enemy?.StopChaseCall();

    public void ShowHitEffect() => Spawn(HitEffect, 1.6f);

    public void ShowDefendEffect() => Spawn(DefendEffect, 1.3f);

    public void ShowDustEffectLand() => Spawn(DustEffectLand, 0.13f);

    public void ShowDustEffectJump() => Spawn(DustEffectJump, 0.13f);

    public void CamShake(float intensity) => Shakes.Play(intensity, 2);
}
