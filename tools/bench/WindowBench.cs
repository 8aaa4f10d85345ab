using System.Diagnostics;

namespace Scuffle.Tools;

/// <summary>The figures that need the window: launch, scene loads, drawing and memory. It must be the first thing the process does.</summary>
public sealed class WindowBench
{
    private const string MainScreen = "ParagonMainScreen";
    private const int FramesIntoTheFight = 8 * Clock.FramesPerSecond;

    private readonly Window window;
    private readonly Renderer renderer;

    private WindowBench(Window window, Renderer renderer) => (this.window, this.renderer) = (window, renderer);

    public double LaunchSeconds { get; private set; }

    public (double Seconds, string Scene) SlowestLoad { get; private set; }

    public (double Ratio, string Scene) Busiest { get; private set; }

    public int MostDrawCalls { get; private set; }

    public double PeakMegabytes { get; private set; }

    /// <summary>Memory after 50 scene changes over memory after 5.</summary>
    public double MemoryGrowth { get; private set; }

    public static WindowBench Measure(GameSession session)
    {
        VirtualScreen.Ensure();
        using var window = new Window(1280, 720, hidden: true);
        using var renderer = new Renderer();
        var bench = new WindowBench(window, renderer);
        bench.Launch(session);
        bench.ChangeScenes();
        foreach (var scene in Content.SceneNames.Where(IsPlayedIn))
        {
            bench.Visit(scene);
        }

        bench.VisitCrowdedStreet();
        bench.PeakMegabytes = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024);
        return bench;
    }

    private static bool IsPlayedIn(string scene) =>
        scene == MainScreen || Content.AssembleScene(scene).GetInChildren<PlayerSpawnPoint>() != null;

    private static long SettledMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }

    private void Launch(GameSession session)
    {
        session.Launch();
        while (SceneLoader.CurrentName != MainScreen && Clock.RealNow < 30f)
        {
            Frame();
        }

        LaunchSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
    }

    private void ChangeScenes()
    {
        string[] round = ["Stage1-1", "Stage2-1", "Stage3-1", "Mission Dome Horde", MainScreen];
        var early = 0L;
        for (var change = 1; change <= 50; change++)
        {
            Load(round[(change - 1) % round.Length]);
            for (var frame = 0; frame < 10; frame++)
            {
                Frame();
            }

            early = change == 5 ? SettledMemory() : early;
        }

        MemoryGrowth = SettledMemory() / (double)early;
    }

    private void Load(string scene)
    {
        PlayerSpawnPoint.currentPlayer.Live()?.Destroy();
        World.Tick();
        var start = Stopwatch.GetTimestamp();
        SceneLoader.LoadNow(scene);
        Frame();
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        SlowestLoad = seconds > SlowestLoad.Seconds ? (seconds, scene) : SlowestLoad;
    }

    private void Visit(string scene)
    {
        Load(scene);
        Judge(scene);
    }

    private void VisitCrowdedStreet()
    {
        Load(BoutOuting.Ground);
        BoutOuting.For(FightBench.Crowd(11))!.LetIn();
        Judge("a street of twelve");
    }

    private void Judge(string scene)
    {
        var bot = new Bot(seed: 1);
        for (var frame = 0; frame < FramesIntoTheFight; frame++)
        {
            bot.Act();
            World.Tick();
        }

        bot.Rest();
        var cost = DrawTimer.Measure(window, renderer);
        Busiest = cost.Ratio > Busiest.Ratio ? (cost.Ratio, scene) : Busiest;
        MostDrawCalls = Math.Max(MostDrawCalls, cost.DrawCalls);
        Console.Error.WriteLine(FormattableString.Invariant($"{scene}: {cost.Milliseconds:0.0} ms, x{cost.Ratio:0.0}, {cost.DrawCalls} calls"));
    }

    private void Frame()
    {
        World.Tick();
        renderer.Draw();
        window.Present();
        Renderer.WaitUntilDrawn();
    }
}
