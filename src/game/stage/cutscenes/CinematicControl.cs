/*
 * Play requests run as one pending routine that waits, raises the start event and then starts the
 * timeline. The end event hangs on the timeline's own Stopped event, which is heard only while
 * this component is enabled.
 */
namespace Scuffle.Game.Stage;

/// <summary>Plays a timeline cut-scene, now or after a delay, between a start event and an end event.</summary>
public sealed class CinematicControl : Component
{
    public TimelinePlayer director = null!;
    public bool activeOnAwake;
    public float awakeActivationDelay;
    public SceneEvent onStartEvent = new();
    public SceneEvent onEndEvent = new();

    private Routine? pending;

    /// <summary>True while a play waits for its delay.</summary>
    public bool playing => pending is { IsRunning: true };

    public void PlayCinematic() => PlayCinematicWithDelay(0);

    public void PlayCinematicWithDelay(float delay)
    {
        // A new request replaces one that is still waiting, so two quick calls raise the start
        // event once.
        Stop(pending);
        pending = Run(Play(delay));
    }

    public void StopCinematic() => director.Stop();

    public void OnStop(TimelinePlayer stopped)
    {
        Log.Info("Stopped");
        if (stopped == director)
        {
            onEndEvent.Raise();
        }
    }

    protected override void OnCreate()
    {
        // Has to be set before OnEnable, which subscribes to it.
        director ??= Require<TimelinePlayer>();
        if (activeOnAwake)
        {
            PlayCinematicWithDelay(awakeActivationDelay);
        }
    }

    protected override void OnEnable() => director.Stopped += OnStop;

    protected override void OnDisable() => director.Stopped -= OnStop;

    private IEnumerable<Wait> Play(float delay)
    {
        yield return Wait.Seconds(delay);
        // Listeners run first, so their changes are in place when the timeline is evaluated.
        onStartEvent.Raise();
        director.Evaluate();
        director.Play();
    }
}
