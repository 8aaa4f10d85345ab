/*
 * Plays a target with the bot and no window, one run per seed, and turns each run into a result
 * and an exit code. Create wires the options to Play, which finds the outing, ticks a Playthrough
 * until its outcome is no longer Playing, then hands the figures to the ToolRun. AddOptionsTo and
 * ReadOptions belong together: a command that reads the options must have added them, and
 * ReadOptions also reads ToolRun.Seed.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Scuffle.Tools;

/// <summary>./dev play: the bot plays without a window.</summary>
public static class PlayCommand
{
    private static readonly Option<bool> Assist = new("--assist") { Description = "Refill the fighter's health." };
    private static readonly Option<bool> Idle = new("--idle") { Description = "Walk into the first fight, then press nothing." };
    private static readonly Option<bool> Novice =
        new("--novice") { Description = "Play slowly, with no guard and few specials." };
    private static readonly Option<int> Difficulty =
        new Option<int>("--difficulty") { Description = "1 to 3.", DefaultValueFactory = _ => 1 }
            .AcceptOnlyFromAmong("1", "2", "3");

    private static readonly Argument<string> Target = new("target")
    {
        Description = "A scene, StoryStage1..8, tutorial, horde, mission0..5, campaign, or enemies to meet (thug,brute).",
    };

    private static readonly Option<int> Seeds =
        new("--seeds") { Description = "Play this many seeds in a row.", DefaultValueFactory = _ => 1 };
    private static readonly Option<float> Trace =
        new("--trace") { Description = "Print who stands where, every so many seconds." };

    public static Command Create()
    {
        var command = ToolRun.NewCommand("play", "Lets the bot play, through the player's own keys and pointer.");
        command.Add(Target);
        command.Add(Seeds);
        command.Add(Trace);
        AddOptionsTo(command);
        // Max goes through the whole sequence, so a seed that ends badly does not keep later ones
        // from being played, and the command returns the highest exit code. It throws on an empty
        // sequence, so SeedsOf must give at least one seed.
        command.SetAction(given => SeedsOf(given).Max(seed => Play(given, seed)));
        return command;
    }

    public static void AddOptionsTo(Command command) => Array.ForEach<Option>([Assist, Idle, Novice, Difficulty], command.Add);

    public static PlayOptions ReadOptions(ParseResult given) =>
        new(given.GetValue(ToolRun.Seed), given.GetValue(Difficulty), given.GetValue(Assist), given.GetValue(Idle),
            given.GetValue(Novice) ? Skill.Novice : Skill.Practised);

    /// <summary>
    /// A seed of 5 with --seeds 3 gives 5, 6 and 7. A count of zero or less still gives one seed.
    /// </summary>
    private static IEnumerable<int> SeedsOf(ParseResult given) =>
        Enumerable.Range(given.GetValue(ToolRun.Seed), Math.Max(1, given.GetValue(Seeds)));

    private static int Play(ParseResult given, int seed)
    {
        // Disposed when this method returns, so one seed's run is closed before the next one
        // opens.
        using var run = new ToolRun(seed, given.GetValue(ToolRun.DataDir), given.GetValue(ToolRun.Verbose));
        var target = given.GetRequiredValue(Target);
        if (Outing.Find(target) is not { } outing)
        {
            Console.Error.WriteLine(Spelling.Unknown("target", target, Outing.Names));
            return ToolRun.BadArguments;
        }

        var watch = Stopwatch.StartNew();
        // ReadOptions gives the seed from the command line, which is only the first of the row, so
        // this run's own seed replaces it.
        var options = ReadOptions(given) with { Seed = seed };
        var play = new Playthrough(outing, run.Session, options);
        // Cut down to whole frames. Without --trace this is 0, which turns tracing off, and the
        // check for it below also keeps the remainder from dividing by zero.
        var traceFrames = (int)(given.GetValue(Trace) * Clock.FramesPerSecond);
        while (play.Outcome == Outcome.Playing)
        {
            play.Tick();
            // A stuck run is described even without --trace, to show where it hung. The loop ends
            // right after, since the outcome is no longer Playing.
            if ((traceFrames > 0 && Clock.Frame % traceFrames == 0) || play.Outcome == Outcome.Stuck)
            {
                Console.Error.WriteLine(Describe(play));
            }
        }

        // A horde can only end in defeat, and an idle run is meant to.
        var isAsExpected = play.Outcome == Outcome.Cleared || (play.Outcome == Outcome.Lost && (options.Idle || play.Wave > 0));
        var result = new
        {
            outcome = play.Outcome.ToString().ToLowerInvariant(),
            gameSeconds = Math.Round(play.GameSeconds, 1),
            wallSeconds = Math.Round(watch.Elapsed.TotalSeconds, 1),
            livesLost = play.LivesLost,
            score = Math.Max(ScoreManager.finalScore, ScoreManager.score),
            rank = ScoreManager.rank == ScoreManager.ScoreRank.NULL ? null : ScoreManager.rank.ToString(),
            wave = play.Wave,
            seed,
            errors = run.Errors,
            stateHash = Playthrough.StateHash(),
        };
        return run.Finish(result, isAsExpected);
    }

    /// <summary>
    /// Gives one line: time, scene and clock scale, then each unit's name, state, health and
    /// position. With no fighter about, as in the menus, it also names what can be pressed.
    /// </summary>
    private static string Describe(Playthrough play)
    {
        static string Unit(ResourceSystem unit)
        {
            // A unit without a UnitState, or whose state there is null, is described by its
            // EnemyActions instead.
            var state = unit.Get<UnitState>()?.currentState ?? unit.Get<EnemyActions>()?.enemyState;
            return FormattableString.Invariant($"{unit.Owner.Name} {state} {unit.CurrentHp:0}hp {unit.Position:0.0}");
        }

        return FormattableString.Invariant($"{play.GameSeconds:0.0} {SceneLoader.CurrentName} x{Clock.Scale}: ")
            + string.Join(" | ", World.FindComponents<ResourceSystem>().Select(Unit))
            + (Bot.Fighter is null ? string.Join(", ", Pressables.Now().Select(offer => offer.Target.Name)) : "");
    }
}
