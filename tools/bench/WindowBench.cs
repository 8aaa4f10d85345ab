using System.Diagnostics;

namespace Scuffle.Tools;

/// <summary>
/// The figures that need the window: launch, scene loads, memory and drawing. It must be the first thing the process does.
/// </summary>
public sealed class WindowBench
{
    internal const string MainScreen = "ParagonMainScreen";
    private const int FewChanges = 5, ManyChanges = 50;

    private static readonly string[] FirstScenes = ["Stage1-1", "Stage2-1", "Stage3-1", "Mission Dome Horde"];

    private readonly BenchHost host;

    /// <summary>The scenes met so far that have a fighter in them.</summary>
    private readonly SortedSet<string> fights = new(StringComparer.Ordinal);

    private WindowBench(BenchHost host) => (this.host, Drawing) = (host, new DrawBench(host));

    public double LaunchSeconds { get; private set; }

    /// <summary>
    /// From nothing read to the first frame shown, without the head start that the loading scene gives in play.
    /// </summary>
    public (double Seconds, string Scene) SlowestLoad { get; private set; }

    public DrawBench Drawing { get; }

    public double PeakMegabytes { get; private set; }

    /// <summary>Memory after 50 scene changes, which pass through every scene, over memory after 5.</summary>
    public double MemoryGrowth { get; private set; }

    public static WindowBench Measure(GameSession session)
    {
        using var host = new BenchHost();
        var bench = new WindowBench(host);
        bench.Launch(session);
        bench.ChangeScenes();
        bench.Drawing.Measure(bench.fights);
        bench.PeakMegabytes = Megabytes(Process.GetCurrentProcess().PeakWorkingSet64);
        return bench;
    }

    /// <summary>Clears away what one stage hands to its next scene, before a jump to another.</summary>
    internal static void SendFighterHome()
    {
        SceneLoader.LoadNow(QuillSceneManager.LoadingScene);
        World.FindComponent<QuillSceneManager>()?.Cancel();
        PlayerSpawnPoint.currentPlayer.Live()?.Destroy();
        World.FindComponent<UIManager>()?.Owner.Destroy();
        Clock.Scale = 1;
        World.Tick();
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024);

    private void Launch(GameSession session)
    {
        session.Launch();
        while (SceneLoader.CurrentName != MainScreen && Clock.RealNow < 30f)
        {
            host.Frame();
        }

        LaunchSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        Stay();
    }

    private void ChangeScenes()
    {
        var scenes = FirstScenes.Union(Content.SceneNames)
            .Except([MainScreen, GameSession.FirstScene, QuillSceneManager.LoadingScene])
            .ToList();
        var (next, early) = (0, 0.0);
        for (var change = 1; change <= ManyChanges || next < scenes.Count; change++)
        {
            Load(change is FewChanges or ManyChanges ? MainScreen : scenes[next++ % scenes.Count]);
            Stay();
            early = change == FewChanges ? SettledMegabytes() : early;
            MemoryGrowth = change == ManyChanges ? SettledMegabytes() / early : MemoryGrowth;
        }
    }

    private void Load(string scene)
    {
        SendFighterHome();
        host.Frame();
        var start = Stopwatch.GetTimestamp();
        SceneLoader.LoadNow(scene);
        host.Frame();
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        SlowestLoad = seconds > SlowestLoad.Seconds ? (seconds, scene) : SlowestLoad;
        Console.Error.WriteLine(
            FormattableString.Invariant($"{scene}: loaded in {seconds:0.00} s, {Megabytes(Environment.WorkingSet):0} MB"));
        if (World.FindComponent<PlayerSpawnPoint>() is not null)
        {
            fights.Add(scene);
        }
    }

    /// <summary>Long enough for the scene's pictures to be painted and its music to play.</summary>
    private void Stay()
    {
        Mixer.WaitsForSongs = true;
        for (var frame = 0; frame < 10; frame++)
        {
            host.Frame(ticks: 6);
        }

        host.Settle();
        Mixer.WaitsForSongs = false;
    }

    private double SettledMegabytes()
    {
        for (var frame = 0; frame < 2 * Clock.FramesPerSecond; frame++)
        {
            host.Frame();
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var (all, managed) = (Megabytes(Environment.WorkingSet), Megabytes(GC.GetTotalMemory(false)));
        Console.Error.WriteLine(FormattableString.Invariant($"In use: {all:0} MB, {managed:0} of them objects"));
        return all;
    }
}
