/*
 * Runs the ground shock and the barrage as routines of timed waits. CallGroundShock and
 * CallBarrage go through StartOnce, which raises the matching flag; Busy reads it until Finish
 * lowers it at the end. Just before that, both routines set cooldownB, the timer after which
 * DueTier tosses a coin between the two. Death stops a routine midway, so CallOffShock exists to
 * clear the shock's warnings from outside it.
 */
namespace Scuffle.Game.Bosses;

// The two attacks on the whole floor: a shock to be jumped, and a rain of shells to be walked out of.
public sealed partial class BotBossAI
{
    /// <summary>Seconds between the shells seen leaving and the real ones starting down.</summary>
    private const float ShellFlight = 0.2f;

    public DamageObject groundShockAttack = new();
    public float groundShockDelay, groundShockRecoveryTime;
    public string groundShockStartTrigger = "";
    public List<SpecialParticleFX> groundShockChargeFx = [], groundShockFx = [];
    public Slider groundShockSlider = null!;

    public BarrageController barrageController = null!;

    /// <summary>Its end also ends the robot's invulnerability, so it should outlast the volleys.</summary>
    public DamageObject barrageInitialAttack = new();
    public float barrageDelay, barrageFakeShotDelay, barrageRecoveryTime, barrageShotRecoveryTime;
    public string barragePrepareTrigger = "", barrageShotTrigger = "", barrageEndTrigger = "";
    public List<SpecialParticleFX> barrageFX = [];
    public List<SceneObject> barrageMuzzle = [];

    /// <summary>The harmless shell seen leaving a muzzle. It must remove itself.</summary>
    public SceneObject fakeProjectile = null!;

    public bool groundShocking, barraging;

    /// <summary>
    /// GroundShock() only builds the iterator; none of its body runs until it is stepped, so a call
    /// while groundShocking is set has no effect.
    /// </summary>
    public void CallGroundShock() => StartOnce(ref groundShocking, GroundShock());

    public void CallBarrage() => StartOnce(ref barraging, Barrage());

    private IEnumerable<Wait> GroundShock()
    {
        targetCombat.Live()?.JumpWarning(0, groundShockDelay);
        ResetTriggers(groundShockAttack.animTrigger);
        TakeStance(groundShockStartTrigger);
        groundShockChargeFx.PlayAll();
        groundShockSlider.Owner.SetActive(true);
        foreach (var wait in Over(groundShockDelay, BuildShock))
        {
            yield return wait;
        }

        HideShockWarning();
        AttackWith(groundShockAttack);
        groundShockFx.PlayAll();
        yield return Wait.Seconds(groundShockAttack.duration);

        targetCombat.Live()?.StopJumpWarning();
        yield return Wait.Seconds(groundShockRecoveryTime);
        // Counted from the end of the recovery: with cdBTime 20, a shock that ends at 100 makes
        // the tier due again at 120.
        cooldownB = Clock.Now + cdBTime;
        Finish(ref groundShocking);
    }

    private void BuildShock(float progress)
    {
        groundShockSlider.Value = progress;
        ForceStopMovement();
    }

    private void HideShockWarning()
    {
        groundShockSlider.Owner.SetActive(false);
        groundShockChargeFx.StopAll();
    }

    /// <summary>
    /// DeathCheck calls this whether or not a shock is building, so both steps must bear having
    /// nothing to hide.
    /// </summary>
    private void CallOffShock()
    {
        HideShockWarning();
        targetCombat.Live()?.StopJumpWarning();
    }

    private IEnumerable<Wait> Barrage()
    {
        EndSpecial();
        AttackWith(barrageInitialAttack);
        ResetTriggers(barrageEndTrigger, barrageShotTrigger);
        animator.SetAnimatorTrigger(barragePrepareTrigger);
        invulnerabilityLevel = UntouchableLevel;
        barrageFX.PlayAll();
        yield return Wait.Seconds(barrageDelay);

        // The upper bound is exclusive, so 3 or 4 volleys fall. Four take 4 *
        // (barrageFakeShotDelay + 0.2 + barrageShotRecoveryTime) seconds on top of barrageDelay,
        // which is the span barrageInitialAttack has to outlast.
        for (var volleys = Dice.Range(3, 5); volleys > 0; volleys--)
        {
            animator.SetAnimatorTrigger(barrageShotTrigger);
            yield return Wait.Seconds(barrageFakeShotDelay);

            barrageMuzzle.ForEach(muzzle => fakeProjectile.Copy(muzzle.Position, Quaternion.Identity));
            yield return Wait.Seconds(ShellFlight);

            barrageController.StartBarrage();
            yield return Wait.Seconds(barrageShotRecoveryTime);
        }

        animator.SetAnimatorTrigger(barrageEndTrigger);
        // Drops before the recovery wait while barraging still holds Busy, which leaves the
        // fighter an opening of barrageRecoveryTime seconds.
        invulnerabilityLevel = 0;
        barrageFX.StopAll();
        yield return Wait.Seconds(barrageRecoveryTime);
        EndSpecial();
        cooldownB = Clock.Now + cdBTime;
        Finish(ref barraging);
    }
}
