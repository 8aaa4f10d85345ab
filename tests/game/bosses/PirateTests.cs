/*
 * Checks the pirate's waterspout, broadside, leaps and shuffles on the pier. Two tests leave her
 * AI to act against an idle fighter and wait for each event in turn, so their time limits are
 * long; the others call a single special on a still pirate. Positions are sampled tick by tick
 * where the path matters, as for landings and hops.
 */
namespace Scuffle.Tests.Bosses;

public sealed class PirateTests : BoutTest
{
    private const string Pier = "Stage2-3";

    [Fact]
    public void The_pirate_takes_turns_at_the_waterspout_and_the_broadside()
    {
        var pirate = Meet<PirateBossAI>(Pier, idle: true);
        // The room is kept now so that the broadside can later be shown to have switched to
        // another one.
        var (ship, pier) = (pirate.barrageCannonControl, RoomCamera.Main!.Room);
        // Height of the camera's view direction before the broadside; a larger value later means
        // that the camera has tilted up.
        var levelView = Camera.Main!.Owner.Forward.Y;

        FightUntil(() => pirate.lastAttack == pirate.waterspoutAttack, 60);
        // The waypoints are waited for in list order, so passing them in another order runs into
        // the 4 s limit.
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
        Assert.False(Strike(pirate, new DamageObject(1, Red.Owner) { invulnerabilityPenLevel = 4 }));
        FightUntil(() => pirate.TargetIsDown);

        FightUntil(() => !pirate.barraging, 15);
        Assert.True(Vector3.Distance(pirate.Position, pirate.barrageReturnSpot.Position) < 0.3f);
        Assert.False(ship.shipCalled);
        FightUntil(() => pirate.lastAttack == pirate.waterspoutAttack, pirate.waterSpoutCD + 6);
    }

    [Fact]
    public void Her_leaps_come_down_onto_the_deck_and_onto_the_pier_not_from_above_or_below_them()
    {
        var pirate = MeetStill<PirateBossAI>(Pier);
        var (deck, pier) = (pirate.barrageCastSpot.Position, pirate.barrageReturnSpot.Position);
        Dictionary<Vector3, float> drops = [];
        var before = pirate.Position;
        pirate.CallBarrage();
        FightUntil(() =>
        {
            // How far she is moved up or down as she is set on a spot at the end of a leap.
            foreach (var spot in new[] { deck, pier })
            {
                // True only on the check where she first stands exactly on the spot. If she was at
                // height 3.4 just before and the spot is at 3, the drop is 0.4.
                if (pirate.Position == spot && before != spot)
                {
                    // TryAdd keeps the first arrival. A spot she never reaches has no entry, and
                    // the lookup at the end then throws.
                    drops.TryAdd(spot, MathF.Abs(before.Y - spot.Y));
                }
            }

            before = pirate.Position;
            return !pirate.barraging;
        }, 40);

        Assert.InRange(drops[deck], 0, 1);
        Assert.InRange(drops[pier], 0, 1);
    }

    [Fact]
    public void The_pirate_lunges_and_dodges_only_as_often_as_her_charges_allow()
    {
        var pirate = Meet<PirateBossAI>(Pier, idle: true);
        // A cooldown of a million seconds keeps spent charges from coming back during the test.
        pirate.shuffleCD = 1e6f;
        // Waits for the shuffle that uses the last charge. The next wait lets it finish and sees a
        // lunge, after which 200 s must pass without another shuffle.
        FightUntil(() => pirate.shuffleStackCount == 0 && pirate.shuffling, 900);
        FightUntil(() => pirate.lastAttack?.name == "Lunge" && !pirate.shuffling, 300);
        for (var end = Clock.RealNow + 200; Clock.RealNow < end; Bout.Tick())
        {
            Assert.False(pirate.shuffling);
        }
    }

    [Fact]
    public void A_shuffle_is_four_six_or_ten_hops_from_cell_to_cell()
    {
        var pirate = MeetStill<PirateBossAI>(Pier);
        // Built from her own bounds and step, so the cells match the points on which her hops end.
        var grid = ShuffleGrid.Between(pirate.minBounds, pirate.maxBounds, pirate.stepDistance);
        var cells = Enumerable.Range(0, grid.Columns).SelectMany(column => Enumerable.Range(0, grid.Rows)
            .Select(row => grid[column, row])).ToHashSet();
        List<int> counts = [];
        // The number of hops varies, so many shuffles are needed to see each length. The final
        // comparison fails on a missing length as well as on an unexpected one.
        for (var shuffle = 0; shuffle < 40; shuffle++)
        {
            // Starting from where she stands keeps her first cell from being counted as a hop.
            var (hops, last) = (0, OnFloor(pirate));
            pirate.CallShuffle();
            FightUntil(() =>
            {
                // Each hop ends exactly on its cell, which the walk between two cells never touches.
                var at = OnFloor(pirate);
                (hops, last) = at != last && cells.Contains(at) ? (hops + 1, at) : (hops, last);
                return !pirate.shuffling;
            });
            counts.Add(hops);
        }

        Assert.Equal([4, 6, 10], counts.Distinct().Order());
    }

    [Fact]
    public void A_jump_kick_breaks_the_waterspout_where_a_jab_does_not()
    {
        var pirate = MeetStill<PirateBossAI>(Pier);
        pirate.CallWaterspout();
        Fight(1);
        // Half of the attack's armour in stability must leave the waterspout running.
        Strike(pirate, Blow(stability: pirate.waterspoutAttack.armor / 2));
        Assert.Equal(UNITSTATE.ATTACK, pirate.enemyState);

        Strike(pirate, Red.JumpKickData.Copy());
        // Lets the fall play out before her position is taken. From then on she may drift less
        // than 0.1 in a second, which shows that the route no longer carries her.
        Fight(2.5f);
        var stoppedAt = pirate.Position;
        Fight(1);
        Assert.True(Vector3.Distance(stoppedAt, pirate.Position) < 0.1f);
        Assert.False(World.Find("Route").Exists());
    }

    /// <summary>
    /// Leaves out height, so that a position can be matched against the flat grid cells.
    /// </summary>
    private static Vector2 OnFloor(EnemyAI enemy) => new(enemy.Position.X, enemy.Position.Z);
}
