/*
 * Picks its move by cooldown and distance, without dice: a shot if the gun is ready, else a lunge
 * if the fighter stands in the lunge band, else a brawl or a retreat. GetDistanceToTarget turns
 * the intent into SpRange, and Act starts the shot or the lunge when the two agree, leaving the
 * rest to AIMovement. The shot is a routine that holds shooting, and so Busy, until it ends or
 * CancelShot stops it after a hit or knock-down.
 */
namespace Scuffle.Game.Enemies;

/// <summary>Keeps away, lines up an aimed pistol shot, and darts in with a knife while the gun cools.</summary>
public sealed class RogueAI : IntentAI<RogueAI.INTENT>
{
    /// <summary>Seconds spent seeking the right distance before shooting from wherever it stands.</summary>
    public const float SHOOTANYWAYCD = 2;

    public DamageObject rangedAttack = new();
    public float rangedRangeDistance;

    /// <summary>Seconds from raising the gun to the laser, and from the laser to the shot.</summary>
    public float laserDelay, aimTime;
    public DamageObject lungeAttack = new();
    public float lungeRangeDistance;

    /// <summary>Seconds left.</summary>
    public float rangedCD, lungeCD;
    public bool shooting;
    public SpecialAttackRange SpRange;

    /// <summary>
    /// A game time, unlike the two cooldowns, which hold seconds left. ChooseIntent sets it
    /// whenever it picks SHOOT.
    /// </summary>
    private float shootAnywayTimer;
    private Routine? shootCoroutine;

    public enum INTENT { ATTACK, SHOOT, LUNGE, RUN }

    public enum SpecialAttackRange { LUNGERANGE, SHOOTRANGE, NORANGE }

    protected override bool Busy => shooting;

    private bool InLungeBand => FighterWithin(attackRangeDistance, lungeRangeDistance);

    public override RANGE GetDistanceToTarget()
    {
        var band = base.GetDistanceToTarget();
        // The order of the cases matters. Depth comes first, so with a CollZRange of 1 a fighter
        // 0.6 off in depth is refused even when patience has run out. Distance or patience then
        // allows the shot, and if neither does the old value stays, so a range once found is kept
        // while the depth holds.
        SpRange = currentIntent switch
        {
            INTENT.SHOOT when MathF.Abs(distanceToTarget.Z) > rangedAttack.CollZRange / 2 => SpecialAttackRange.NORANGE,
            INTENT.SHOOT when FighterWithin(attackRangeDistance, rangedRangeDistance) || shootAnywayTimer <= Clock.Now =>
                SpecialAttackRange.SHOOTRANGE,
            INTENT.SHOOT => SpRange,
            INTENT.LUNGE when InLungeBand => SpecialAttackRange.LUNGERANGE,
            _ => SpecialAttackRange.NORANGE,
        };
        return band;
    }

    public override void AIMovement()
    {
        LookAtTarget(target, true);
        if (currentIntent == INTENT.ATTACK)
        {
            Brawl();
        }
        else
        {
            // SHOOT, LUNGE and RUN all draw away to far range. Lining up in depth on the way is
            // what lets a shot pass the depth test in GetDistanceToTarget.
            KeepDistance(farRangeDistance, alignZ: true);
        }
    }

    public void CallShoot()
    {
        Stop(shootCoroutine);
        shootCoroutine = Run(Shoot());
    }

    public void Lunge()
    {
        lungeCD = lungeAttack.cooldown;
        AttackWith(lungeAttack);
    }

    /// <summary>
    /// The 2 keeps the gun from being chosen for the first two seconds.
    /// </summary>
    protected override void SetUp() => (currentIntent, changeIntentCount, rangedCD) = (INTENT.ATTACK, 0, 2);

    protected override void CoolDown()
    {
        Steps.CoolDown(ref lungeCD);
        Steps.CoolDown(ref rangedCD);
    }

    protected override void ChooseIntent()
    {
        if (rangedCD <= 0)
        {
            shootAnywayTimer = Clock.Now + SHOOTANYWAYCD;
            Plan(INTENT.SHOOT, 20, 40);
        }
        else if (InLungeBand && lungeCD <= 0)
        {
            Plan(INTENT.LUNGE, 20, 40);
        }
        else
        {
            Plan(range == RANGE.ATTACKRANGE ? INTENT.ATTACK : INTENT.RUN, 20, 40);
        }
    }

    protected override void Act()
    {
        // A downed fighter is treated as ATTACK here, which matches neither special, so no shot or
        // lunge starts until the fighter is up.
        switch (TargetIsDown ? INTENT.ATTACK : currentIntent, SpRange)
        {
            case (INTENT.SHOOT, SpecialAttackRange.SHOOTRANGE):
                CallShoot();
                changeIntentCount = 0;
                break;

            // RUN finds the band only straight after a lunge that fell short, which gives the second stab.
            case (INTENT.LUNGE or INTENT.RUN, SpecialAttackRange.LUNGERANGE):
                Lunge();
                changeIntentCount = 0;
                break;
            default:
                AIMovement();
                break;
        }
    }

    protected override void HitTakenCheck() => CancelShot();

    protected override void KnockDownCheck() => CancelShot();

    private IEnumerable<Wait> Shoot()
    {
        // Raised before the first wait, so Busy covers the aim as well as the shot.
        shooting = true;
        TakeStance("Aim");
        animator.ResetAnimatorTrigger("Shoot");
        yield return Wait.Seconds(laserDelay);
        animator.LaserSight(GunLaserSight.LongestAim);
        yield return Wait.Seconds(aimTime);
        animator.StopLaserSight();
        // Starts when the shot goes off, so time spent aiming is not taken from the cooldown.
        rangedCD = rangedAttack.cooldown;
        AttackWith(rangedAttack);
        yield return Wait.Seconds(rangedAttack.duration);
        shooting = false;
    }

    /// <summary>
    /// Does what the stopped routine would have done later: puts out the laser and clears the flag
    /// that keeps Busy true. The full cooldown is charged even if the aim was broken before the
    /// shot, so being hit costs him that turn with the gun.
    /// </summary>
    private void CancelShot()
    {
        if (shooting)
        {
            Stop(shootCoroutine);
            rangedCD = rangedAttack.cooldown;
            animator.StopLaserSight();
            shooting = false;
        }
    }
}
