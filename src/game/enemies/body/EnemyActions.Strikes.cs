/*
 * Finds what an attack touches and passes the blow or grab on to it. CheckForHit and CheckForGrab
 * both work from lastAttack, sweep its hit box and go through the victims found. A successful hit
 * settles at once whether the chain continues. A successful grab swaps lastAttack for a copy with
 * the grab values, so later hit tests use those until another attack begins. ReleaseGrab ends the
 * hold and tells the victim.
 */
namespace Scuffle.Game.Enemies;

// The hit and grab tests that clips cue on their contact frames.
public partial class EnemyActions
{
    /// <summary>How long <see cref="checkingHit"/> stays up after a test.</summary>
    internal const float CheckingSeconds = 0.08f;

    /// <summary>
    /// Setting this field alone does not change what sweeps find; toggleCanHitEnemies also rebuilds
    /// the mask.
    /// </summary>
    public bool canHitEnemies;
    public bool canHitDestroyableObjects;

    public LayerMask HitLayerMask;
    public bool checkingHit;
    public bool isGrabbingPlayer;

    /// <summary>
    /// One list serves all sweeps, so its contents hold only until the next one.
    /// </summary>
    private readonly List<Collider> struck = [];
    private IDamagable<DamageObject>? grabbedObject;
    private Routine? currentCheckHitCoroutine;

    public LayerMask GetHitLayerMask() => HitLayerMask;

    public void toggleCanHitEnemies(bool canHit)
    {
        canHitEnemies = canHit;
        BuildHitLayerMask();
    }

    public void CheckForHit()
    {
        if (doingEntrance || lastAttack is not { } attack)
        {
            return;
        }

        foreach (var collider in Sweep(attack))
        {
            if (Victim(collider) is not { } victim)
            {
                continue;
            }

            attack.isBoss = isBoss;
            victim.Hit(attack, out _, out var wasHit, attack.ignoreHitThreshhold, out _);
            if (wasHit)
            {
                CallLater(nameof(HitPlayer), 0);
                // The flag must be up before CheckAttackHit(false), which otherwise resets the
                // chain. The pending end-of-step call is dropped because the step is settled now.
                // A blocked or refused blow does not get here and so does not continue the chain.
                playerHit = true;
                CancelCall(nameof(CheckAttackHit));
                CheckAttackHit(false);
            }
        }
    }

    /// <summary>Tests on every physics step for <paramref name="time"/> seconds.</summary>
    public void CheckForHit(float time)
    {
        // Only one timed test runs at a time. It strikes with the same record at every step; an
        // enemy victim turns down repeats unless the record is multiHitting.
        StopCheckForHit();
        currentCheckHitCoroutine = Run(Steps.Repeat(CheckForHit, time));
    }

    public void StopCheckForHit() => Stop(currentCheckHitCoroutine);

    public void checkingOff() => checkingHit = false;

    public void CheckForGrab()
    {
        if (doingEntrance || lastAttack is not { grab: true } attack)
        {
            return;
        }

        Log.Info("CheckForGrab");
        foreach (var collider in Sweep(attack))
        {
            if (collider.Owner.Tag != "Player" || Victim(collider) is not { } victim)
            {
                continue;
            }

            // The first victim that accepts the grab ends the search, so only one is held.
            victim.Grab(attack, out isGrabbingPlayer);
            if (isGrabbingPlayer)
            {
                Hold(victim, attack);
                return;
            }
        }
    }

    /// <summary>Plays the holding half of a grab; later hit tests strike with its grab values.</summary>
    public void doGrabWith(DamageObject attack)
    {
        if (doingEntrance || !attack.grab)
        {
            return;
        }

        // BeginAttack cancels the Ready of the opening half, so the one scheduled below lets the
        // hold last its full grabDuration.
        BeginAttack(GrabForm(attack), attack.grabAnimTrigger);
        isGrabbingPlayer = true;
        CallLater(nameof(Ready), attack.grabDuration);
    }

    public void SwitchToGrabAttackParams()
    {
        // While a victim is held, lastAttack already has the grab values from doGrabWith.
        if (!isGrabbingPlayer && lastAttack is not null)
        {
            lastAttack = GrabForm(lastAttack);
        }
    }

    public void ReleaseGrab()
    {
        if (isGrabbingPlayer)
        {
            Log.Info("Grab Dropped by " + Owner.Name);
            // Lowered before DropGrab, so a release that comes back here from the victim does
            // nothing. The victim may have been destroyed meanwhile, hence the existence test.
            isGrabbingPlayer = false;
            if ((grabbedObject as Component).Exists())
            {
                grabbedObject!.DropGrab();
            }
        }
    }

    private static DamageObject GrabForm(DamageObject attack)
    {
        // Works on a copy so that the record in the attack list keeps its own values: with damage
        // 10 and grabDamage 25 the copy strikes for 25 and the record stays at 10. Values not
        // replaced below carry over.
        var form = attack.Copy();
        form.damage = attack.grabDamage;
        form.stabilityDamage = attack.grabStabilityDamage;
        form.duration = attack.grabDuration;
        form.collDistance = attack.grabCollDistance;
        form.CollSize = attack.grabCollSize;
        form.CollZRange = attack.grabCollZRange;
        form.collHeight = attack.grabCollHeight;
        return form;
    }

    private void Hold(IDamagable<DamageObject> victim, DamageObject attack)
    {
        // Stored first because ReleaseGrab needs it to let the victim go. If the enemy is no
        // longer attacking by now, the grab is undone at once.
        grabbedObject = victim;
        if (enemyState == UNITSTATE.ATTACK)
        {
            Log.Info("GrabAttack");
            doGrabWith(attack);
        }
        else
        {
            ReleaseGrab();
        }
    }

    private List<Collider> Sweep(DamageObject attack)
    {
        checkingHit = true;
        // Restarting the timer keeps the flag up without gaps while tests follow each other within
        // 0.08 seconds.
        CancelCall(nameof(checkingOff));
        CallLater(nameof(checkingOff), CheckingSeconds);
        HitBox.Overlap(attack, Position, currentDirection, HitLayerMask, struck);
        return struck;
    }

    /// <summary>
    /// The enemy's own body is left out, since the mask can include the Enemy layer.
    /// </summary>
    private IDamagable<DamageObject>? Victim(Collider collider) =>
        collider.Owner.Get<IDamagable<DamageObject>>() is { } victim && victim != this ? victim : null;

    /// <summary>
    /// Player is in each combination; the two switches only add layers.
    /// </summary>
    private void BuildHitLayerMask() => HitLayerMask = (canHitEnemies, canHitDestroyableObjects) switch
    {
        (true, true) => LayerMask.Of("Player", "Enemy", "DestroyableObject"),
        (true, false) => LayerMask.Of("Player", "Enemy"),
        (false, true) => LayerMask.Of("Player", "DestroyableObject"),
        _ => LayerMask.Of("Player"),
    };
}
