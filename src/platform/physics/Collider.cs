namespace Scuffle.Platform.Physics;

/// <summary>
/// A shape that blocks bodies or, as a trigger, notices them. It belongs to the nearest <see cref="Body"/> above it, if any.
/// </summary>
public abstract class Collider : Component
{
    public Vector3 center;
    public bool isTrigger;

    [NotCopied]
    private (int Version, Vector3 Centre, Vector3 Size) placedFor;
    private Volume volume;
    private Bounds bounds;

    public Body? Body { get; private set; }

    public Bounds Bounds => Placed().bounds;

    internal ref readonly Volume Volume => ref Placed().volume;

    [field: NotCopied]
    internal Solid? Solid { get; set; }

    /// <summary>Whether queries, triggers and bodies meet it now.</summary>
    internal bool IsPresent => IsRunning && Body is not { detectCollisions: false };

    /// <summary>The designer's measurements, whose change calls for a new volume.</summary>
    private protected abstract Vector3 Measurements { get; }

    /// <summary>The nearest point on or in the collider.</summary>
    public Vector3 ClosestPoint(Vector3 point) => Volume.ClosestPoint(point);

    protected override void OnEnable()
    {
        Body = Owner.GetInParents<Body>();
        Simulation.Colliders.Add(this);
        ByLayer.RosterChanges++;
    }

    protected override void OnDisable()
    {
        Simulation.Colliders.Remove(this);
        ByLayer.RosterChanges++;
        Solid.Remove(this);
    }

    private protected abstract (Vector3 HalfSize, float Radius) Measure(Vector3 scale);

    private Collider Placed()
    {
        var now = (Owner.PlacementVersion, center, Measurements);
        if (placedFor != now)
        {
            placedFor = now;
            var (halfSize, radius) = Measure(Vector3.Abs(Owner.WorldScale));
            volume = new Volume(Owner.ToWorld(center), Owner.Rotation, halfSize, radius);
            bounds = volume.Bounds;
        }

        return this;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    private protected override Vector3 Measurements => size;

    private protected override (Vector3, float) Measure(Vector3 scale) => (Vector3.Abs(size) * scale * 0.5f, 0f);
}

public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private protected override Vector3 Measurements => new(radius);

    private protected override (Vector3, float) Measure(Vector3 scale) =>
        (Vector3.Zero, radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>Stands along its object's y axis. The height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;

    private protected override Vector3 Measurements => new(radius, height, 0f);

    private protected override (Vector3, float) Measure(Vector3 scale)
    {
        var scaled = radius * MathF.Max(scale.X, scale.Z);
        return (new Vector3(0f, MathF.Max(0f, height * scale.Y * 0.5f - scaled), 0f), scaled);
    }
}
