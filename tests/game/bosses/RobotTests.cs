/*
 * Checks how the robot picks its next action and how its summon, volley, charge, leap and ground
 * shock run. The choice is tested by setting cooldowns and calling AI once, the specials by
 * calling them and stepping the bout. ShelterFromVolley is the shared start of the two shelter
 * tests and hands back the robot with the fighter already in the lit zone.
 */
using Intent = Scuffle.Game.Bosses.BotBossAI.INTENT;

namespace Scuffle.Tests.Bosses;

public sealed class RobotTests : BoutTest
{
    private const string Cell = "Stage7-3";
    private const float Middle = -21;

    /// <summary>
    /// Tiers rise from cooldownA through cooldownB and cooldownRotation to cooldownSummon. With due
    /// at 2 the first two are ready and the others far off, so the robot must pick BARRAGE or
    /// GROUNDSHOCK, not a tier 1 move.
    /// </summary>
    [Theory]
    [InlineData(4, Intent.SUMMON, Intent.SUMMON)]
    [InlineData(3, Intent.ROTATIONSHOOT, Intent.ROTATIONSHOOT)]
    [InlineData(2, Intent.BARRAGE, Intent.GROUNDSHOCK)]
    [InlineData(1, Intent.LEAP, Intent.CHARGE)]
    public void The_highest_tier_that_is_due_comes_first_and_only_two_specials_skip_the_rest(int due, Intent either, Intent or)
    {
        var robot = MeetStill<BotBossAI>(Cell);
        (robot.cooldownA, robot.cooldownB, robot.cooldownRotation, robot.cooldownSummon) = (From(1), From(2), From(3), From(4));
        (robot.nextActionTime, robot.changeIntentCount) = (float.MaxValue, 0);
        // Called once by hand with no time fought, so the result is the choice itself and not a
        // later one.
        robot.AI();

        // A summon or a ground shock starts at once and shows in its own flag, so the flags are
        // asked before currentIntent.
        var chosen = robot.callingAid ? Intent.SUMMON : robot.groundShocking ? Intent.GROUNDSHOCK : robot.currentIntent;
        Assert.Contains(chosen, new[] { either, or });
        Assert.NotEqual(Intent.SUMMON, robot.currentIntent);

        // Zero counts as already due and the largest float as never due.
        float From(int tier) => tier <= due ? 0 : float.MaxValue;
    }

    [Fact]
    public void It_is_untouchable_until_the_last_aid_has_died()
    {
        var robot = MeetStill<BotBossAI>(Cell);
        robot.CallAid();
        FightUntil(() => robot.currentAid.Count > 1);
        Fight(1.5f);
        // The range makes a copy, so the list can shrink while all but the first aid are killed.
        robot.currentAid[1..].ForEach(Kill);
        Fight(3);
        Assert.False(Strike(robot, Blow()));

        // Single also proves that the dead have left the list. Only this last death may open the
        // robot to blows.
        Kill(Assert.Single(robot.currentAid));
        FightUntil(() => !robot.callingAid, robot.summonRecoveryTime + 0.5f);
        Assert.True(Strike(robot, Blow()));
        Assert.True(robot.cooldownRotation < robot.cooldownSummon);
    }

    [Fact]
    public void Only_the_lit_zone_shelters_and_only_while_she_is_in_it()
    {
        var (robot, zone) = ShelterFromVolley();
        Fight(1.2f);
        // Full stability after 1.2 s of the volley means that no shot got through.
        Assert.Equal(Health.MaxStability, Health.CurrentStability);

        // The shield farthest from the lit one is surely outside it, so standing there must cost
        // stability.
        Red.Position = robot.rotShootingShields.MaxBy(other => Vector3.Distance(other.Position, zone.Position))!.Position;
        FightUntil(() => Health.CurrentStability < Health.MaxStability, 1);
        Red.Position = zone.Position;
        FightUntil(() => Red.shieldInvulnerable, 0.2f);
        FightUntil(() => !Red.shieldInvulnerable, robot.rotShootingAttack.duration);
        Assert.False(zone.coll.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shelter_ends_with_the_robot_or_with_the_zone(bool robotDies)
    {
        var (robot, zone) = ShelterFromVolley();
        (robotDies ? () => FellWithABlow(robot) : new Action(() => zone.Owner.Destroy()))();
        // Two frames is all the shelter gets to lapse, so it cannot wait for the volley to run
        // out.
        Frames(2);

        Assert.False(Red.shieldInvulnerable);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(-4.5f, 0.2f)]
    [InlineData(0, 2.4f)]
    [InlineData(-2.4f, -2)]
    public void A_charge_runs_the_fighter_over_and_ends_at_a_wall(float x, float z)
    {
        var robot = MeetStill<BotBossAI>(Cell);
        Red.Position = new Vector3(Middle + x, 0, z);
        robot.CallCharge();
        FightUntil(() => robot.lastAttack == robot.chargeHitBlastAttack);

        Assert.True(robot.TargetIsDown);
        // Walls are met 5 to 6.2 from the middle in X, or 1.6 to 2.4 from zero in Z; a stop
        // anywhere else fails.
        Assert.True(MathF.Abs(robot.Position.X - Middle) is > 5 and < 6.2f || MathF.Abs(robot.Position.Z) is > 1.6f and < 2.4f);
        Assert.True(Strike(robot, Blow()));
    }

    [Fact]
    public void A_charge_with_nowhere_to_go_still_ends()
    {
        var robot = MeetStill<BotBossAI>(Cell);
        // On the same spot there is no direction from robot to fighter, yet the charge must still
        // come to an end.
        Red.Position = robot.Position;
        robot.CallCharge();

        FightUntil(() => !robot.charging, 15);
    }

    [Fact]
    public void A_leap_rises_two_metres_and_lands_on_its_mark()
    {
        var robot = MeetStill<BotBossAI>(Cell);
        var highest = 0f;
        robot.CallLeap();
        // Checked straight after the call, so CallLeap must mark exactly one spot before it
        // returns.
        var marked = Assert.Single(robot.leapSpots, spot => spot.leapTargetFx[0].isPlaying());
        // The assignment comes first so that the highest point is updated at every check, even
        // while the attack has not yet come.
        FightUntil(() => (highest = MathF.Max(highest, robot.Position.Y)) > 0 && robot.lastAttack == robot.leapAttack);

        Assert.Equal(2, highest, 0.05f);
        Assert.True(Vector3.Distance(marked.spot.Position, robot.Position) < 0.05f);
    }

    /// <summary>
    /// A jump at 0.3 is over before the shock comes and the fighter is floored; one at 0.98 is
    /// still in the air and is spared. The bar must be gone either way.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.98f, false)]
    public void The_ground_shock_spares_a_fighter_who_jumps_as_the_bar_fills(float jumpAt, bool floored)
    {
        var robot = MeetStill<BotBossAI>(Cell);
        robot.CallGroundShock();
        FightUntil(() => robot.groundShockSlider.Value >= jumpAt);
        Keyboard.Tap(Key.Space);
        FightUntil(() => robot.lastAttack == robot.groundShockAttack);
        Fight(0.5f);

        Assert.Equal((floored, false), (robot.TargetIsDown, robot.groundShockSlider.Owner.Active));
    }

    private (BotBossAI Robot, BotShield Zone) ShelterFromVolley()
    {
        var robot = MeetStill<BotBossAI>(Cell);
        robot.CallRotationShooting();
        FightUntil(() => robot.rotShootingShields.Exists(zone => zone.coll.Enabled));
        var lit = Assert.Single(robot.rotShootingShields, zone => zone.coll.Enabled);
        Red.Position = lit.Position;
        // Waits for the volley to have begun as well as for the shelter, so callers start with
        // shots on their way.
        FightUntil(() => robot.lastAttack == robot.rotShootingAttack && Red.shieldInvulnerable);
        return (robot, lit);
    }

    /// <summary>The last blow of the fight, as the fighter could land it.</summary>
    private static void FellWithABlow(BotBossAI robot)
    {
        Pool(robot).SetHealth(1);
        // The blow must land, or the shelter test would go on with a living robot.
        Assert.True(Strike(robot, Blow()));
    }
}
