namespace Scuffle.Game.Stage;

/// <summary>Repeats a named shake of the camera at an interval.</summary>
public sealed class ForceCameraShake : Component
{
    /// <summary>None means the game camera's.</summary>
    public CameraShaker? shaker;
    public string shakeName = "";
    public float interval;
    /// <summary>-1 repeats until it is stopped.</summary>
    public int times;

    private Routine? repeating;

    public bool shaking { get; private set; }

    private CameraShaker? Shaker => shaker.Live() ?? CameraShaker.Shared;

    public void StartShake()
    {
        StopShake();
        repeating = Run(Repeat());
    }

    public void StopShake()
    {
        if (shaking)
        {
            Stop(repeating);
            Shaker?.StopShaking();
        }
    }

    private IEnumerable<Wait> Repeat()
    {
        shaking = true;
        for (var count = 0; times == -1 || count < times; count++)
        {
            Shaker?.Shake(shakeName);
            yield return Wait.Seconds(interval);
        }
        shaking = false;
    }
}
