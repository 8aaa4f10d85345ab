/*
 * Sets up a bout with a given number of enemies, lets a bot fight it, and reports what World.Tick
 * costs in time, allocated bytes and full collections. Measure plays two minutes to warm up and
 * drops their cost, then plays the minute that counts. Both go through Play with the same units,
 * whose health it refills before each tick.
 */
using System.Diagnostics;

namespace Scuffle.Tools;

/// <param name="Gen2">Full collections during the measured minute.</param>
public readonly record struct FightCost(double SecondsPerFrame, long BytesPerFrame, int Gen2);

/// <summary>
/// Times a fight without a window. Everyone is kept alive so that it stays the same size; the bot's own work is left out.
/// </summary>
public static class FightBench
{
    private const int WarmUpFrames = 120 * Clock.FramesPerSecond;
    private const int MeasuredFrames = 60 * Clock.FramesPerSecond;

    private static readonly string[] Kinds = ["thug", "rogue", "brute", "swordsman", "thug", "rifleman"];

    /// <summary>
    /// Goes round the six entries in turn, so 8 enemies are one full round and then a thug and a
    /// rogue.
    /// </summary>
    public static string Crowd(int enemies) =>
        string.Join(',', Enumerable.Range(0, enemies).Select(i => Kinds[i % Kinds.Length]));

    public static FightCost Measure(GameSession session, int enemies)
    {
        BoutOuting.For(Crowd(enemies))!.Begin(session, new PlayOptions());
        var units = World.FindComponents<ResourceSystem>();
        units.ForEach(unit => unit.MaxHp = 1e6f);
        var bot = new Bot(seed: 1);
        Play(WarmUpFrames, bot, units);
        // Collecting before the count is read keeps this collection, and the garbage of the
        // warm-up, from being charged to the measured minute.
        GC.Collect();
        var collections = GC.CollectionCount(2);
        var (seconds, bytes) = Play(MeasuredFrames, bot, units);
        return new FightCost(seconds / MeasuredFrames, bytes / MeasuredFrames, GC.CollectionCount(2) - collections);
    }

    private static (double Seconds, long Bytes) Play(int frames, Bot bot, List<ResourceSystem> units)
    {
        var watch = new Stopwatch();
        var bytes = 0L;
        for (var frame = 0; frame < frames; frame++)
        {
            units.ForEach(unit => unit.CurrentHp = unit.MaxHp);
            bot.Act();
            // Subtracting the thread's running total before the tick and adding it afterwards
            // leaves the tick's own bytes: 1000 before and 1400 after add 400.
            bytes -= GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            World.Tick();
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread();
        }

        return (watch.Elapsed.TotalSeconds, bytes);
    }
}
