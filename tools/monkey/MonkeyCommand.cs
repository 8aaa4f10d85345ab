/*
 * Feeds random input to the game for a set amount of game time, launching it again whenever the
 * input quits it. Each launch gets its own ToolRun and Monkey, while the data folder, the frames
 * left and the scenes seen carry over. Only the launch that uses up the frames, reaches a dead end
 * or logs an error reports a result.
 */
using System.CommandLine;

namespace Scuffle.Tools;

/// <summary>
/// ./dev monkey: random input from first launch. If it quits the game, the game is launched again on the same profile.
/// </summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var minutes = new Option<float>("--minutes") { Description = "Minutes of game time.", DefaultValueFactory = _ => 5f };
        var command = ToolRun.NewCommand("monkey", "Presses random keys and buttons, from first launch.");
        command.Add(minutes);
        command.SetAction(given =>
        {
            // Stays null when the caller names a data folder, so the cleanup below deletes only a
            // folder made here.
            var temporary = given.GetValue(ToolRun.DataDir) == null ? Directory.CreateTempSubdirectory("scuffle") : null;
            try
            {
                return Run(given, temporary?.FullName ?? given.GetValue(ToolRun.DataDir)!, given.GetValue(minutes));
            }
            finally
            {
                temporary?.Delete(recursive: true);
            }
        });
        return command;
    }

    private static int Run(ParseResult given, string dataFolder, float minutes)
    {
        var framesLeft = (int)(minutes * 60 * Clock.FramesPerSecond);
        var scenes = new SortedSet<string>();
        for (var launches = 1; ; launches++)
        {
            // Gives each launch different but repeatable whims: seed 3 plays its first launch with
            // 3001 and its second with 3002.
            var seed = given.GetValue(ToolRun.Seed) * 1000 + launches;
            using var run = new ToolRun(seed, dataFolder, given.GetValue(ToolRun.Verbose));
            var monkey = new Monkey(seed);
            SceneLoader.Loaded += scene => scenes.Add(scene);
            run.Session.Launch();
            for (; framesLeft > 0 && !World.HasQuit && !monkey.IsAtDeadEnd && run.Errors == 0; framesLeft--)
            {
                monkey.Act();
                World.Tick();
                CheckBalances();
            }

            // When none of these holds, the game was quit, and the loop launches it again.
            if (framesLeft == 0 || monkey.IsAtDeadEnd || run.Errors > 0)
            {
                var result = new { errors = run.Errors, stuck = monkey.IsAtDeadEnd, launches, scenes, lastSeen = monkey.Sight };
                return run.Finish(result, !monkey.IsAtDeadEnd);
            }
        }
    }

    private static void CheckBalances()
    {
        var (vudozu, obsidian, stamina) = (PlayerProfile.VudozuAmount, PlayerProfile.ObsidianAmount, PlayerProfile.StaminaAmount);
        if (vudozu < 0 || obsidian < 0 || stamina < 0)
        {
            // The error makes run.Errors non-zero, which stops the loop in Run at the frame that
            // upset the balance.
            Log.Error($"A balance is negative: {vudozu}, {obsidian}, {stamina}.");
        }
    }
}
