namespace Scuffle.Platform.Cameras;

/// <summary>
/// Uncovers the screen as a scene begins and covers it as it ends. Runs on real time, so it works while paused.
/// </summary>
public sealed class ScreenTransition : Component
{
    public float enterDuration = 0.5f;
    public float enterDelay;
    public float exitDuration = 0.5f;
    public float exitDelay;

    /// <summary>The scene begins covered, and whoever runs it is to play the enter transition.</summary>
    public bool enterOnStart;

    /// <summary>Slides in from the right to cover the screen, and out to the left.</summary>
    public SceneObject? curtain;

    /// <summary>Canvas units between the covering curtain and one that is out of sight.</summary>
    public float travel = 2000;

    private Routine? running;
    private bool entering;

    public event Action? Ended;

    /// <summary>0 when the screen is clear, 1 when it is hidden.</summary>
    public float Cover { get; private set; }

    public void TransitionEnter()
    {
        if (!entering)
        {
            Begin(enter: true, enterDelay, enterDuration);
        }
    }

    public void TransitionExit() => Begin(enter: false, exitDelay, exitDuration);

    protected override void OnCreate() => Show(enterOnStart ? 1 : 0);

    private void Begin(bool enter, float delay, float duration)
    {
        Stop(running);
        entering = enter;
        running = Run(Sweep(delay, duration));
    }

    private IEnumerable<Wait> Sweep(float delay, float duration)
    {
        for (var elapsed = -delay; elapsed < duration; elapsed += Clock.RealDelta)
        {
            var done = Maths.InverseLerp(0, duration, elapsed);
            Show(entering ? 1 - done : done);
            yield return Wait.Frame;
        }

        Show(entering ? 0 : 1);
        entering = false;
        Ended?.Invoke();
    }

    private void Show(float cover)
    {
        Cover = cover;
        curtain?.SetActive(cover > 0);
        curtain?.Get<Rect>()?.Offset = new Vector2((1 - cover) * (entering ? -travel : travel), 0);
    }
}
