namespace Scuffle.Platform.Cutscenes;

/// <summary>One thing that a timeline drives.</summary>
public abstract class TimelineTrack
{
    public abstract void Apply(float time);
}

/// <summary>Has an object on for a stretch of the timeline and off outside it: an actor, a title, a camera of its own.</summary>
public sealed class ShowTrack : TimelineTrack
{
    public SceneObject subject = null!;
    public float from;
    public float until = float.PositiveInfinity;

    public override void Apply(float time) => subject.Live()?.SetActive(time >= from && time < until);
}

/// <summary>Fades a part of the interface along a curve over seconds.</summary>
public sealed class FadeTrack : TimelineTrack
{
    public Group group = null!;
    public Curve alpha = new();

    public override void Apply(float time) => group.Live()?.alpha = alpha.Evaluate(time);
}
