namespace Scuffle.Platform.Services;

/// <summary>A service call under way. It ends between two frames, never inside the call that made it.</summary>
public class Pending
{
    private Action? completions;

    public bool IsDone { get; private set; }

    public bool IsCancelled { get; internal set; }

    /// <summary>Why the call failed or was cancelled; null when it did not.</summary>
    public string? Error { get; internal set; }

    public bool Succeeded => IsDone && Error == null;

    public void Then(Action<Pending> completion) => WhenDone(() => completion(this));

    internal void Finish()
    {
        IsDone = true;
        completions?.Invoke();
        completions = null;
    }

    private protected void WhenDone(Action completion)
    {
        if (IsDone)
        {
            completion();
        }
        else
        {
            completions += completion;
        }
    }
}

/// <summary>A service call that answers with a value.</summary>
public sealed class Pending<T> : Pending
{
    /// <summary>The answer, once the call has <see cref="Pending.Succeeded"/>.</summary>
    public T Result { get; internal set; } = default!;

    public void Then(Action<Pending<T>> completion) => WhenDone(() => completion(this));
}

/// <summary>Thrown by a service's work to fail the call with this message.</summary>
public sealed class ServiceException(string message) : Exception(message);
