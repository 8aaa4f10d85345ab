/*
 * Runs a rifleman who splits his choices between closing in to strike and a volley of two shots
 * from a distance. GetDistanceToTarget has to refresh SpRange before AIMovement reads it, since
 * AIMovement starts the volley itself once SHOOT and SHOOTRANGE meet. The volley is a routine that
 * holds shooting, and so Busy, from the aim to the end of the second shot. A hit, a knock-down or
 * death ends it through CancelShots.
 */
namespace Scuffle.Game.Enemies;

/// <summary>A rifleman who lines up from afar and fires twice, and uses the butt on anyone who comes close.</summary>
public sealed class SoldierRangedAI : IntentAI<SoldierRangedAI.INTENT>
{
    /// <summary>Seconds spent seeking the right distance before shooting from wherever it stands.</summary>
    public const float SHOOTANYWAYCD = 2;
    private const float AimArmor = 12;

    public string rangedAimTrigger = "";
    public DamageObject rangedShot = new();
    public DamageObject rangedShot2 = new();
    public List<SpecialParticleFX> rangedShotFX = [];
    public float rangedRangeDistanceMin, rangedRangeDistanceMax;

    /// <summary>Seconds from raising the rifle to the laser, and from the laser to the first shot.</summary>
    public float laserDelay, aimTime;

    /// <summary>Seconds left.</summary>
    public float rangedCD;
    public bool shooting;
    public SpecialAttackRange SpRange;

    /// <summary>
    /// The game time from which distance no longer matters for the shot; set when SHOOT is chosen.
    /// </summary>
    private float shootAnywayTimer;
    private Routine? shootCoroutine;

    public enum INTENT { ATTACK, SHOOT, GETFARDISTANCE }

    public enum SpecialAttackRange { LUNGERANGE, SHOOTRANGE, NORANGE }

    protected override bool Busy => shooting;

    public override RANGE GetDistanceToTarget()
    {
        var band = base.GetDistanceToTarget();
        // A depth gap over half of CollZRange rules out the shot whatever the time: with a
        // CollZRange of 2, a fighter 1.2 off is refused even after the two seconds. When the depth
        // fits but neither distance nor time does, SpRange keeps its last value, so a range once
        // found is not lost by a step back.
        if (currentIntent != INTENT.SHOOT || MathF.Abs(distanceToTarget.Z) > rangedShot.CollZRange / 2)
        {
            SpRange = SpecialAttackRange.NORANGE;
        }
        else if (FighterWithin(rangedRangeDistanceMin, rangedRangeDistanceMax) || shootAnywayTimer <= Clock.Now)
        {
            SpRange = SpecialAttackRange.SHOOTRANGE;
        }

        return band;
    }

    public override void AIMovement()
    {
        LookAtTarget(target, true);
        switch (currentIntent)
        {
            case INTENT.GETFARDISTANCE:
                KeepDistance(farRangeDistance, alignZ: true);
                break;
            case INTENT.SHOOT when SpRange == SpecialAttackRange.SHOOTRANGE && !TargetIsDown:
                // The intent is changed in the same step, because a further call under SHOOT would
                // stop the volley and begin it again.
                CallShoot();
                (currentIntent, changeIntentCount) = (INTENT.GETFARDISTANCE, 0);
                break;
            // Also takes a fighter who is down while in range, so the rifleman holds his distance
            // until the fighter is up.
            case INTENT.SHOOT:
                KeepDistance(rangedRangeDistanceMax, alignZ: true);
                break;
            default:
                Club();
                break;
        }
    }

    public void CallShoot()
    {
        Stop(shootCoroutine);
        shootCoroutine = Run(Shoot());
    }

    protected override void SetUp() => (currentIntent, changeIntentCount, rangedCD) = (INTENT.ATTACK, 0, 2);

    protected override void CoolDown() => Steps.CoolDown(ref rangedCD);

    protected override void Reconsider()
    {
        // With the fighter dead nothing new is drawn; each call sets the retreat again.
        if (TargetIsDead)
        {
            currentIntent = INTENT.GETFARDISTANCE;
        }
        else
        {
            base.Reconsider();
        }
    }

    protected override void ChooseIntent()
    {
        // Half the rolls attack even when the rifle is ready. Of the rest, a 70 with rangedCD at 1
        // gives ATTACK if the fighter is in attack range and GETFARDISTANCE if not.
        if (Roll() <= 50)
        {
            Plan(INTENT.ATTACK, 40, 100);
        }
        else if (rangedCD > 0)
        {
            Plan(range == RANGE.ATTACKRANGE ? INTENT.ATTACK : INTENT.GETFARDISTANCE, 20, 40);
        }
        else
        {
            shootAnywayTimer = Clock.Now + SHOOTANYWAYCD;
            Plan(INTENT.SHOOT, 40, 100);
        }
    }

    /// <summary>
    /// Armor is not consulted, so a hit that gets this far ends the volley even if some is left.
    /// </summary>
    protected override void HitTakenCheck() => CancelShots();

    protected override void KnockDownCheck() => CancelShots();

    protected override void DeathCheck() => CancelShots();

    private void Club()
    {
        // While Brawl returns false the ATTACK intent simply goes on. Once it returns true, about
        // four times in ten he plans to back off.
        if (!Brawl())
        {
            return;
        }

        changeIntentCount = 0;
        if (Dice.Fraction < 0.4f)
        {
            Plan(INTENT.GETFARDISTANCE, 20, 100);
        }
    }

    private IEnumerable<Wait> Shoot()
    {
        shooting = true;
        LookAtTargetImmediatly(target);
        // Both shot triggers are cleared before the stance, so one left over from a broken volley
        // cannot fire during the aim.
        animator.ResetAnimatorTrigger(rangedShot.animTrigger);
        animator.ResetAnimatorTrigger(rangedShot2.animTrigger);
        TakeStance(rangedAimTrigger);
        armor = AimArmor;
        yield return Wait.Seconds(laserDelay);
        animator.LaserSight(GunLaserSight.LongestAim);
        yield return Wait.Seconds(aimTime);

        animator.StopLaserSight();
        AttackWith(rangedShot);
        rangedShotFX.PlayAll();
        yield return Wait.Seconds(rangedShot.duration);
        // The effects are played for the first shot only and stop before the second.
        rangedShotFX.StopAll();
        AttackWith(rangedShot2);
        yield return Wait.Seconds(rangedShot2.duration);
        shooting = false;
        // A finished volley takes the second shot's cooldown, counted from its end; CancelShots
        // charges the first shot's instead.
        rangedCD = rangedShot2.cooldown;
    }

    /// <summary>
    /// Puts out the laser and effects that the stopped routine would have ended, and clears
    /// shooting, without which Busy would stay true. With no volley under way it does nothing, so
    /// an ordinary hit leaves rangedCD alone.
    /// </summary>
    private void CancelShots()
    {
        if (shooting)
        {
            Stop(shootCoroutine);
            rangedCD = rangedShot.cooldown;
            animator.StopLaserSight();
            rangedShotFX.StopAll();
            shooting = false;
        }
    }
}
