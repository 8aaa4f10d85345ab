/*
 * Stages bouts against the hacker in her arena and checks her zone, teleport, ambush and drone. A
 * test meets her through MeetStill, places the fighter, starts a special or an order by hand, and
 * steps time with Fight or FightUntil until the state it wants appears. It then reads her fields
 * and the drone's directly. The corner test starts no special and leaves the choice to her own AI.
 */
namespace Scuffle.Tests.Bosses;

public sealed class HackerTests : BoutTest
{
    private const string Hall = "Stage6-4";
    /// <summary>
    /// X from which the tests measure; Middle - 5, for instance, is -26.
    /// </summary>
    private const float Middle = -21;

    [Fact]
    public void Her_drone_goes_down_with_her()
    {
        var hacker = MeetStill<HackerAI>(Hall);
        Kill(hacker);
        FightUntil(() => !hacker.drone.Exists(), 2);
        // Looked for in the whole world, because the drone no longer exists at this point.
        Assert.Contains(World.FindComponents<Particles>(), effect => effect is { Owner.Name: "Wreck", IsPlaying: true });
    }

    [Fact]
    public void An_unbroken_dome_shields_her_through_three_shots_from_behind_the_fighter()
    {
        var hacker = MeetStill<HackerAI>(Hall);
        HashSet<ProjectileBehavior> bolts = [];
        // Puts the fighter on her +X side, so "behind the fighter" means a drone with a still
        // larger X.
        Red.Position = hacker.Position + new Vector3(3, 0, 0);
        hacker.CallZone();
        // Add is true only for a bolt not seen before, so a laser that stays out over several
        // checks counts once and the wait ends on the third separate shot.
        FightUntil(() => hacker.drone.laser is { } bolt && bolts.Add(bolt) && bolts.Count == 3, 12);

        Assert.False(Strike(hacker, Blow()));
        Assert.True(hacker.Position.X < Red.Position.X && Red.Position.X < hacker.drone.Position.X);
        FightUntil(() => !hacker.zoning, hacker.zoneRecoveryTime + 2);
        // The drone's latest laser must still be one of the three collected, so a fourth shot
        // fired before the zone ended would fail here.
        Assert.Contains(hacker.drone.laser!, bolts);
        Assert.False(hacker.zoneDome.Exists());
        Assert.True(Strike(hacker, Blow()));
    }

    [Fact]
    public void A_zone_without_a_delay_sends_the_drone_out_at_once()
    {
        var hacker = MeetStill<HackerAI>(Hall);
        hacker.zoneDelay = 0;
        hacker.CallZone();
        // No time is fought between the call and this check, so with a zero delay CallZone must
        // give the order before it returns.
        Assert.Equal(DroneAI.DroneFollowTarget.MasterTargetOffset, hacker.drone.followTarget);
    }

    [Fact]
    public void Breaking_the_dome_floors_her_and_calls_the_drone_off()
    {
        var hacker = MeetStill<HackerAI>(Hall);
        var pool = Pool(hacker);
        hacker.CallZone();
        Fight(1);
        // The 999 damage goes to the dome, not to her. Her own loss has to equal
        // zoneBreakAttack.damage exactly.
        Strike(hacker.zoneDome!.Require<BreakableObject>(), Blow(damage: 999));
        Fight(0.1f);

        Assert.Equal(pool.MaxHp - hacker.zoneBreakAttack.damage, pool.CurrentHp);
        Assert.Equal((UNITSTATE.KNOCKDOWN, false), (hacker.enemyState, hacker.zoning));
        Assert.Equal(DroneAI.DroneFollowTarget.Master, hacker.drone.followTarget);
        // The cooldown has to count from the break; the 0.2 tolerance covers the 0.1 s fought
        // since.
        Assert.Equal(Clock.Now + hacker.zoneCD, hacker.zoneCDTime, 0.2f);
    }

    /// <summary>
    /// At -3.2 the fighter stands at X -24.2 and the hacker must land on the +X side, at about
    /// -22.52 or -21.68. At 3.2 the fighter stands at -17.8 and the signs turn round. Either
    /// distance passes.
    /// </summary>
    [Theory]
    [InlineData(-3.2f, 1.68f, 2.52f)]
    [InlineData(3.2f, -5.88f, -6.72f)]
    public void She_teleports_to_the_roomier_side_of_the_fighter(float fighter, float near, float far)
    {
        var hacker = MeetStill<HackerAI>(Hall);
        Red.Position = new Vector3(Middle + fighter, 0, 0);
        hacker.CallTeleport();
        FightUntil(() => !hacker.teleporting);

        var gap = hacker.Position.X - Red.Position.X;
        Assert.Contains([near, far], expected => MathF.Abs(gap - expected) < 0.05f);
    }

    /// <summary>
    /// In the middle she arrives 1.1 to the +X side of the fighter. With the fighter at Middle + 5,
    /// which is -16, she arrives at -17.1 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 1.1f)]
    [InlineData(5, -1.1f)]
    public void Her_ambush_comes_from_behind_unless_a_wall_is_there(float fighter, float side)
    {
        var hacker = MeetStill<HackerAI>(Hall);
        Red.Position = new Vector3(Middle + fighter, 0, 0.5f);
        hacker.CallTeleportBlast();
        Fight(1);

        Assert.True(Vector3.Distance(Red.Position + new Vector3(side, 0, 0), hacker.Position) < 0.05f);
        FightUntil(() => hacker.TargetIsDown, hacker.blastExplosionDelay);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fall_during_her_ambush_leaves_her_visible_and_solid(bool hasArrived)
    {
        var hacker = MeetStill<HackerAI>(Hall);
        hacker.CallTeleportBlast();
        // Picks one of two moments for the fall: while her mesh is switched off, or once it shows
        // with a hologram value above 0.3. Both must end with the mesh on and the value at 0.
        FightUntil(() => hasArrived ? hacker.mesh.Material.hologram > 0.3f : !hacker.mesh.Enabled);
        Floor(hacker);
        Fight(0.1f);

        Assert.Equal((true, 0f), (hacker.mesh.Enabled, hacker.mesh.Material.hologram));
    }

    [Fact]
    public void Backed_into_a_corner_she_teleports()
    {
        var hacker = MeetStill<HackerAI>(Hall);
        (hacker.Position, Red.Position) = (new Vector3(Middle - 4.5f, 0, 0), new Vector3(Middle - 3, 0, 0));
        (hacker.currentIntent, hacker.changeIntentCount) = (HackerAI.INTENT.GETAWAY, 999);
        hacker.ActiveAIStates.AddRange([UNITSTATE.IDLE, UNITSTATE.WALK]);

        FightUntil(() => hacker.teleporting, 2);
        // She began at -25.5 with the fighter 1.5 away at -24, so she must have backed past -26 by
        // the time the teleport starts.
        Assert.True(hacker.Position.X < Middle - 5);
    }

    [Fact]
    public void The_drone_fires_at_where_the_fighter_was_and_takes_one_order_at_a_time()
    {
        var hacker = MeetStill<HackerAI>(Hall);
        // The aim point is read before the orders and before the fighter moves, so chest keeps the
        // old place for the angle check at the end.
        var (drone, chest) = (hacker.drone, hacker.AimPoint!.Position);
        drone.ShootAtTarget(hacker.AimPoint, 0.5f);
        // Given while the shot is still pending, so it must be dropped; meleeing stays false.
        drone.MeleeAttackTarget(hacker.AimPoint, 0);
        Red.Position += new Vector3(0, 0, 1.5f);
        FightUntil(() => drone.laser.Exists(), 0.6f);

        Assert.False(drone.meleeing);
        Assert.True(Maths.Angle(drone.laser!.movement, chest - drone.muzzle.Position) < 1);
    }
}
