/*
 * Runs a boss's plain slam and his special slam as routines that the Call methods start. Both end
 * in LandOn, which puts him on the spot, clears the mark, drops his invulnerability and starts the
 * attack. The special one goes through RiseHangAndDrop for each leap. The flags slamming and
 * specialSlamming stay true until recovery is over and make him Busy. A stopped routine never
 * reaches its own last lines, so InterruptSlams has to undo by hand whatever the slams changed.
 */
namespace Scuffle.Game.Bosses;

// The slam, and the special slam: three leaps, each of which hangs in the air before it drops on the fighter.
public abstract partial class EndBossAI<TIntent>
{
    /// <summary>
    /// One below UnstoppableLevel. Besides the special slam, the hold at half health before the
    /// overcharge uses it.
    /// </summary>
    protected const int AirborneLevel = 4;
    protected const float SlamHeight = 2;

    private const int SpecialSlamJumps = 3;
    /// <summary>
    /// The fall alone. The mark of a special slam has to last for the float time plus this.
    /// </summary>
    private const float DropSeconds = 0.1f;

    /// <summary>A mark is this much wider than its hit box, which catches the fighter's edge and not just her feet.</summary>
    private const float MarkMargin = 1;

    public string slamJumpTrigger = "";
    public DamageObject slamAttackOvercharged = new();
    public List<SpecialParticleFX> jumpOverchargeEffects = [];
    public float slamJumpDelay, slamAirTime, slamRecoveryTime, slamCD;

    public DamageObject specialSlamAttack = new();
    public List<SpecialParticleFX> specialSlamChargeFX = [];
    public float specialSlamAirTime, specialSlamFloatTime, specialSlamCD;

    /// <summary>The template of the mark where he will come down, one metre across and switched off.</summary>
    public TimedMark? landingMark;

    public bool slamming, specialSlamming;
    /// <summary>
    /// Clock times at which each slam is next due. Both slams push slamCDTime on when they end, but
    /// specialSlamCDTime is left to the code that decides when to call the special slam.
    /// </summary>
    public float slamCDTime, specialSlamCDTime;

    private Routine? slamRoutine, specialSlamRoutine;
    private TimedMark? landing;

    /// <summary>His invulnerability during a plain slam.</summary>
    protected abstract int SlamLevel { get; }

    protected virtual List<SpecialParticleFX> JumpEffects => jumpOverchargeEffects;

    public void CallSlam() => Restart(ref slamRoutine, Slam());

    public void CallSpecialSlam() => Restart(ref specialSlamRoutine, SpecialSlam());

    /// <summary>
    /// Puts up the mark, replacing any earlier one because landing can hold only one. As the
    /// template is a metre across, its scale is its size in metres: a CollSize of 3 gives a mark 4
    /// wide. Without a template no mark appears and the slam goes on.
    /// </summary>
    protected void ShowLanding(Vector3 at, DamageObject attack, float seconds)
    {
        HideLanding();
        if (landingMark is not null)
        {
            landing = landingMark.Copy(at, Quaternion.Identity);
            landing.seconds = seconds;
            landing.Owner.LocalScale = new Vector3(attack.CollSize + MarkMargin, 1, attack.CollZRange + MarkMargin);
            landing.Owner.SetActive(true);
        }
    }

    protected void HideLanding() => landing.Live()?.Owner.Destroy();

    /// <summary>
    /// Takes her x and z but keeps the given height, so he comes down at his own ground level even
    /// if she is in mid-jump.
    /// </summary>
    private Vector3 UnderFighter(Vector3 start) => FighterPosition with { Y = start.Y };

    private IEnumerable<Wait> Slam()
    {
        slamming = true;
        var attack = Played(slamAttackOvercharged);
        ResetTriggers(attack.animTrigger);
        foreach (var wait in HoldStance(StanceArmor, 1, SlamLevel))
        {
            yield return wait;
        }

        animator.SetAnimatorTrigger(slamJumpTrigger);
        yield return Wait.Seconds(slamJumpDelay);

        JumpEffects.PlayAll();
        // Fixed before he leaves the ground, so she has slamAirTime to get out from under him.
        var spot = UnderFighter(Position);
        ShowLanding(spot, attack, slamAirTime);
        foreach (var wait in Arc(Position, spot, SlamHeight, slamAirTime))
        {
            yield return wait;
        }

        LandOn(spot, attack);
        JumpEffects.StopAll();
        yield return Wait.Seconds(slamRecoveryTime);
        // The cooldown counts from the end of the recovery, not from the leap.
        slamCDTime = Clock.Now + slamCD;
        Ready();
        slamming = false;
    }

    private IEnumerable<Wait> SpecialSlam()
    {
        specialSlamming = true;
        SetWeightless(true);
        EndSpecial();
        ResetTriggers(specialSlamAttack.animTrigger);
        // Runs with left at 2, 1 and 0, so left is the number of leaps still to come.
        for (var left = SpecialSlamJumps - 1; left >= 0; left--)
        {
            foreach (var wait in RiseHangAndDrop())
            {
                yield return wait;
            }

            if (left > 0)
            {
                // A "Ready" arriving between leaps would release him in the middle of the
                // combination. After the last leap it may come.
                CancelCall(nameof(Ready));
            }

            // The pause between leaps is shorter: with a recovery of 1 second he waits 0.6, 0.6
            // and then the full 1.
            yield return Wait.Seconds(left > 0 ? slamRecoveryTime * 0.6f : slamRecoveryTime);
        }

        SetWeightless(false);
        slamCDTime = Clock.Now + slamCD;
        Ready();
        specialSlamming = false;
    }

    private IEnumerable<Wait> RiseHangAndDrop()
    {
        invulnerabilityLevel = AirborneLevel;
        LookAtTargetImmediatly(target);
        TakeStance(slamJumpTrigger);
        yield return Wait.Seconds(slamJumpDelay);

        specialSlamChargeFX.PlayAll();
        var start = Position;
        // Leaves the arc halfway, at its top, where he then hangs.
        foreach (var wait in Arc(start, UnderFighter(start), SlamHeight, specialSlamAirTime, leave: 0.5f))
        {
            yield return wait;
        }

        ForceStopMovement();
        LookAtTargetImmediatly(target);
        // Aims again after the rise, so the drop follows where she has moved to. The height comes
        // from start because he is now in the air himself.
        var spot = UnderFighter(start);
        ShowLanding(spot, specialSlamAttack, specialSlamFloatTime + DropSeconds);
        yield return Wait.Seconds(specialSlamFloatTime);

        specialSlamChargeFX.StopAll();
        // Only the second half of this arc is played, so a full length of 0.2 seconds makes a fall
        // of 0.1, which is when the mark runs out.
        foreach (var wait in Arc(start, spot, SlamHeight, 2 * DropSeconds, enter: 0.5f))
        {
            yield return wait;
        }

        // He is still in the last landing's attack, during which the body would refuse another.
        enemyState = UNITSTATE.IDLE;
        LandOn(spot, specialSlamAttack);
    }

    private void LandOn(Vector3 spot, DamageObject attack)
    {
        Owner.Position = spot;
        HideLanding();
        invulnerabilityLevel = 0;
        AttackWith(attack);
    }

    /// <summary>
    /// Cuts off whichever slam is running and puts back weight, invulnerability, effects and mark.
    /// With no slam running it returns at once; otherwise each hit he takes would push slamCDTime
    /// further away.
    /// </summary>
    private void InterruptSlams()
    {
        if (!slamming && !specialSlamming)
        {
            return;
        }

        Stop(slamRoutine);
        Stop(specialSlamRoutine);
        slamming = specialSlamming = false;
        SetWeightless(false);
        invulnerabilityLevel = 0;
        slamCDTime = Clock.Now + slamCD;
        JumpEffects.StopAll();
        specialSlamChargeFX.StopAll();
        HideLanding();

        // Between two slams no "Ready" is on its way, and a blow that did not make him flinch brings none.
        if (enemyState == UNITSTATE.ATTACK && !IsCallPending(nameof(Ready)))
        {
            CallLater(nameof(Ready), 0);
        }
    }
}
