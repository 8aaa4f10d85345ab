namespace Scuffle.Game;

/// <summary>One run of the game, from launch to quitting. The window, the tools and the tests each open one.</summary>
public sealed class GameSession : IDisposable
{
    public const string FirstScene = "Startup";

    private const int MostStartUpFrames = 600;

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
        World.Quitting += PlayerProfile.SaveGame;
        if (dataFolder != null)
        {
            DataFolder.Open(dataFolder);
        }
    }

    /// <summary>Opens the first scene, as a launch does.</summary>
    public void Launch() => SceneLoader.LoadNow(FirstScene);

    /// <summary>
    /// Plays the real start-up as far as a loaded profile and stays in the first scene, so that any scene can follow.
    /// </summary>
    public void LoadProfile()
    {
        Launch();
        FirebaseManager.instance!.mainScreen = "";
        for (var frames = 0; !PlayerProfile.loaded; frames++)
        {
            if (frames == MostStartUpFrames)
            {
                throw new IOException("The start-up did not load the profile.");
            }

            World.Tick();
        }

        // A new profile's first writes.
        World.Tick();
    }

    public void Dispose()
    {
        World.Quit();
        DataFolder.Close();
        ClassWideState.Reset();
    }
}
