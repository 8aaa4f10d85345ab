/*
 * Lets a bot play shipped scenes and inspects them at chosen moments. Begin must come first in
 * each test, since it creates the run that BotPlaysUntil advances tick by tick until a condition
 * holds.
 */
using Scuffle.Tools;

namespace Scuffle.Tests.Stage;

/// <summary>The scripted moments of the Gardens and the Tower, played by the bot in the shipped scenes.</summary>
public sealed class SetPieceTests : GameTest
{
    private Playthrough run = null!;

    private static SceneObject Red => The<PlayerCombat>().Owner;

    [Fact]
    public void The_school_stays_open_to_view_when_Red_dithers_at_its_door_and_closes_behind_her()
    {
        Begin("Stage4-2");
        var front = World.Find("Front")!.Require<Scenery>().Material;
        BotPlaysUntil(() => Red.Position.X < -26);
        // Puts her back outside after she has reached the door, so the front has to stay clear
        // although she went away again.
        Red.Position = new Vector3(-20, 0, 0);
        BotPlaysUntil(() => World.Find("Ronin") is not null);
        Assert.Equal(0, front.colour.A);
        BotPlaysUntil(() => Red.Position.X < -52);
        Assert.Equal(1, front.colour.A);
    }

    [Fact]
    public void The_shaft_sinks_evenly_and_every_landing_comes_level()
    {
        Begin("Stage5-2");
        var (view, lift) = (The<LiftView>(), The<Background_Elevator>());
        for (var stop = 0; stop < lift.waves.Count; stop++)
        {
            BotPlaysUntil(() => view.Position.Y is < -5 and > -10);
            for (var frame = 0; frame < 12; frame++)
            {
                var before = view.Position.Y;
                run.Tick();
                // Each tick must lower the view by speed times the frame time; a jump or a stall
                // in these 12 ticks fails.
                Assert.Equal(-lift.speed * Clock.Delta, view.Position.Y - before, 0.01f);
            }

            BotPlaysUntil(() => lift.stopped);
            // IEEERemainder measures to the nearest multiple, so a small miss on either side
            // passes: with a storey of 8, -7.98 gives 0.02, where % would give -7.98.
            Assert.Equal(0, MathF.IEEERemainder(view.Position.Y, view.storey), 0.03f);
        }
    }

    [Theory]
    [InlineData(600, false)]
    [InlineData(1, true)]
    public void The_bridge_burns_only_if_time_runs_out_and_can_be_crossed_either_way(float seconds, bool burns)
    {
        Begin("Stage5-3");
        var (countdown, deck) = (The<TimerCountdown>(), The<DestroyParticle>());
        // Replaces the scene's own duration. 600 seconds lie beyond the 300 that BotPlaysUntil
        // allows, so that row cannot run out of time.
        countdown.duration = seconds;
        BotPlaysUntil(() => deck.count == 3);
        Assert.Equal((burns, false), (World.Find("Fires") is not null, countdown.counting));
        Assert.Equal(Outcome.Cleared, run.PlayToEnd());
    }

    private void Begin(string scene)
    {
        run = new Playthrough(Outing.Find(scene)!, Session, new PlayOptions(Assist: true));
        // Red cannot be looked up before a fighter exists.
        BotPlaysUntil(() => World.FindComponent<PlayerCombat>() is not null);
    }

    /// <summary>
    /// The limit of 300 game seconds applies to the run as a whole, so successive calls in one test
    /// share it. A condition that already holds costs no tick.
    /// </summary>
    private void BotPlaysUntil(Func<bool> condition)
    {
        while (!condition())
        {
            Assert.InRange(run.GameSeconds, 0, 300);
            run.Tick();
        }
    }
}
