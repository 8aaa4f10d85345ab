/*
 * Measures drawing, loading, memory and simulation speed, and prints the figures as one line of
 * JSON. The command runs the window bench unless told not to, then a fight of 12 enemies and one
 * of 48, each in a game of its own. A Sheet gathers the figures and keeps one verdict, which turns
 * false on a broken limit or a logged error and helps decide the exit code.
 */
using System.CommandLine;

namespace Scuffle.Tools;

/// <summary>./dev bench: the speed and memory figures, each against its limit.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var noWindow = new Option<bool>("--no-window") { Description = "Only the figures of the simulation." };
        var command = ToolRun.NewCommand("bench", "Measures speed and memory.");
        command.Add(noWindow);
        command.SetAction(given =>
        {
            var sheet = new Sheet();
            if (!given.GetValue(noWindow))
            {
                sheet.AddWindow(sheet.InFreshGame(given, WindowBench.Measure));
            }

            sheet.AddFights(
                sheet.InFreshGame(given, game => FightBench.Measure(game, 12)),
                sheet.InFreshGame(given, game => FightBench.Measure(game, 48)));
            // This run's error count starts afresh, so errors from the benches reach the exit code
            // only through AllIsWell.
            using var run = new ToolRun(given);
            return run.Finish(sheet.Figures, sheet.AllIsWell);
        });
        return command;
    }

    private sealed class Sheet
    {
        public OrderedDictionary<string, object> Figures { get; } = [];

        public bool AllIsWell { get; private set; } = true;

        public T InFreshGame<T>(ParseResult given, Func<GameSession, T> measure)
        {
            using var run = new ToolRun(given);
            var result = measure(run.Session);
            AllIsWell &= run.Errors == 0;
            return result;
        }

        public void AddFights(FightCost dozen, FightCost crowd)
        {
            // Tells how many times faster than real time the fight runs; with a RealDelta of 1/60
            // s, the limit of 50 allows a tick about 0.33 ms.
            Add("simSpeed", Clock.RealDelta / dozen.SecondsPerFrame, least: 50);
            // Four times the enemies may cost at most five times as much per frame.
            Add("growth", crowd.SecondsPerFrame / dozen.SecondsPerFrame, most: 5);
            Add("bytesPerFrame", dozen.BytesPerFrame, most: 2048);
            Add("gen2", dozen.Gen2, most: 0);
        }

        public void AddWindow(WindowBench bench)
        {
            Add("drawRatio", bench.Drawing.Busiest.Ratio, most: 25);
            Add("drawCalls", bench.Drawing.MostDrawCalls, most: 300);
            Add("launchSeconds", bench.LaunchSeconds, most: 3);
            Add("loadSeconds", bench.SlowestLoad.Seconds, most: 1);
            Add("peakMegabytes", bench.PeakMegabytes, most: 500);
            Add("memoryGrowth", bench.MemoryGrowth, most: 1.1);
            (Figures["busiestScene"], Figures["slowestScene"]) = (bench.Drawing.Busiest.Scene, bench.SlowestLoad.Scene);
        }

        /// <summary>
        /// Limits are judged on the unrounded value, so 5.001 against a most of 5 fails although
        /// the figure reads 5. A value equal to its limit passes.
        /// </summary>
        private void Add(string name, double value, double least = 0, double most = double.MaxValue)
        {
            Figures[name] = Math.Round(value, 2);
            if (value < least || value > most)
            {
                AllIsWell = false;
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"{name} is {value:0.##}, beyond its limit of {(value < least ? least : most)}."));
            }
        }
    }
}
