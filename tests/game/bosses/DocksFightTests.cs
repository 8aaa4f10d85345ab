/*
 * Tests the knife fighter and the pirate, mostly in whole bouts against an idle fighter. Such a
 * test waits with FightUntil for one stage of a special after another, so the order of the waits
 * is the order that the special must keep, and each time limit is part of the check. The last test
 * uses MeetStill, which stops the boss from deciding, and calls the waterspout itself.
 */
namespace Scuffle.Tests.Bosses;

public sealed class DocksFightTests : BoutTest
{
    [Fact]
    public void The_knife_fighter_hops_with_a_trail_then_leaps_beside_the_fighter_kneels_and_strikes()
    {
        var knife = Meet<KnifeAI>("knife-fighter", idle: true);
        FightUntil(() => knife.shuffling, 90);
        FightUntil(() => knife.trailFX.emitting && knife.animator.animator.StateName == "dart", 1);
        Assert.False(Strike(knife, Blow()));

        FightUntil(() => knife.Position.Y > 3);
        FightUntil(() => knife.animator.animator.StateName == "kneel");
        var gap = Vector3.Abs(knife.Position - Red.Position);
        // She lands beside the fighter and not on him, between half and two and a half steps away.
        // The Y of stepDistance is compared with Z because it measures depth.
        Assert.InRange(gap.X, knife.stepDistance.X / 2, 2.5f * knife.stepDistance.X);
        Assert.InRange(gap.Z, 0, knife.stepDistance.Y / 2 + 0.01f);

        FightUntil(() => knife.lastAttack == knife.shuffleAttack && knife.TargetIsDown, 2);
        Assert.False(knife.trailFX.emitting);
    }

    [Fact]
    public void The_knife_fighter_shuffles_inside_the_room_that_she_walks_into()
    {
        // The inner faces of the walls lie half a wall's width from their middles: 13 + 0.5 = 13.5
        // and 27 - 0.5 = 26.5. She starts at 10, outside both, where a search from her own place
        // would meet the near wall at 12.5 instead.
        Arena("""
            /Spawn: { at: [20, 0, 0] }
            /Left: { layer: Barrier, at: [27, 0, 0], BoxCollider: { size: [1, 40, 20] } }
            /Right: { layer: Barrier, at: [13, 0, 0], BoxCollider: { size: [1, 40, 20] } }
            """, halfWidth: 40);
        var knife = (KnifeAI)Enemy("knife-fighter", x: 10);

        Assert.Equal(13.5f, knife.minBounds.X, 0.01f);
        Assert.Equal(26.5f, knife.maxBounds.X, 0.01f);
    }

    [Fact]
    public void The_pirate_takes_turns_at_the_waterspout_and_the_broadside()
    {
        var pirate = Meet<PirateBossAI>("Stage2-3", idle: true);
        // The room and the camera's tilt are noted before the broadside, which must change both.
        var (ship, pier) = (pirate.barrageCannonControl, RoomCamera.Main!.Room);
        var levelView = Camera.Main!.Owner.Forward.Y;

        FightUntil(() => pirate.lastAttack == pirate.waterspoutAttack, 60);
        foreach (var waypoint in pirate.waterspoutTargets)
        {
            FightUntil(() => Vector3.Distance(pirate.Position, waypoint.Position) < 0.6f, 4);
        }

        FightUntil(() => pirate.enemyState != UNITSTATE.ATTACK, 0.2f);
        Assert.False(ship.shipCalled);

        FightUntil(() => pirate.barraging, 30);
        Assert.True(ship.isShipReady());
        FightUntil(() => World.FindComponents<ProjectileBehavior>().Count >= 3);
        Assert.Equal(pirate.barrageCastSpot.Position.Y, pirate.Position.Y, 0.05f);
        Assert.True(Camera.Main.Owner.Forward.Y > levelView + 0.05f);
        Assert.NotSame(pier, RoomCamera.Main.Room);
        // Even a blow with a raised penetration level is refused during the broadside.
        Assert.False(Strike(pirate, new DamageObject(1, Red.Owner) { invulnerabilityPenLevel = 4 }));
        FightUntil(() => pirate.TargetIsDown);

        FightUntil(() => !pirate.barraging, 15);
        Assert.True(Vector3.Distance(pirate.Position, pirate.barrageReturnSpot.Position) < 0.3f);
        Assert.False(ship.shipCalled);
        FightUntil(() => pirate.lastAttack == pirate.waterspoutAttack, pirate.waterSpoutCD + 6);
    }

    [Fact]
    public void The_pirate_lunges_and_dodges_only_as_often_as_her_charges_allow()
    {
        var pirate = Meet<PirateBossAI>("Stage2-3", idle: true);
        // The cooldown outlasts the 240 seconds played, at 60 ticks a second, so she has only the
        // charges that she started with.
        pirate.shuffleCD = 1000;
        var (dodges, wasShuffling, lunged) = (0, false, false);
        for (var frame = 0; frame < 240 * 60; frame++)
        {
            Bout.Tick();
            // Only the frame on which shuffling begins counts, since one dodge lasts many frames.
            dodges += pirate.shuffling && !wasShuffling ? 1 : 0;
            (wasShuffling, lunged) = (pirate.shuffling, lunged || pirate.lastAttack?.name == "Lunge");
        }

        Assert.Equal((2, true), (dodges, lunged));
    }

    [Fact]
    public void A_jump_kick_breaks_the_waterspout_where_a_jab_does_not()
    {
        var pirate = MeetStill<PirateBossAI>("Stage2-3");
        pirate.CallWaterspout();
        Fight(1);
        Strike(pirate, Blow(stability: 12));
        Assert.Equal(UNITSTATE.ATTACK, pirate.enemyState);

        Strike(pirate, Red.JumpKickData.Copy());
        Fight(2.5f);
        // Two readings a second apart show that she has really stopped, and not merely left the
        // attack state.
        var stoppedAt = pirate.Position;
        Fight(1);
        Assert.True(Vector3.Distance(stoppedAt, pirate.Position) < 0.1f);
        Assert.False(World.Find("Route").Exists());
    }
}
