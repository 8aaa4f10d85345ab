using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Scuffle.Tools;

/// <summary>
/// ./dev kill: kills a playing game without warning, over and over, and checks what the next launch finds. Only the frame
/// being played at the kill may be lost, and then all of it.
/// </summary>
public static class KillCommand
{
    /// <summary>A new profile every so often, so that first launches are killed too.</summary>
    private const int KillsPerProfile = 10;

    private const int MostStartUpFrames = 600;
    private const int MostChangesAwaited = 6;

    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 20 };
        var command = new Command("kill", "Kills the game while it shops, fights or shows results, and checks the save.")
        {
            times,
            ToolRun.Seed,
        };
        command.SetAction(given =>
        {
            var scratch = Directory.CreateTempSubdirectory("scuffle");
            try
            {
                return Run(scratch.FullName, given.GetValue(times), new Random(given.GetValue(ToolRun.Seed)));
            }
            finally
            {
                scratch.Delete(recursive: true);
            }
        });
        return command;
    }

    private static int Run(string scratch, int times, Random luck)
    {
        Phase[] rota = [Phase.Launch, Phase.Shopping, Phase.Results, Phase.Fight, Phase.Shopping];
        var killedIn = new SortedDictionary<Phase, int>();
        var (errors, midSave) = (0, 0);
        var (fresh, held) = (Relaunch(null)!, (Holdings?)null);
        for (var kill = 0; kill < times; kill++)
        {
            var folder = Path.Combine(scratch, $"{kill / KillsPerProfile}");
            var before = kill % KillsPerProfile == 0 ? fresh : held ?? fresh;
            var reports = PlayAndKill(folder, rota[kill % rota.Length], luck);
            held = Relaunch(folder);
            if (Judge(before, reports, held) is { } fault)
            {
                errors++;
                Console.Error.WriteLine($"Kill {kill + 1}: {fault}");
            }

            if (reports is [.., var last])
            {
                killedIn[last.Phase] = killedIn.GetValueOrDefault(last.Phase) + 1;
                midSave += last.Changed == null ? 0 : 1;
            }
        }

        Console.WriteLine(JsonSerializer.Serialize(new { errors, kills = times, killedIn, midSave }));
        return errors == 0 ? 0 : 1;
    }

    /// <returns>All that the victim said; nothing if it ended before it could be killed.</returns>
    private static List<VictimReport> PlayAndKill(string folder, Phase phase, Random luck)
    {
        string[] arguments =
            [typeof(Victim).Assembly.Location, Victim.CommandName, $"{phase}", "--data-dir", folder, "--seed", $"{luck.Next()}"];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        var reports = new List<VictimReport>();
        var changesLeft = phase == Phase.Shopping ? luck.Next(2, MostChangesAwaited) : 0;
        var isAlive = ListenUntil(report => report.Phase == phase && (report.Changed != null ? --changesLeft : changesLeft) <= 0);

        // Half of the kills follow a change within a moment, to fall among the writes that store it.
        var isClose = phase is Phase.Shopping or Phase.Results && luck.Next(2) == 0;
        var wait = TimeSpan.FromMilliseconds(luck.NextDouble() * (isClose ? 2 : phase == Phase.Launch ? 1000 : 300));
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < wait;)
        {
            Thread.Sleep(isClose ? 0 : 1);
        }

        victim.Kill();
        ListenUntil(_ => false);
        victim.WaitForExit();
        return isAlive ? reports : [];

        bool ListenUntil(Func<VictimReport, bool> enough)
        {
            // The kill can cut the last line short.
            while (victim.StandardOutput.ReadLine() is [.., '}'] line && line.Count('{') == line.Count('}'))
            {
                reports.Add(JsonSerializer.Deserialize<VictimReport>(line)!);
                if (enough(reports[^1]))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <returns>Null when the launch logs an error or does not reach the main screen.</returns>
    private static Holdings? Relaunch(string? folder)
    {
        using var run = new ToolRun(seed: 1, folder);
        run.Session.Launch();
        while (!StoreManager.instance.Exists() && Clock.Frame < MostStartUpFrames)
        {
            World.Tick();
        }

        World.Tick();
        return StoreManager.instance.Exists() && run.Errors == 0 ? Holdings.Now() : null;
    }

    private static string? Judge(Holdings before, List<VictimReport> reports, Holdings? found)
    {
        if (reports.Count == 0 || found == null)
        {
            return found == null ? "the next launch did not reach the main screen cleanly" : "the game ended by itself";
        }

        List<Holdings> history = [before, .. reports.Select(report => report.Changed).OfType<Holdings>()];
        if (history.Zip(history.Skip(1)).Any(step => step.Second.IsHalfATradeAfter(step.First)))
        {
            return "a payment and its goods changed hands in different frames";
        }

        var lastFrameMayBeLost = reports[^1].Changed != null;
        return found == history[^1] || (lastFrameMayBeLost && found == history[^2])
            ? null
            : $"the player held\n  {history[^1]}\nbut the next launch found\n  {found}";
    }
}
