namespace Scuffle.Platform.Cutscenes;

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
