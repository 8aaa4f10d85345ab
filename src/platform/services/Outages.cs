namespace Scuffle.Platform.Services;

/// <summary>The kinds of request that the services answer.</summary>
public enum ServiceCall
{
    Permission,
    Web,
    GamesSignIn,
    Credential,
    CloudSignIn,
    Persistence,
    Read,
    Write,
    Listen,
    Function,
    Achievement,
    Video,
}

/// <summary>Switches that make the local services misbehave as remote ones do.</summary>
public sealed class Outages
{
    private readonly Dictionary<ServiceCall, Outage> active = [];

    public void Fail(ServiceCall call) => active[call] = new Outage(Fails: true);

    public void Cancel(ServiceCall call) => active[call] = new Outage(Fails: true, Cancels: true);

    public void Delay(ServiceCall call, int frames) => active[call] = new Outage(Frames: frames);

    public void Restore(ServiceCall call) => active.Remove(call);

    internal Outage this[ServiceCall call] => active.GetValueOrDefault(call);

    internal readonly record struct Outage(bool Fails = false, bool Cancels = false, int Frames = 0);
}
