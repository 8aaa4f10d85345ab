namespace Scuffle.Tools;

/// <summary>
/// Looks for the moment that costs most to draw: in the menus, all through every fight, and in a street of twelve.
/// </summary>
public sealed class DrawBench(BenchHost host)
{
    private const int FramesBetweenLooks = 4 * Clock.FramesPerSecond;
    private const int MostLooks = 30;

    /// <summary>A glance picks the moments worth timing; only the median of many frames counts.</summary>
    private const int GlanceFrames = 1, TimedFrames = 11, RecordFrames = 61;

    /// <summary>The buttons of the main screen that lead to its pages.</summary>
    private static readonly string[] Menus = ["ToMap", "Notebook", "Shop", "Locker"];

    public (double Ratio, string Scene) Busiest { get; private set; }

    public int MostDrawCalls { get; private set; }

    public void Measure(IEnumerable<string> scenes)
    {
        foreach (var menu in Menus)
        {
            WindowBench.SendFighterHome();
            SceneLoader.LoadNow(WindowBench.MainScreen);
            NamedScreens.Follow($"[until {menu}]");
            TimeStill("the main screen");
            NamedScreens.Follow($"[click {menu}]");
            TimeStill($"the main screen, {menu}");
        }

        foreach (var scene in scenes)
        {
            WindowBench.SendFighterHome();
            SceneLoader.LoadNow(scene);
            Note(scene, BusiestMoment(MostLooks));
        }

        WindowBench.SendFighterHome();
        SceneLoader.LoadNow(BoutOuting.Ground);
        BoutOuting.For(FightBench.Crowd(11))!.LetIn();
        World.FindComponents<ResourceSystem>().ForEach(unit => unit.CurrentHp = unit.MaxHp = 1e6f);
        Note("a street of twelve", BusiestMoment(MostLooks / 3));
    }

    private void TimeStill(string name)
    {
        host.Frame(ticks: 2 * Clock.FramesPerSecond);
        host.Settle();
        Note(name, Time());
    }

    /// <summary>
    /// Of hundreds of short timings some meet a disturbance, so one that would set the record is taken again at length.
    /// </summary>
    private DrawCost Time() =>
        host.TimeDrawing(TimedFrames) is var cost && cost.Ratio > Busiest.Ratio ? host.TimeDrawing(RecordFrames) : cost;

    private DrawCost BusiestMoment(int looks)
    {
        var (scene, bot) = (SceneLoader.CurrentName, new Bot(seed: 1));
        var busiest = new DrawCost(0, 1, 0);
        for (var look = 0; look < looks && PlayOn(bot, scene); look++)
        {
            host.Settle();
            var glance = host.TimeDrawing(GlanceFrames);
            MostDrawCalls = Math.Max(MostDrawCalls, glance.DrawCalls);
            if (glance.Milliseconds > busiest.Milliseconds && Time() is var cost && cost.Ratio > busiest.Ratio)
            {
                busiest = cost;
            }
        }

        bot.Rest();
        return busiest;
    }

    /// <summary>False once the bot has left the scene. The fighter's health is kept full, so that it gets to the end.</summary>
    private bool PlayOn(Bot bot, string scene)
    {
        for (var frame = 0; frame < FramesBetweenLooks && SceneLoader.CurrentName == scene; frame++)
        {
            Bot.Fighter?.resourceSystem.CurrentHp = Bot.Fighter.resourceSystem.MaxHp;
            bot.Act();
            host.Tick();
        }

        return SceneLoader.CurrentName == scene;
    }

    private void Note(string name, DrawCost cost)
    {
        Busiest = cost.Ratio > Busiest.Ratio ? (cost.Ratio, name) : Busiest;
        MostDrawCalls = Math.Max(MostDrawCalls, cost.DrawCalls);
        var line = FormattableString.Invariant($"{name}: {cost.Milliseconds:0.0} ms, x{cost.Ratio:0.0}, {cost.DrawCalls} calls");
        Console.Error.WriteLine(
            cost.SendingMilliseconds is { } busy ? FormattableString.Invariant($"{line}, {busy:0.0} ms sending") : line);
    }
}
