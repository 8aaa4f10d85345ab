namespace Scuffle.Platform.Cutscenes;

/// <summary>Something that happens at one moment of a timeline.</summary>
public sealed class TimelineCue
{
    public float at;
    public SceneEvent call = new();
}

/// <summary>Plays a cut-scene: tracks that pose the scene for any moment, and cues that fire as their moments pass.</summary>
public sealed class TimelinePlayer : Component
{
    public float seconds;
    public List<TimelineTrack> tracks = [];

    /// <summary>In order of time.</summary>
    public List<TimelineCue> cues = [];

    private int nextCue;

    /// <summary>Raised when a play ends, by itself or not.</summary>
    public event Action<TimelinePlayer>? Stopped;

    public float Time { get; private set; }
    public bool IsPlaying { get; private set; }

    /// <summary>Poses the scene for the current time.</summary>
    public void Evaluate()
    {
        foreach (var track in tracks)
        {
            track.Apply(Time);
        }
    }

    public void Play() => IsPlaying = true;

    /// <summary>Leaves the scene as it stands, and rewinds.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            (IsPlaying, Time, nextCue) = (false, 0, 0);
            Stopped?.Invoke(this);
        }
    }

    /// <summary>Ends as if it had been watched: the remaining cues fire and the last pose is taken.</summary>
    public void Skip() => Advance(seconds);

    protected override void OnAnimate() => Advance(Clock.Delta);

    private void Advance(float delta)
    {
        if (!IsPlaying)
        {
            return;
        }

        Time = MathF.Min(Time + delta, seconds);
        Evaluate();
        while (IsPlaying && nextCue < cues.Count && cues[nextCue].at <= Time)
        {
            cues[nextCue++].call.Raise();
        }

        if (Time >= seconds)
        {
            Stop();
        }
    }
}
