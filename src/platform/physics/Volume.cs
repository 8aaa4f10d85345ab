using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Scuffle.Platform.Physics;

/// <summary>
/// A box padded by a radius, which covers every shape there is: no radius is a box, a line a capsule, a point a sphere.
/// </summary>
internal readonly record struct Volume(Vector3 Centre, Quaternion Rotation, Vector3 HalfSize, float Radius) : ISupportMappable
{
    public Bounds Bounds
    {
        get
        {
            var reach = Bounds.Around(Vector3.Zero, HalfSize).Transformed(Matrix4x4.CreateFromQuaternion(Rotation)).Max;
            return Bounds.Around(Centre, reach + new Vector3(Radius));
        }
    }

    /// <summary>Turned about the vertical only, if at all.</summary>
    public bool IsUpright => MathF.Abs(Rotation.X) + MathF.Abs(Rotation.Z) < 1e-4f;

    /// <summary>A line along its own y axis with a radius round it: a capsule or a sphere.</summary>
    public bool IsPole => HalfSize is { X: 0f, Z: 0f };

    public bool Overlaps(in Volume other)
    {
        if (IsUpright && other.IsUpright && (IsPole || other.IsPole))
        {
            return other.IsPole ? TouchesPole(other) : other.TouchesPole(this);
        }

        return NarrowPhase.Overlap(this, other, Rotation, other.Rotation, Centre, other.Centre);
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        var core = Centre + Rotation.Rotate(Vector3.Clamp(ToLocal(point), -HalfSize, HalfSize));
        return core + Maths.ClampLength(point - core, Radius);
    }

    /// <summary>Where a ray of unit direction enters. One that starts inside hits nothing.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (Radius == 0f)
        {
            return CastAtBox(ToLocal(origin), Quaternion.Conjugate(Rotation).Rotate(direction), out distance, out normal);
        }

        var hit = NarrowPhase.RayCast(this, Rotation, Centre, origin, direction, out distance, out var surface);
        normal = surface;
        return hit && distance > 0f;
    }

    /// <summary>This volume as seen from an object standing at the given pose.</summary>
    public Volume RelativeTo(Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        return this with { Centre = inverse.Rotate(Centre - position), Rotation = inverse * Rotation };
    }

    /// <summary>Undoes <see cref="RelativeTo"/>: this volume, given as an object at that pose sees it, in the world.</summary>
    public Volume PlacedAt(Vector3 position, Quaternion rotation) =>
        this with { Centre = position + rotation.Rotate(Centre), Rotation = rotation * Rotation };

    public bool Resembles(in Volume other)
    {
        var misfit = Vector3.Distance(Centre, other.Centre) + Vector3.Distance(HalfSize, other.HalfSize);
        return misfit + MathF.Abs(Radius - other.Radius) < 1e-3f
            && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 0.99999f;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result) =>
        result = Vector3.CopySign(HalfSize, direction) + ((Vector3)direction).Normalized() * Radius;

    void ISupportMappable.GetCenter(out JVector point) => point = JVector.Zero;

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation).Rotate(point - Centre);

    // Fighters are upright capsules, so nearly every test has this exact and cheap answer.
    private bool TouchesPole(in Volume pole)
    {
        var gap = Vector3.Max(Vector3.Abs(ToLocal(pole.Centre)) - HalfSize - pole.HalfSize, Vector3.Zero);
        return gap.Length() <= Radius + pole.Radius;
    }

    private bool CastAtBox(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.NegativeInfinity, Vector3.Zero);
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-7f)
            {
                exit = MathF.Abs(origin[axis]) > HalfSize[axis] ? float.NegativeInfinity : exit;
                continue;
            }

            var side = Maths.Sign(direction[axis]);
            var entry = (-side * HalfSize[axis] - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (side * HalfSize[axis] - origin[axis]) / direction[axis]);
            if (entry > distance)
            {
                (distance, normal) = (entry, Rotation.Rotate(Vector3.Zero.WithElement(axis, -side)));
            }
        }

        return distance >= 0f && distance <= exit;
    }
}
