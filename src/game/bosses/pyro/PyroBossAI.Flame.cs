/*
 * Runs the flamethrower from its timetable to the stun that can end it. StartUrgent calls
 * CallFlame when it is due, and Flamethrower walks him to a cast spot, charges, fires with a weak
 * point attached to him and ends in a burst. CallStun breaks in: Stun cancels that routine through
 * CancelFlame, holds him dazed and leaves the clearing up to EndStun. flameThrowing and stunLocked
 * both feed Busy, so each way out has to lower the flag it raised.
 */
namespace Scuffle.Game.Bosses;

// The flamethrower sets the fighter's half of the arena alight; a blow to the tank cuts it short and stuns him.
public sealed partial class PyroBossAI
{
    private const int FlameLevel = 5;

    /// <summary>The world x that divides the arena into its two sides.</summary>
    private const float CentreLine = -21.3f;

    public DamageObject flameAttack = new(), flameBurst = new();

    /// <summary>One to a side: first for a fighter at the higher x, then for one at the lower.</summary>
    public List<SceneObject> flameCastSpots = [];
    public List<AoeFiller> flameChargeIndicators = [];

    public float flameChargeTime, flameThrowerReadyDelay, flameThrowerCd, flameFailStunTime;
    public List<SpecialParticleFX> flameChargeFx = [], stunSmokeFx = [];
    public SpecialParticleFX flameTankOverheatingFx = null!;

    /// <summary>Copied onto him for as long as the flame runs. Breaking it must call <see cref="CallStun"/>.</summary>
    public SceneObject weakPointPrefab = null!;

    public float nextFlamethrowerTime;
    public bool flameThrowing, stunLocked;

    private Routine? flameRoutine;
    private SceneObject? weakPoint;

    public void CallFlame() => flameRoutine = Run(Flamethrower());

    public void CallStun() => Run(Stun());

    protected override bool StartUrgent()
    {
        if (!IsDue(nextFlamethrowerTime) || !CanStartSpecial)
        {
            return false;
        }

        CallFlame();
        // Counted from the start of the flame, so flameThrowerCd includes the time the sequence
        // itself takes.
        nextFlamethrowerTime = Clock.Now + flameThrowerCd;
        return true;
    }

    private IEnumerable<Wait> Flamethrower()
    {
        invulnerabilityLevel = FlameLevel;
        flameThrowing = true;
        TakeStance("PreFlameStart");
        yield return Wait.Seconds(1.2f);

        // The side is picked only after the opening stance and then stays fixed, so crossing the
        // line later changes nothing. A fighter at -20 gives 0, one at -25 gives 1, and so does
        // one exactly on the line. Cast spots and indicators need an entry for each side.
        var side = FighterPosition.X > CentreLine ? 0 : 1;
        foreach (var wait in TakeCastSpot(side).Concat(ChargeFlame(flameChargeIndicators[side])))
        {
            yield return wait;
        }

        flameTankOverheatingFx.PlayEffect();
        AttackWith(flameAttack);
        weakPoint = Attach(weakPointPrefab);
        yield return Wait.Seconds(flameAttack.duration);

        AttackWith(flameBurst);
        CoolTank();
        yield return Wait.Seconds(flameBurst.duration);
        EndSpecial();
        flameThrowing = false;
    }

    private IEnumerable<Wait> TakeCastSpot(int side)
    {
        var spot = flameCastSpots[side].Position;
        // Two seconds is the longest he walks; if he is still short of the spot, he is placed on
        // it below.
        for (var end = Clock.Now + 2; Clock.Now < end && Vector3.Distance(Position, spot) > 0.4f;)
        {
            WalkTo(spot, lookTarget: 1, speedMultiplier: 3);
            yield return Wait.Frame;
        }

        ForceStopMovement();
        Owner.Position = spot;
        LookAtDirImmediatly(side == 0 ? DIRECTION.Left : DIRECTION.Right);
    }

    private IEnumerable<Wait> ChargeFlame(AoeFiller indicator)
    {
        ResetTriggers(flameAttack.animTrigger, flameBurst.animTrigger);
        animator.SetAnimatorTrigger("FlameStart");
        flameChargeFx.PlayAll();
        indicator.Owner.SetActive(true);
        foreach (var wait in Over(flameChargeTime, indicator.SetProgress))
        {
            yield return wait;
        }

        HideCharge();
    }

    /// <summary>
    /// Hides the indicators of both sides, because CancelFlame does not know which one was in use.
    /// </summary>
    private void HideCharge()
    {
        flameChargeIndicators.ForEach(indicator => indicator.Owner.SetActive(false));
        flameChargeFx.StopAll();
    }

    private void CoolTank()
    {
        // A flame cancelled during the charge may have no weak point yet, and a broken one may
        // already be gone; both cases are passed over.
        weakPoint.Live()?.Destroy();
        flameTankOverheatingFx.StopEffect();
    }

    private void CancelFlame()
    {
        if (flameThrowing)
        {
            // Stopped first, or the routine would go on to attach a weak point and attack during
            // the stun.
            Stop(flameRoutine);
            HideCharge();
            CoolTank();
            DropInvulnerability(FlameLevel);
            flameThrowing = false;
        }
    }

    private IEnumerable<Wait> Stun()
    {
        // Raised before CancelFlame lowers flameThrowing, so Busy does not lapse between the two.
        stunLocked = true;
        ForceStopMovement();
        animator.SetAnimatorTrigger("ForceIdle");
        CancelFlame();
        StopLastAttackFX();
        animator.SetAnimatorBool("Stunned", true);
        stunSmokeFx.PlayAll();
        yield return Wait.Frame;

        invulnerabilityLevel = 0;
        yield return Wait.Seconds(flameFailStunTime);
        EndStun();
    }

    /// <summary>
    /// DeathCheck calls this too, with or without a stun, so it should only switch things off.
    /// </summary>
    private void EndStun()
    {
        stunSmokeFx.StopAll();
        animator.SetAnimatorBool("Stunned", false);
        stunLocked = false;
    }
}
