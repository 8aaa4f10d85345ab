/*
 * Lets a second body deal blows with the hit mask of its master. AttackWith must come first, since
 * it sets the attack record that both forms of CheckForHit read; the timed form repeats the single
 * check on each physics step. Results gather in playerHit and checkingHit.
 */
namespace Scuffle.Game.Enemies;

/// <summary>A mindless double that strikes for its <see cref="master"/>, who also moves and animates it.</summary>
public sealed class EnemyDummyAttacker : Component
{
    public UnitAnimator? animator;
    public EnemyActions master = null!;

    /// <summary>The double's own destructible part, which its blows pass through.</summary>
    public BreakableObject? breakable;
    public List<SpecialParticleFX> effects = [];

    public DIRECTION currentDirection;
    public DamageObject? lastAttack;
    public bool checkingHit;
    public bool playerHit;

    private readonly List<Collider> struck = [];
    private List<SceneObject>? lastAttackParticleFX;
    private Routine? currentCheckHitCoroutine;

    public void AttackWith(DamageObject attack)
    {
        animator?.ResetAnimatorTrigger("Idle");
        // Stops the old effects while their list is still held; the new attack may replace it
        // below.
        StopLastAttackFX();
        lastAttack = attack;
        attack.inflictor = Owner;
        // The ID is drawn once per attack, so all checks of one swing carry the same one.
        attack.GenerateID();
        if (attack.particleEffects is { Count: > 0 } started)
        {
            lastAttackParticleFX = started;
            AttackEffects.Play(started);
        }
    }

    public void LookAtDirImmediatly(DIRECTION dir)
    {
        currentDirection = dir;
        animator?.SetDirection(dir);
        Owner.Rotation = EnemyActions.Orientation(dir);
    }

    public void CheckForHit()
    {
        if (lastAttack is not { } attack)
        {
            return;
        }

        checkingHit = true;
        // Each check restarts the countdown, so checkingHit stays set until CheckingSeconds after
        // the last one.
        CancelCall(nameof(checkingOff));
        CallLater(nameof(checkingOff), EnemyActions.CheckingSeconds);
        HitBox.Overlap(attack, Position, currentDirection, master.HitLayerMask, struck);
        foreach (var collider in struck)
        {
            if (collider.Owner.Get<IDamagable<DamageObject>>() is { } victim && victim != breakable)
            {
                victim.Hit(attack, out _, out var wasHit, attack.ignoreHitThreshhold, out _);
                // Gathers over all victims and checks, so a later miss does not wipe out an
                // earlier hit.
                playerHit |= wasHit;
            }
        }
    }

    public void CheckForHit(float time)
    {
        // Only one timed check runs at a time; a new one replaces the old.
        StopCheckForHit();
        currentCheckHitCoroutine = Run(Steps.Repeat(CheckForHit, time));
    }

    public void StopCheckForHit() => Stop(currentCheckHitCoroutine);

    public void StopLastAttackFX() => AttackEffects.Stop(lastAttackParticleFX);

    public void checkingOff() => checkingHit = false;
}
