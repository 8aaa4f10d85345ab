namespace Scuffle.Platform.Services;

/// <summary>The services of the device and of the cloud. Each starts as its local implementation and can be replaced.</summary>
public static class Backend
{
    private const int MostPumpsAtStop = 8;

    private static LocalServices? services;

    /// <summary>Raised just before what has changed since the last pump is stored.</summary>
    public static event Action? Pumping;

    public static ServiceSettings Settings => Running.Settings;

    /// <summary>Makes chosen calls fail, be cancelled or come late.</summary>
    public static Outages Outages => Running.Calls.Outages;

    public static IDatabase Database { get => Running.Database; set => Running.Database = value; }

    public static IServerFunctions Functions { get => Running.Functions; set => Running.Functions = value; }

    public static IAuthentication Authentication { get => Running.Authentication; set => Running.Authentication = value; }

    public static IGamesService Games { get => Running.Games; set => Running.Games = value; }

    public static IPermissions Permissions { get => Running.Permissions; set => Running.Permissions = value; }

    public static IWeb Web { get => Running.Web; set => Running.Web = value; }

    public static IBundleCache Bundles { get => Running.Bundles; set => Running.Bundles = value; }

    public static IRewardedVideos Videos { get => Running.Videos; set => Running.Videos = value; }

    public static IDevice Device { get => Running.Device; set => Running.Device = value; }

    private static LocalServices Running => services ?? Start();

    /// <summary>Between two frames: stores what the last one changed, then runs completions, then database events.</summary>
    public static void Pump()
    {
        Pumping?.Invoke();
        Preferences.Commit();
        services?.Pump();
    }

    internal static LocalServices Start() => services = new LocalServices();

    /// <summary>Finishes the calls under way, and those their completions make, then closes the services' files.</summary>
    internal static void Stop()
    {
        for (var pumps = 0; pumps < MostPumpsAtStop && services is { Calls.IsIdle: false }; pumps++)
        {
            services.Calls.Hurry();
            services.Pump();
        }

        services?.Dispose();
        services = null;
    }
}
