namespace Scuffle.Platform.Cutscenes;

/// <summary>One thing that a timeline drives.</summary>
public abstract class TimelineTrack
{
    public abstract void Apply(float time);
}

/// <summary>
/// Carries an object through keys, easing out of and into each. Keys are local; what none of them sets is left alone.
/// </summary>
public sealed class MoveTrack : TimelineTrack
{
    public SceneObject subject = null!;

    /// <summary>In order of time.</summary>
    public List<Key> keys = [];
    public bool linear;

    public override void Apply(float time)
    {
        if (!subject.Exists() || keys.Count == 0)
        {
            return;
        }

        var next = 0;
        while (next < keys.Count - 1 && keys[next].time <= time)
        {
            next++;
        }

        var (from, to) = (keys[Math.Max(0, next - 1)], keys[next]);
        var done = time >= to.time ? 1 : Maths.InverseLerp(from.time, to.time, time);
        done = linear ? done : Maths.SmoothStep(0, 1, done);
        subject.LocalPosition = Blend(from.at, to.at, done) ?? subject.LocalPosition;
        subject.LocalScale = Blend(from.scale, to.scale, done) ?? subject.LocalScale;
        if (Blend(from.turn, to.turn, done) is { } angles)
        {
            subject.LocalEuler = angles;
        }
    }

    private static Vector3? Blend(Vector3? from, Vector3? to, float done) =>
        from is { } a && to is { } b ? Vector3.Lerp(a, b, done) : from;

    /// <summary>A pose at a moment; the turn is pitch, yaw and roll.</summary>
    public sealed class Key
    {
        public float time;
        public Vector3? at, turn, scale;
    }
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

/// <summary>Changes a camera's field of view along a curve over seconds.</summary>
public sealed class LensTrack : TimelineTrack
{
    public Camera camera = null!;
    public Curve fieldOfView = new();

    public override void Apply(float time) => camera.Live()?.fieldOfView = fieldOfView.Evaluate(time);
}
