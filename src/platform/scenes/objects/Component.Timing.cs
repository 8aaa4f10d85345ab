namespace Scuffle.Platform.Scenes;

// Routines and calls by name.
public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs a routine up to its first wait, now. On an object that is off, nothing runs and the handle is finished.
    /// </summary>
    public Routine Run(IEnumerable<Wait> steps)
    {
        if (IsDestroyed || !Owner.ActiveInScene)
        {
            return Routine.Finished;
        }

        var routine = new Routine(this, steps.GetEnumerator());
        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        Routines.Start(routine);
        return routine;
    }

    /// <summary>Ends a routine where it waits, without clean-up. An absent or finished one is left alone.</summary>
    public void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Ends this component's routines that came from the method of that name.</summary>
    public void Stop(string method)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (routines[i].CameFrom(method))
            {
                routines[i].Stop();
            }
        }
    }

    /// <summary>Ends all of this component's routines. Its delayed calls stay.</summary>
    public void StopRoutines()
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            routines[i].Stop();
        }
    }

    /// <summary>Calls this component's parameterless method of that name after a scaled delay, and never inline.</summary>
    public void CallLater(string method, float seconds) => DelayedCalls.Add(this, method, seconds);

    public void CancelCall(string method) => DelayedCalls.Cancel(this, method);

    public void CancelCalls() => DelayedCalls.Cancel(this, null);

    public bool IsCallPending(string method) => DelayedCalls.IsPending(this, method);

    /// <summary>
    /// Calls a method by name, now, with the argument if it takes one. A missing method is silent; a routine is run.
    /// </summary>
    public void Call(string method, object? argument = null)
    {
        try
        {
            if (MethodTable.Of(GetType()).Invoke(this, method, argument) is IEnumerable<Wait> steps)
            {
                Run(steps);
            }
        }
        catch (Exception exception)
        {
            Log.Fault(this, exception);
        }
    }
}
