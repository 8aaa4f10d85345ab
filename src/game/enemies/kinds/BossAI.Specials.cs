/*
 * Plays the boss's ground pound, leap and taunt as routines, each with a flag that stays true
 * while it runs and feeds Busy. The Call methods stop an earlier run of the same move before
 * starting a new one. Ground pound and leap each set their own cooldown and hold back the other if
 * it was ready. HitTakenCheck and KnockDownCheck end the moves through CancelSpecials, which has
 * to undo whatever a stopped routine can no longer undo itself.
 */
namespace Scuffle.Game.Enemies;

// The ground pound, the leap and the taunt.
public sealed partial class BossAI
{
    private const int LeapInvulnerability = 4;
    private const int MostLeaps = 3;
    private const float AirSpeedFactor = 2.5f;

    /// <summary>The least pause between one special and the other.</summary>
    private const float Breather = 0.5f;

    public DamageObject groundPoundAttack = new();
    public SpecialParticleFX? groundPoundSlamTipParticle;

    public DamageObject leapAttack = new();
    public float leapAirDuration;
    public SpecialParticleFX? leapDustFx;

    /// <summary>The mark that hunts the fighter, and the one that shows where the boss will land.</summary>
    public SpecialParticleFX? dropTargetingFx, dropIncomingFx;

    public float tauntDuration;
    public List<SpecialParticleFX> tauntParticle = [];

    public bool slamming, leaping, taunting;

    private Routine? groundPoundCoroutine, leapCoroutine, tauntCoroutine;

    public void CallGroundPound()
    {
        Stop(groundPoundCoroutine);
        groundPoundCoroutine = Run(GroundPound());
    }

    public void CallLeap()
    {
        Stop(leapCoroutine);
        leapCoroutine = Run(Leap());
    }

    public void CallTaunt() => CallTaunt(0);

    public void CallTaunt(float delay)
    {
        Stop(tauntCoroutine);
        tauntCoroutine = Run(Taunt(delay));
    }

    private IEnumerable<Wait> GroundPound()
    {
        slamming = true;
        targetCombat.Live()?.JumpWarning(0, groundPoundAttack.duration);
        groundPoundCD = groundPoundAttack.cooldown;
        // Only a leap that is ready, at exactly 0, is pushed back by the breather; one with 0.2
        // left keeps its 0.2.
        leapCD = leapCD == 0 ? Breather : leapCD;
        animator.ResetAnimatorTrigger("Idle");
        animator.ResetAnimatorTrigger("Smash");
        AttackWith(groundPoundAttack);
        // The wind-up takes three quarters of the duration and halts the body again on each frame.
        // With a duration of 2, the smash comes at 1.5 and the jump warning ends at 2, but
        // slamming holds until 3, so the boss stays Busy while he recovers.
        for (var slam = Clock.Now + groundPoundAttack.duration * 0.75f; Clock.Now < slam;)
        {
            ForceStopMovement();
            yield return Wait.Frame;
        }

        groundPoundSlamTipParticle?.PlayEffect();
        animator.SetAnimatorTrigger("Smash");
        yield return Wait.Seconds(groundPoundAttack.duration * 0.25f);
        targetCombat.Live()?.StopJumpWarning();
        yield return Wait.Seconds(1);
        slamming = false;
    }

    private IEnumerable<Wait> Leap()
    {
        leaping = true;
        leapCD = leapAttack.cooldown;
        groundPoundCD = groundPoundCD == 0 ? Breather : groundPoundCD;
        var leaps = 0;
        // A roll of 60 or more asks for another leap, and only such a roll raises the count. After
        // the third leap the count would reach 3, which fails the test, so three is the limit.
        do
        {
            foreach (var wait in LeapOnce())
            {
                yield return wait;
            }
        }
        while (Dice.Range(0, 100) >= 60 && ++leaps < MostLeaps);

        DropInvulnerability(LeapInvulnerability);
        yield return Wait.Seconds(leapAttack.duration * 0.5f);
        leaping = false;
    }

    /// <summary>Only the clip leaves the ground: the body runs along underneath, carrying the mark.</summary>
    private IEnumerable<Wait> LeapOnce()
    {
        Ready();
        // Set again for each leap, whereas Leap lowers it once, after the last.
        invulnerabilityLevel = LeapInvulnerability;
        animator.ResetAnimatorTrigger("Drop");
        TakeStance("Leap");
        leapDustFx?.PlayEffect();
        yield return Wait.Seconds(0.5f);

        dropTargetingFx?.PlayEffect();
        // Ends early if the fighter ceases to exist, as its position is read on each pass. The
        // boss then stands still for 0.8 seconds under the landing mark before the strike.
        for (var end = Clock.Now + leapAirDuration; Clock.Now < end && target.Exists();)
        {
            WalkTo(target.Position, lookTarget: 1, speedMultiplier: AirSpeedFactor);
            yield return Wait.Frame;
        }

        dropTargetingFx?.StopEffect();
        dropIncomingFx?.PlayEffect();
        ForceStopMovement();
        yield return Wait.Seconds(0.8f);
        dropIncomingFx?.StopEffect();
        AttackWith(leapAttack);
        // Chained leaps are three quarters of the duration apart. After the last one Leap adds
        // another half, so with a duration of 1 leaping clears 1.25 seconds after the strike.
        yield return Wait.Seconds(leapAttack.duration * 0.75f);
    }

    private IEnumerable<Wait> Taunt(float delay)
    {
        // Raised before the delay, so the boss counts as Busy during that wait too.
        taunting = true;
        yield return Wait.Seconds(delay);
        ForceStopMovement();
        animator.ResetAnimatorTrigger("Idle");
        animator.SetAnimatorTrigger("Taunt");
        tauntParticle.PlayAll();
        yield return Wait.Seconds(tauntDuration);
        taunting = false;
    }

    /// <summary>
    /// A stopped routine never reaches its closing lines, so marks, warnings and flags are cleared
    /// here; a flag left true would keep Busy true for good. Each block runs only for a move in
    /// progress.
    /// </summary>
    private void CancelSpecials()
    {
        if (leaping)
        {
            Stop(leapCoroutine);
            StopLastAttackFX();
            dropTargetingFx?.StopEffect();
            dropIncomingFx?.StopEffect();
            leaping = false;
            DropInvulnerability(leapAttack.invulnerabilityLevel);
        }

        if (slamming)
        {
            Stop(groundPoundCoroutine);
            targetCombat.Live()?.StopJumpWarning();
            StopLastAttackFX();
            animator.ResetAnimatorTrigger("GroundPound");
            animator.ResetAnimatorTrigger("Smash");
            slamming = false;
            DropInvulnerability(groundPoundAttack.invulnerabilityLevel);
        }

        if (taunting)
        {
            Stop(tauntCoroutine);
            tauntParticle.StopAll();
            taunting = false;
        }
    }
}
