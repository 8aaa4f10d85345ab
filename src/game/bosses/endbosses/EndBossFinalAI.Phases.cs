/*
 * Moves the boss from one phase to the next as his health falls. HealthDamageCheck holds his
 * health at the phase's floor and only leaves a request in phaseChangeReady and
 * phaseChangeReadyNext; StartUrgent picks it up later and calls CallNextPhase, which runs the
 * routine for that phase. Both routines open with BeginPhaseChange and close with EndPhaseChange,
 * and phaseChanging keeps him Busy in between.
 */
namespace Scuffle.Game.Bosses;

// His health holds at three quarters and at half until he has changed phase.
public sealed partial class EndBossFinalAI
{
    private const float SecondPhaseCharge = 0.3f;

    /// <summary>The animator's float that holds 1, 2 or 3.</summary>
    public string currentPhaseAnimFloat = "";

    public string phaseChangeP2Trigger = "";
    public DamageObject phaseChangeP2BlastAttack = new();
    public float phaseChangeP2BlastDelay, phaseChangeP2AfterDuration;
    public List<SpecialParticleFX> phaseChangeP2BlastFX = [];

    public string phaseChangeP3Trigger = "";
    public float phaseChangeP3BlastDelay, phaseChangeP3AfterDuration;
    public List<SpecialParticleFX> phaseChangeP3ChargeFX = [], phaseChangeP3BlastFX = [], phaseP3Aura = [];

    /// <summary>Played with his AI off as phase 3 begins.</summary>
    public CinematicControl? p3Cinematic;

    public Phase currentPhase, phaseChangeReadyNext;
    public bool phaseChangeReady, phaseChanging;

    public enum Phase { P1, P2, P3 }

    public void CallNextPhase() => CallNextPhase(currentPhase + 1);

    /// <summary>
    /// Accepts only the phase right after the current one, and not while a change is running. From
    /// P3 the next value lies past the enum's end and is refused, so the call does nothing.
    /// </summary>
    public void CallNextPhase(Phase phase)
    {
        if (phase == currentPhase + 1 && phase <= Phase.P3 && !phaseChanging)
        {
            Run(phase == Phase.P2 ? PhaseChangeP2() : PhaseChangeP3());
        }
    }

    protected override void HealthDamageCheck()
    {
        if (isDead)
        {
            return;
        }

        // With a MaxHp of 1000 the floors are 750 in P1 and 500 in P2. In P3 the floor is 0, so
        // his health is no longer held up.
        var floor = rs.MaxHp * currentPhase switch { Phase.P1 => 0.75f, Phase.P2 => 0.5f, _ => 0 };
        if (rs.CurrentHp < floor && !phaseChanging)
        {
            rs.SetHealth(floor);
            (phaseChangeReady, phaseChangeReadyNext) = (true, currentPhase + 1);
            invulnerabilityLevel = UnstoppableLevel;
            InterruptOnHit();
        }
        else if (currentPhase != Phase.P1)
        {
            CheckStunThreshold();
        }
    }

    /// <summary>
    /// The enum counts from 0 and the animator from 1, hence the added one.
    /// </summary>
    private void EnterPhase(Phase phase)
    {
        currentPhase = phase;
        animator.SetAnimatorFloat(currentPhaseAnimFloat, (int)phase + 1);
    }

    private void BeginPhaseChange(string trigger)
    {
        phaseChanging = true;
        BeginSpecial(trigger);
        invulnerabilityLevel = UnstoppableLevel;
    }

    private void EndPhaseChange()
    {
        // Counts the next daze from the health he has now: at 750 with a stunHPThreshold of 200,
        // the blast comes at 550.
        ArmStun();
        EndSpecial();
        phaseChanging = false;
    }

    private IEnumerable<Wait> PhaseChangeP2()
    {
        BeginPhaseChange(phaseChangeP2Trigger);
        AttackWith(phaseChangeP2BlastAttack);
        yield return Wait.Seconds(phaseChangeP2BlastDelay);

        phaseChangeP2BlastFX.PlayAll();
        ShowCharge(SecondPhaseCharge);
        // The phase switches at the blast, before the routine is over. Until EndPhaseChange,
        // phaseChanging is what holds back his other moves.
        EnterPhase(Phase.P2);
        yield return Wait.Seconds(phaseChangeP2AfterDuration);

        // Makes the special slam due at once, as his first timed special of phase 2.
        specialSlamCDTime = Clock.Now;
        EndPhaseChange();
    }

    private IEnumerable<Wait> PhaseChangeP3()
    {
        BeginPhaseChange(phaseChangeP3Trigger);
        phaseChangeP3ChargeFX.PlayAll();
        // Picks up the look where phase 2 left it: 0.3 at the start, 0.65 halfway, 1 at the end.
        foreach (var wait in Over(phaseChangeP3BlastDelay, done => ShowCharge(Maths.Lerp(SecondPhaseCharge, 1, done))))
        {
            yield return wait;
        }

        phaseChangeP3ChargeFX.StopAll();
        phaseChangeP3BlastFX.PlayAll();
        phaseP3Aura.PlayAll();
        ShowCharge(1);
        EnterPhase(Phase.P3);
        // From here HitTakenCheck no longer interrupts him, however low his armor gets.
        infiniteArmor = true;
        yield return Wait.Seconds(phaseChangeP3AfterDuration);

        (specialSlamCDTime, chasingStormCDTime) = (Unarmed, Clock.Now);
        EndPhaseChange();
        if (p3Cinematic.Exists())
        {
            // His AI stays off until EnableAI turns it on again.
            enableAI = false;
            p3Cinematic.PlayCinematic();
        }
    }
}
