namespace Scuffle.Platform.Rendering;

/// <summary>
/// How to point a camera at a subject. Whatever is left unset is chosen so that the whole subject fills the picture.
/// </summary>
public sealed class Framing
{
    /// <summary>The point in the middle of the picture.</summary>
    public Vector3? target;

    /// <summary>How many metres the picture shows from top to bottom, at the target.</summary>
    public float? height;

    /// <summary>Where the camera stands, in place of yaw, pitch and height.</summary>
    public Vector3? from;

    /// <summary>Degrees round the subject: 0 sees it from the front (+z), 90 from +x.</summary>
    public float yaw = 25;

    /// <summary>Degrees above the level.</summary>
    public float pitch = 8;
    public float roll;
    public float zoom = 1;
    public float fieldOfView = 28;

    public (Vector3 Position, Quaternion Rotation) Aim(List<Visual> subject, float aspect)
    {
        var rotation = Maths.Euler(pitch, 180 + yaw, roll);
        var points = target is null || (height is null && from is null) ? Silhouette.Of(subject) : [];
        var centre = target ?? MiddleOf(points, rotation);
        if (from is { } place)
        {
            return (Vector3.Lerp(centre, place, 1 / zoom), Maths.LookRotation(centre - place) * Maths.Euler(0, 0, roll));
        }

        var spread = MathF.Tan(fieldOfView * Maths.ToRadians / 2);
        var distance = height / 2 / spread ?? points
            .Select(point => Quaternion.Conjugate(rotation).Rotate(point - centre))
            .Max(seen => Math.Max(MathF.Abs(seen.X) / aspect, MathF.Abs(seen.Y)) * 1.12f / spread - seen.Z);
        return (centre - rotation.Rotate(Vector3.UnitZ) * distance / zoom, rotation);
    }

    private static Vector3 MiddleOf(List<Vector3> points, Quaternion rotation)
    {
        var seen = points.ConvertAll(point => Quaternion.Conjugate(rotation).Rotate(point));
        return rotation.Rotate((seen.Aggregate(Vector3.Min) + seen.Aggregate(Vector3.Max)) / 2);
    }
}
