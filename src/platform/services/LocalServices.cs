/*
 * Builds the local services around one shared call queue and one set of settings, and works them
 * between frames. A pump does the queued work, commits what it changed, and only then lets
 * completions and database events tell the callers. Pumping and disposal go through the private
 * fields, so they still reach the local instances after a property has been given a replacement.
 */
namespace Scuffle.Platform.Services;

/// <summary>
/// One set of services that needs no network, account or set-up, and the order in which they work between frames.
/// </summary>
internal sealed class LocalServices : IDisposable
{
    private readonly LocalDatabase database;
    private readonly LocalGamesService games;
    private readonly LocalRewardedVideos videos;
    private readonly LocalBundleCache bundles = new();

    public LocalServices()
    {
        // Calls and Settings already exist here, because property initializers run before the
        // constructor's body.
        Database = database = new LocalDatabase(Calls);
        Games = games = new LocalGamesService(Calls, Settings);
        Videos = videos = new LocalRewardedVideos(Calls.Outages);
        Functions = new LocalServerFunctions(Calls, database);
        Authentication = new LocalAuthentication(Calls, Settings);
        Permissions = new LocalPermissions(Calls.Outages);
        Device = new LocalDevice(Calls.Outages);
        Web = new LocalWeb(Calls);
        Bundles = bundles;
    }

    public ServiceSettings Settings { get; } = ServiceSettings.Load();
    public CallQueue Calls { get; } = new();
    public IDatabase Database { get; set; }
    public IServerFunctions Functions { get; set; }
    public IAuthentication Authentication { get; set; }
    public IGamesService Games { get; set; }
    public IPermissions Permissions { get; set; }
    public IWeb Web { get; set; }
    public IBundleCache Bundles { get; set; }
    public IRewardedVideos Videos { get; set; }
    public IDevice Device { get; set; }

    public void Pump()
    {
        database.TakeInRemoteChanges(now: !Calls.IsIdle);
        Calls.DoWork();
        if (!database.Commit())
        {
            // This has to come before Complete, which finishes the worked calls and clears their
            // list. A call that already has an error keeps it.
            Calls.FailWrites("The database could not be written to disk.");
        }

        games.Commit();

        // Completions come first: a listener must find the writer's own records already up to date.
        Calls.Complete();
        database.RaiseEvents();
        videos.Advance();
    }

    public void Dispose()
    {
        database.Dispose();
        games.Dispose();
        bundles.Dispose();
    }
}
