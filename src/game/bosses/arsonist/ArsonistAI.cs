/*
 * Decides when the arsonist throws, breathes fire or backs away, and carries out the first two.
 * ChooseIntent turns a roll and two deadlines into a planned intent; FollowIntent acts on it and
 * plans GETAWAY once a throw or a breath has begun. The throw is a routine that holds launching,
 * and with it Busy, from its first step to its last, whereas the breath is a single attack call. A
 * throw cut short must go through code that lowers launching by hand, because a stopped routine
 * does not reach its own last line.
 */
namespace Scuffle.Game.Bosses;

/// <summary>The arsonist keeps away and throws burning bottles, breathes fire at whoever follows, and ends as a bomb.</summary>
public sealed partial class ArsonistAI : BossMind<ArsonistAI.INTENT>
{
    /// <summary>Decision frames for which he backs off from a near fighter before he throws anyway.</summary>
    private const int DistancingFrames = 10;

    public string molotovLaunchTrigger = "";
    public ProjectileLobbedBehavior molotovPrefab = null!;
    public SceneObject muzzle = null!;
    public float molotovLaunchDelay, molotovLaunchRecoveryTime, molotovCD;

    public DamageObject flameBreathAttack = new();
    public float flameBreathCD;

    /// <summary>
    /// Moments on Clock.Now, not seconds left. SetUp gives a first wait to the throw alone.
    /// </summary>
    public float molotovCDTime, flameBreathReadyTime;
    public int molotovDistancingTimeoutCount;
    public bool launching;

    private Routine? molotovRoutine;

    public enum INTENT { MOLOTOV, BREATH, GETAWAY }

    protected override bool Busy => launching || kamikazeOn;

    public void CallMolotov() => Restart(ref molotovRoutine, MolotovLaunch());

    public void CallBreath()
    {
        // Counted from the start of the breath, so a breath at 12 with a cooldown of 5 is due
        // again at 17. The throw counts from the end of its recovery instead.
        flameBreathReadyTime = Clock.Now + flameBreathCD;
        AttackWith(flameBreathAttack);
    }

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, molotovLaunchTrigger, "Kamikaze");
    }

    protected override void SetUp()
    {
        Plan(INTENT.GETAWAY, 10, 30);
        molotovCDTime = Clock.Now + molotovCD;
        kamikazeAoeFiller.Owner.SetActive(false);
    }

    protected override void ChooseIntent()
    {
        switch (Roll())
        {
            // Cases are tried in order. A roll of 30 throws if the throw is due; if it is not, the
            // third case may still give a breath, and failing that he backs away.
            case > 20 and <= 50 when IsDue(molotovCDTime):
                Plan(INTENT.MOLOTOV, 50, 100);
                molotovDistancingTimeoutCount = DistancingFrames;
                break;
            case <= 20 when IsDue(flameBreathReadyTime):
            case > 20 and <= 50 when IsDue(flameBreathReadyTime) && Dice.Fraction < 0.8f:
                Plan(INTENT.BREATH, 20, 100);
                break;
            default:
                Plan(INTENT.GETAWAY, 20, 40);
                break;
        }
    }

    protected override void FollowIntent()
    {
        switch (currentIntent)
        {
            // Each decision taken in ATTACKRANGE uses up one of the ten retreats, and at zero the
            // next case throws from where he stands. Outside ATTACKRANGE he throws at once.
            case INTENT.MOLOTOV when range == RANGE.ATTACKRANGE && molotovDistancingTimeoutCount > 0:
                WalkTo(farRangeDistance, 0);
                molotovDistancingTimeoutCount--;
                break;
            case INTENT.MOLOTOV:
                CallMolotov();
                Plan(INTENT.GETAWAY, 10, 20);
                break;
            case INTENT.BREATH when IsNear && IsAligned:
                CallBreath();
                Plan(INTENT.GETAWAY, 10, 20);
                break;
            case INTENT.BREATH:
                WalkTo(attackRangeDistance, 0, alignZ: true);
                break;
            default:
                KeepDistance(farRangeDistance);
                break;
        }
    }

    protected override void HitTakenCheck()
    {
        if (launching)
        {
            CancelThrow();
            Plan(INTENT.GETAWAY, 20, 40);
        }
    }

    private IEnumerable<Wait> MolotovLaunch()
    {
        // Raised before the wind-up, so that a hit in that time finds launching set and stops the
        // routine before the bottle leaves the muzzle. After Lob, a hit cuts short only the
        // recovery.
        launching = true;
        TakeStance(molotovLaunchTrigger);
        yield return Wait.Seconds(molotovLaunchDelay);

        Lob(molotovPrefab, muzzle, AimThrow());
        foreach (var wait in WatchFighter(molotovLaunchRecoveryTime))
        {
            yield return wait;
        }

        animator.SetAnimatorTrigger("Idle");
        yield return Wait.Seconds(0.2f);
        // Reached only by a throw that runs to its end; one that a hit cuts short starts no new
        // cooldown.
        molotovCDTime = Clock.Now + molotovCD;
        Ready();
        launching = false;
    }

    private void CancelThrow()
    {
        Stop(molotovRoutine);
        launching = false;
    }
}
