namespace Scuffle.Desktop;

/// <summary>
/// The order in which two contexts put what they send on the software renderer's one queue, which is filled in the
/// order it is put there. Each turn is one context's; it may flush once every earlier turn has passed, and it passes
/// when it has sent all it has.
/// </summary>
public sealed class FlushTurns
{
    private readonly object gate = new();
    private int passed;

    /// <summary>Begins again with the first turn.</summary>
    public void Reset()
    {
        lock (gate)
        {
            passed = 0;
        }
    }

    /// <summary>Whether every turn before this one has passed, so that it may flush now.</summary>
    public bool IsDue(int turn) => Volatile.Read(ref passed) >= turn;

    public void WaitFor(int turn)
    {
        lock (gate)
        {
            while (passed < turn)
            {
                Monitor.Wait(gate);
            }
        }
    }

    /// <summary>Ends a turn, once those before it have ended.</summary>
    public void Pass(int turn)
    {
        lock (gate)
        {
            while (passed < turn)
            {
                Monitor.Wait(gate);
            }

            passed = Math.Max(passed, turn + 1);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Lets every turn go, when a context has failed and will not take its own.</summary>
    public void Release()
    {
        lock (gate)
        {
            passed = int.MaxValue;
            Monitor.PulseAll(gate);
        }
    }
}
