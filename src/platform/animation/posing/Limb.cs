namespace Scuffle.Platform.Animation;

/// <summary>Two bones that are straight at rest and joined by a hinge: an arm or a leg.</summary>
internal sealed class Limb
{
    private readonly float upperLength, lowerLength;
    private readonly Vector3 hinge;

    /// <param name="bulge">The way the middle joint moves, at rest, when the limb bends.</param>
    public Limb(Skeleton skeleton, string upper, string lower, string end, Vector3 bulge)
    {
        (Upper, Lower, End) = (skeleton.IndexOf(upper), skeleton.IndexOf(lower), skeleton.IndexOf(end));
        var bones = skeleton.Bones;
        upperLength = Vector3.Distance(bones[Upper].at, bones[Lower].at);
        lowerLength = Vector3.Distance(bones[Lower].at, bones[End].at);
        Direction = Vector3.Normalize(bones[End].at - bones[Upper].at);
        hinge = Vector3.Normalize(Vector3.Cross(Direction, bulge));
    }

    public int Upper { get; }

    public int Lower { get; }

    public int End { get; }

    /// <summary>The way the limb points at rest.</summary>
    public Vector3 Direction { get; }

    /// <summary>A hair short of straight, where the joint would snap.</summary>
    public float Reach => (upperLength + lowerLength) * 0.998f;

    /// <summary>Turns the whole limb by <paramref name="swing"/>, and bends it to span <paramref name="distance"/>.</summary>
    public void Bend(Quaternion swing, float distance, Quaternion[] rotations)
    {
        distance = Math.Clamp(distance, Reach * 0.22f, Reach);
        var along = (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance);
        rotations[Upper] = swing * AboutHinge(along / upperLength, 1);
        rotations[Lower] = swing * AboutHinge((distance - along) / lowerLength, -1);
    }

    /// <summary>The shortest turn that takes one unit vector to another.</summary>
    public static Quaternion Arc(Vector3 from, Vector3 to)
    {
        var alike = 1 + Vector3.Dot(from, to);
        return alike < 1e-6f ? new Quaternion(1, 0, 0, 0) : Quaternion.Normalize(new Quaternion(Vector3.Cross(from, to), alike));
    }

    private Quaternion AboutHinge(float cosine, float sign) =>
        new(hinge * sign * MathF.Sqrt(MathF.Max(0, (1 - cosine) / 2)), MathF.Sqrt(MathF.Max(0, (1 + cosine) / 2)));
}
