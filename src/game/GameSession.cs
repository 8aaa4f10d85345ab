namespace Scuffle.Game;

/// <summary>One run of the game, from launch to quitting. The window, the tools and the tests each open one.</summary>
public sealed class GameSession : IDisposable
{
    public const string FirstScene = "Startup";

    static GameSession()
    {
        TypeCatalogue.Include(typeof(World).Assembly);
        TypeCatalogue.Include(typeof(GameSession).Assembly);
    }

    /// <param name="dataFolder">Where the profile is kept; null for one that is thrown away.</param>
    /// <param name="log">Hears everything the game logs.</param>
    public GameSession(string? dataFolder, int seed, Action<LogEntry> log)
    {
        ClassWideState.Reset();
        Log.Written += log;
        Dice.Seed(seed);
        DataFolder = dataFolder;
    }

    public string? DataFolder { get; }

    /// <summary>Opens the first scene, as a launch does.</summary>
    public void Launch() => SceneLoader.LoadNow(FirstScene);

    public void Dispose()
    {
        World.Quit();
        ClassWideState.Reset();
    }
}
