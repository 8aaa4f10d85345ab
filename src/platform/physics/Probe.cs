namespace Scuffle.Platform.Physics;

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Asks what is where, as things stand at this instant. Triggers are found too. Each query empties the list it is given,
/// fills it with one entry a collider, and says how many there are.
/// </summary>
public static class Probe
{
    private static readonly List<RayHit> Scratch = [];

    public static int Box(Vector3 centre, Vector3 halfExtents, Quaternion rotation, LayerMask mask, List<Collider> into) =>
        Overlap(new Volume(centre, rotation.Normalized(), Vector3.Abs(halfExtents), 0f), mask, into);

    public static int Sphere(Vector3 centre, float radius, LayerMask mask, List<Collider> into) =>
        Overlap(new Volume(centre, Quaternion.Identity, Vector3.Zero, radius), mask, into);

    /// <summary>A capsule whose caps are centred on the two points.</summary>
    public static int Capsule(Vector3 a, Vector3 b, float radius, LayerMask mask, List<Collider> into)
    {
        var line = b - a;
        var rotation = line is { X: 0f, Z: 0f } ? Quaternion.Identity : Maths.LookRotation(line) * Maths.Euler(90f, 0f, 0f);
        return Overlap(new Volume((a + b) * 0.5f, rotation, new Vector3(0f, line.Length() * 0.5f, 0f), radius), mask, into);
    }

    /// <summary>The nearest hit. A ray does not hit the collider it starts in.</summary>
    public static bool Ray(Vector3 origin, Vector3 direction, float distance, LayerMask mask, out RayHit hit)
    {
        var found = RayAll(origin, direction, distance, mask, Scratch) > 0;
        hit = found ? Scratch[0] : default;
        return found;
    }

    /// <summary>Every hit, nearest first.</summary>
    public static int RayAll(Vector3 origin, Vector3 direction, float distance, LayerMask mask, List<RayHit> into)
    {
        into.Clear();
        direction = direction.Normalized();
        var reach = new Bounds(origin, origin).Including(origin + direction * MathF.Min(distance, 1e6f));
        foreach (var collider in ByLayer.On(mask))
        {
            if (direction != Vector3.Zero && IsCandidate(collider, reach)
                && collider.Volume.Cast(origin, direction, out var along, out var normal) && along <= distance)
            {
                into.Add(new RayHit(collider, origin + direction * along, normal, along));
            }
        }

        into.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return into.Count;
    }

    private static int Overlap(in Volume volume, LayerMask mask, List<Collider> into)
    {
        into.Clear();
        var bounds = volume.Bounds;
        foreach (var collider in ByLayer.On(mask))
        {
            if (IsCandidate(collider, bounds) && collider.Volume.Overlaps(volume))
            {
                into.Add(collider);
            }
        }

        return into.Count;
    }

    private static bool IsCandidate(Collider collider, in Bounds bounds) =>
        collider.IsPresent && collider.Bounds.Overlaps(bounds);
}
