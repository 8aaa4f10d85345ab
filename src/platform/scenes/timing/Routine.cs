namespace Scuffle.Platform.Scenes;

/// <summary>The handle of a sequence that runs across frames.</summary>
[NotCopied]
public sealed class Routine
{
    internal static readonly Routine Finished = new(null!, null);

    private readonly Component owner;
    private IEnumerator<Wait>? steps;
    private Wait wait;
    private int waitingSinceFrame;
    private double due;
    private Routine? follower;

    internal Routine(Component owner, IEnumerator<Wait>? steps) => (this.owner, this.steps) = (owner, steps);

    public bool IsRunning => steps != null;

    internal void Stop() => steps = null;

    // The compiler names an iterator's class after its method: "<Burn>d__4".
    internal bool CameFrom(string method) =>
        steps?.GetType().Name is { } name && name.AsSpan(1).StartsWith(method) && name.AsSpan(1 + method.Length).StartsWith(">");

    /// <summary>
    /// Goes on if its wait ends at this point of the frame: a physics step, the frame's end, or else the frame itself.
    /// </summary>
    internal void ResumeIfDue(WaitKind moment)
    {
        try
        {
            if (IsRunning && (moment == WaitKind.Frame ? IsOverThisFrame() : wait.Kind == moment))
            {
                Resume();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Resume()
    {
        // The routine may stop itself in this step, which clears the field.
        var running = steps!;
        try
        {
            if (running.MoveNext())
            {
                Begin(running.Current);
                return;
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }

        Stop();
        if (follower is { IsRunning: true } && follower.wait.Subject == this)
        {
            follower.Resume();
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Fault(owner, exception);
    }

    private void Begin(Wait next)
    {
        wait = next;
        waitingSinceFrame = Clock.Frame;
        due = Clock.DueIn(next.Duration);
        if (next.Subject is Routine { IsRunning: true } leader)
        {
            leader.follower = this;
        }
    }

    private bool IsOverThisFrame() => Clock.Frame > waitingSinceFrame && wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.Seconds => Clock.HasReached(due),
        WaitKind.RealSeconds => Clock.Frame - waitingSinceFrame >= wait.Duration * Clock.FramesPerSecond - 0.001f,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        WaitKind.Routine => !((Routine)wait.Subject!).IsRunning,
        _ => false,
    };
}
