/*
 * Takes the robot through a crouch, an arc and a landing on a randomly drawn spot. CallLeap picks
 * the LeapSpot and hands it to the Leap routine, which lights its mark, flies there and calls Land
 * for the attack, the effects and the electric lines. The closing cooldownA is shared with the
 * charge, so a leap postpones both.
 */
namespace Scuffle.Game.Bosses;

// The leap: an arc onto a marked spot, from which current runs along the floor.
public sealed partial class BotBossAI
{
    private const float LeapHeight = 2;

    public DamageObject leapAttack = new();
    public List<LeapSpot> leapSpots = [];
    public float leapDelay, leapAirTime, leapRecoveryTime;
    public string startLeapTrigger = "", leapTrigger = "";
    public List<SpecialParticleFX> leapUpFx = [], leapLandFx = [];

    public bool leaping;

    public void CallLeap() => StartOnce(ref leaping, Leap(SelectLeapTarget()));

    /// <summary>
    /// leapSpots must not be empty, because the draw is used as an index at once.
    /// </summary>
    public LeapSpot SelectLeapTarget() => leapSpots[Dice.Range(0, leapSpots.Count)];

    private IEnumerable<Wait> Leap(LeapSpot leapTarget)
    {
        ResetTriggers(leapAttack.animTrigger, leapTrigger);
        BeginSpecial(startLeapTrigger);
        invulnerabilityLevel = UntouchableLevel;
        LookAtTargetImmediatly(leapTarget.spot);
        leapTarget.leapTargetFx.PlayAll();
        yield return Wait.Seconds(leapDelay);

        animator.SetAnimatorTrigger(leapTrigger);
        leapUpFx.PlayAll();
        // Keeps the robot's own height: from Y 0, a marker at (4, 0.5, 6) gives a landing at (4,
        // 0, 6).
        var to = leapTarget.spot.Position with { Y = Position.Y };
        foreach (var wait in Arc(Position, to, LeapHeight, leapAirTime))
        {
            yield return wait;
        }

        Owner.Position = to;
        Land(leapTarget);
        yield return Wait.Seconds(leapRecoveryTime);
        Ready();
        cooldownA = Clock.Now + cdATime;
        Finish(ref leaping);
    }

    private void Land(LeapSpot leapTarget)
    {
        // Ends the protection held since the crouch, before the recovery wait begins.
        invulnerabilityLevel = 0;
        AttackWith(leapAttack);
        ClearLeapMarks();
        leapLandFx.PlayAll();
        leapTarget.eletricLines.ForEach(line => line.Copy(line.Position, line.Rotation).SetActive(true));
    }

    private void ClearLeapMarks() => leapSpots.ForEach(spot => spot.leapTargetFx.StopAll());

    /// <summary>A place to land.</summary>
    public sealed class LeapSpot
    {
        public SceneObject spot = null!;

        /// <summary>Copied where they stand when the robot lands. The copies must remove themselves.</summary>
        public List<SceneObject> eletricLines = [];

        /// <summary>Mark the spot from the crouch to the landing.</summary>
        public List<SpecialParticleFX> leapTargetFx = [];
    }
}
