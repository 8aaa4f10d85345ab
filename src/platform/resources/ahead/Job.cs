namespace Scuffle.Platform.Resources;

/// <summary>
/// Something costly that is made once: by the <see cref="Workshop"/> if it is ordered in time, else by whoever needs it.
/// </summary>
[Shared]
public abstract class Job
{
    private volatile bool hasFailed;

    public bool IsDone => HasResult || hasFailed;

    /// <summary>A job that takes so long that it must not wait its turn.</summary>
    public bool IsLong { get; init; }

    internal bool IsOrdered { get; set; }

    private protected abstract bool HasResult { get; }

    /// <summary>Does the work, unless somebody has. A fault is kept for whoever asks for the result.</summary>
    internal void Finish()
    {
        try
        {
            Work();
        }
        catch (Exception)
        {
            // The frame meets it again, and can say whose it is.
            hasFailed = true;
        }
    }

    private protected abstract void Work();
}

/// <param name="make">Runs on any thread, so it may read assets but nothing of the running scene.</param>
[Shared]
public sealed class Job<T>(Func<T> make) : Job
{
    private readonly Lazy<T> result = new(make);

    /// <summary>Waits for it, or makes it now.</summary>
    public T Result => result.Value;

    private protected override bool HasResult => result.IsValueCreated;

    private protected override void Work() => _ = Result;
}

/// <summary>A component or asset with something to make before it can first be seen or heard.</summary>
public interface IMadeAhead
{
    Job Job { get; }
}
