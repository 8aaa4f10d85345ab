namespace Scuffle.Platform.Services;

/// <summary>
/// The calls made to the local services: each is worked at a later pump, and calls of one kind keep their order.
/// </summary>
internal sealed class CallQueue
{
    private readonly List<Call> waiting = [];
    private readonly List<Call> worked = [];
    private long pumps;

    public Outages Outages { get; } = new();

    public bool IsIdle => waiting.Count == 0;

    public Pending<T> Start<T>(ServiceCall kind, Func<T> work, string? subject = null)
    {
        var pending = new Pending<T>();
        var outage = Outages[kind];
        if (outage.Fails)
        {
            pending.IsCancelled = outage.Cancels;
            pending.Error = outage.Cancels ? "The call was cancelled." : "The service is unavailable.";
        }

        var due = Math.Max(pumps + 1 + outage.Frames, waiting.FindLast(call => call.Kind == kind)?.Due ?? 0);
        waiting.Add(new Call(kind, subject, due, pending, () => pending.Result = work()));
        return pending;
    }

    public bool IsWaitingOn(string subject) => waiting.Exists(call => call.Subject == subject);

    /// <summary>Makes every late call due at the next pump.</summary>
    public void Hurry() => pumps = waiting.Max(call => call.Due);

    public void DoWork()
    {
        pumps++;
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Due <= pumps)
            {
                worked.Add(waiting[i]);
                waiting.RemoveAt(i--);
                Work(worked[^1]);
            }
        }
    }

    /// <summary>Fails the calls just worked whose changes did not reach the disk.</summary>
    public void FailWrites(string error)
    {
        foreach (var call in worked.Where(static call => call.Kind is ServiceCall.Write or ServiceCall.Function))
        {
            call.Pending.Error ??= error;
        }
    }

    public void Complete()
    {
        foreach (var call in worked)
        {
            World.Guard("Service completion", call.Pending.Finish);
        }

        worked.Clear();
    }

    private static void Work(Call call)
    {
        try
        {
            if (call.Pending.Error == null)
            {
                call.Work();
            }
        }
        catch (ServiceException error)
        {
            call.Pending.Error = error.Message;
        }
    }

    private sealed record Call(ServiceCall Kind, string? Subject, long Due, Pending Pending, Action Work);
}
