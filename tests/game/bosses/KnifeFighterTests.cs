/*
 * Checks the knife fighter's shuffle from its first hop to the closing strike, and the bounds that
 * confine it. The first test follows the special through its animation states in order; the second
 * builds a small walled arena and reads the bounds she works out.
 */
namespace Scuffle.Tests.Bosses;

public sealed class KnifeFighterTests : BoutTest
{
    [Fact]
    public void The_knife_fighter_hops_with_a_trail_then_leaps_beside_the_fighter_kneels_and_strikes()
    {
        var knife = MeetStill<KnifeAI>("knife-fighter");

        // In the middle of the floor: by a wall she may come down further off.
        Red.Position = new Vector3((knife.minBounds.X + knife.maxBounds.X) / 2 + 0.1f, 0, 0.1f);
        knife.CallShuffle();
        FightUntil(() => knife.trailFX.emitting && knife.animator.animator.StateName == "dart", 1);
        // The blow is tried during the dart, when she must not be hit.
        Assert.False(Strike(knife, Blow()));

        FightUntil(() => knife.animator.animator.StateName == "kneel");
        var gap = Vector3.Abs(knife.Position - Red.Position);
        // She may land from half a step to two and a half steps away in X, but in Z no more than
        // half a step, so she comes down beside the fighter.
        Assert.InRange(gap.X, knife.stepDistance.X / 2 - 0.01f, 2.5f * knife.stepDistance.X);
        Assert.InRange(gap.Z, 0, knife.stepDistance.Y / 2 + 0.01f);

        FightUntil(() => knife.lastAttack == knife.shuffleAttack && knife.TargetIsDown, 2);
        Assert.False(knife.trailFX.emitting);
    }

    [Fact]
    public void The_knife_fighter_shuffles_inside_the_room_that_she_walks_into()
    {
        Arena("""
            /Spawn: { at: [20, 0, 0] }
            /Left: { layer: Barrier, at: [27, 0, 0], BoxCollider: { size: [1, 40, 20] } }
            /Right: { layer: Barrier, at: [13, 0, 0], BoxCollider: { size: [1, 40, 20] } }
            """, halfWidth: 40);
        var knife = (KnifeAI)Enemy("knife-fighter", x: 10);

        // The walls are 1 wide and centred on 13 and 27, so their inner faces lie at 13 + 0.5 and
        // 27 - 0.5.
        Assert.Equal(13.5f, knife.minBounds.X, 0.01f);
        Assert.Equal(26.5f, knife.maxBounds.X, 0.01f);
    }
}
