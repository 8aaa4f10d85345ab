/*
 * Tests the ronin and the samurai, two duellists who share a counter stance, or ward, and a dash
 * along a lane. Nearly all tests take a boss from MeetStill, call one special and then place the
 * fighter by hand, so that distance and timing are known. Whether the fighter was hit is read from
 * his health, which starts full. PunchTheWard and LitLanes hold the steps that several tests
 * share.
 */
namespace Scuffle.Tests.Bosses;

public sealed class DuellistTests : BoutTest
{
    private const string Gardens = "Stage4-3";

    [Fact]
    public void The_ronins_marker_follows_the_fighter_then_locks_and_he_runs_to_the_locked_spot()
    {
        var ronin = MeetStill<RoninAI>("ronin");
        ronin.CallDash();
        var (marker, arrow) = (ronin.dashTarget!, ronin.dashTargetArrow!);
        // The fighter moves after the dash was called, so the marker can only reach this spot by
        // following him.
        var spot = Red.Position = ronin.Position + new Vector3(4, 0, 1);
        // The blow lands but must not stop the dash, which the rest of the test relies on.
        Assert.True(Strike(ronin, Blow(stability: 20)));
        Play(0.3f);
        Assert.InRange(Vector3.Distance(marker.Position, spot), 0, 0.1f);
        Assert.InRange(Vector3.Dot(arrow.Owner.Forward, (ronin.Position - spot).Normalized()), 0.99f, 1.01f);

        PlayUntil(() => !arrow.Exists(), 2);
        // Once the arrow has gone the spot is locked. A sidestep of 1.3 units now leaves the ronin
        // running to the old place, and the fighter unhurt.
        Red.Position = spot with { Z = spot.Z - 1.3f };
        PlayUntil(() => ronin.lastAttack == ronin.dashAttack, 2);
        Assert.InRange(Vector3.Distance(ronin.Position, spot), 0, 0.4f);
        PlayUntil(() => !ronin.dashing);
        Assert.Equal(Health.MaxHp, Health.CurrentHp);
    }

    [Fact]
    public void A_punch_on_the_ronins_ward_is_answered_at_full_speed()
    {
        var ronin = MeetStill<RoninAI>("ronin");
        PunchTheWard(ronin);
        Assert.Equal(1, Clock.Scale);
        PlayUntil(() => ronin.TargetIsDown, 0.5f);
        Assert.False(ronin.counterPoint.Exists());
    }

    [Fact]
    public void The_ronin_floored_as_he_sheathes_stays_down_until_he_has_got_up()
    {
        var ronin = MeetStill<RoninAI>("ronin");
        ronin.CallCounterStance();
        // His protection ends while the stance is still on. A fall in that gap must outlast the
        // end of the stance, which may not mark him as free.
        PlayUntil(() => ronin.invulnerabilityLevel == 0);
        Floor(ronin);
        PlayUntil(() => !ronin.counterStanceOn);
        Assert.True(ronin.IsOccupied);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_punch_on_the_samurais_ward_is_answered_after_slow_motion_that_never_lifts_a_pause(bool paused)
    {
        var samurai = MeetStill<SamuraiBossAI>(Gardens);
        PunchTheWard(samurai);
        Assert.Equal(0.1f, Clock.Scale);
        if (paused)
        {
            // The second played under the pause is long enough to show that the slow motion does
            // not set the clock going again.
            Keyboard.Tap(Key.Escape);
            Play(1);
            Assert.Equal(0, Clock.Scale);
            Keyboard.Tap(Key.Escape);
        }

        PlayUntil(() => samurai.TargetIsDown, 1.5f);
        Assert.Equal(1, Clock.Scale);
        Assert.Equal(Health.MaxHp - samurai.counterAttack.damage, Health.CurrentHp);
    }

    /// <summary>
    /// Both rows put the fighter 6 units ahead; only the distance from the lane's middle decides,
    /// with 0.8 already outside the blade's reach.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.8f, false)]
    public void The_samurais_dash_cuts_whoever_stands_in_its_lane_and_ends_at_the_wall(float aside, bool isCut)
    {
        var samurai = MeetStill<SamuraiBossAI>(Gardens);
        Red.Position = samurai.Position + new Vector3(6, 0, aside);
        samurai.CallDash();
        PlayUntil(() => samurai.lastAttack == samurai.dashAttack, 2);
        Assert.Equal(isCut, Health.CurrentHp < Health.MaxHp);
        Assert.InRange(samurai.Position.X, -16.5f, -16);
    }

    [Fact]
    public void A_dash_that_the_body_refuses_does_not_strike_with_the_record_before()
    {
        // Setting lastAttack to the counter beforehand makes a strike with an old record visible.
        // With AttackPlayerAirborne off, the jump 0.2 seconds before the dash starts is what makes
        // the body refuse it.
        var samurai = MeetStill<SamuraiBossAI>(Gardens);
        (samurai.AttackPlayerAirborne, samurai.lastAttack) = (false, samurai.counterAttack);
        Red.Position = samurai.Position + Vector3.UnitX;
        samurai.CallDash();
        Play(samurai.dashDelay - 0.2f);
        Keyboard.Tap(Key.Space);
        PlayUntil(() => !samurai.dashing);
        Assert.Same(samurai.counterAttack, samurai.lastAttack);
        Assert.Equal(Health.MaxHp, Health.CurrentHp);
    }

    [Fact]
    public void Samurai_and_shadow_cut_opposite_lanes_from_a_new_corner_each_time_and_spare_the_dark_ones()
    {
        var samurai = MeetStill<SamuraiBossAI>(Gardens);
        samurai.numberOfDashes = 12;
        samurai.CallCloneDash();
        for (int pass = 0, last = -1; pass < samurai.numberOfDashes; pass++)
        {
            PlayUntil(() => LitLanes(samurai).Count == 2);
            // The samurai's own lane is the one at his depth. The four lanes pair up as 0 with 3
            // and 1 with 2, so the shadow's lane is 3 less his.
            var corner = samurai.indicators.FindIndex(lane => MathF.Abs(lane.Position.Z - samurai.Position.Z) < 0.1f);
            Assert.NotEqual(last, corner);
            Assert.Equal(new[] { corner, 3 - corner }.Order(), LitLanes(samurai));
            Assert.Equal(samurai.indicators[3 - corner].Position.Z, samurai.shadowClone!.Position.Z, 0.01f);
            // Flipping the lowest bit gives a neighbouring lane that is always dark: for corner 1
            // the lit lanes are 1 and 2, and the fighter goes to lane 0.
            Red.Position = samurai.indicators[corner ^ 1].Position;
            PlayUntil(() => LitLanes(samurai).Count == 0);
            last = corner;
        }

        Assert.Equal(Health.MaxHp, Health.CurrentHp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shadow_cuts_its_lane_unless_it_is_broken_first(bool broken)
    {
        var samurai = MeetStill<SamuraiBossAI>(Gardens);
        samurai.CallCloneDash();
        PlayUntil(() => LitLanes(samurai).Count == 2);
        var shadow = samurai.shadowClone!;
        // The fighter stands in the shadow's lane and not in the samurai's, so any lost health
        // comes from the shadow.
        Red.Position = shadow.Position with { X = -21 };
        if (broken)
        {
            Strike(shadow.breakable!, Blow(damage: 12));
            PlayUntil(() => LitLanes(samurai).Count == 1, 0.1f);
        }

        PlayUntil(() => samurai.lastAttack == samurai.cloneDashAttack);
        Assert.Equal(broken, Health.CurrentHp == Health.MaxHp);
    }

    [Fact]
    public void The_second_fall_in_a_row_is_answered_as_the_samurai_gets_up()
    {
        var samurai = MeetStill<SamuraiBossAI>(Gardens);
        // The first fall must go unanswered and the second bring the stance. Both are put back in
        // place each time, so that the distance is the same.
        foreach (var answered in new[] { false, true })
        {
            (samurai.Position, Red.Position) = (new Vector3(-20, 0, 0), new Vector3(-18, 0, 0));
            Floor(samurai);
            PlayUntil(() => samurai.enemyState == UNITSTATE.IDLE);
            Assert.Equal(answered, samurai.counterStanceOn);
            Play(0.3f);
        }
    }

    [Fact]
    public void Kept_against_the_wall_the_samurai_cuts_his_way_out()
    {
        var samurai = Meet<SamuraiBossAI>(Gardens, idle: true);
        // With both dashes put off for good, the pinch is the special left to get him away from
        // the wall.
        samurai.nextCloneDash = samurai.nextDashTime = float.MaxValue;
        var since = Clock.Now;
        FightUntil(() =>
        {
            (samurai.Position, Red.Position) = (new Vector3(-26, 0, 0), new Vector3(-24.5f, 0, 0));
            return samurai.lastAttack?.name == "Pinch";
        }, 30);
        Assert.True(Clock.Now - since >= 3);
    }

    /// <summary>
    /// The numbers come in rising order, which the comparison with the sorted pair of lanes needs.
    /// </summary>
    private static List<int> LitLanes(SamuraiBossAI samurai) =>
        [.. Enumerable.Range(0, 4).Where(lane => samurai.indicators[lane].Owner.Active)];

    private static void PunchTheWard<T>(Duellist<T> duellist)
        where T : struct, Enum
    {
        // The fighter stands 1.3 units short of the duellist on the side from which he already
        // faces him, so the punch needs no turn. Full health at the end shows that the ward took
        // the blow.
        Red.Position = duellist.Position - new Vector3(1.3f * (int)Red.currentDirection, 0, 0);
        duellist.CallCounterStance();
        PlayUntil(() => duellist.counterPoint.Exists(), 0.5f);
        Frames(2);
        Keyboard.Tap(Key.Z);
        PlayUntil(() => duellist.countering, 0.5f);
        Assert.Equal(Pool(duellist).MaxHp, Pool(duellist).CurrentHp);
    }
}
