using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Scuffle.Platform.Physics;

/// <summary>A solid collider's shape in the solver, which still knows the volume it was made from.</summary>
internal sealed class SolidShape(Volume local)
    : TransformedShape(Core(local), local.Centre, JMatrix.CreateFromQuaternion(local.Rotation))
{
    /// <summary>The volume as seen from its host body.</summary>
    public Volume Local { get; } = local;

    /// <summary>The volume where the solver has its host now.</summary>
    public Volume Placed => Local.PlacedAt(RigidBody.Position, RigidBody.Orientation);

    private static RigidBodyShape Core(Volume local) =>
        local.Radius == 0f ? new BoxShape(Vector3.Max(local.HalfSize * 2f, new Vector3(0.001f)))
            : local.HalfSize.Y == 0f ? new SphereShape(local.Radius)
            : new CapsuleShape(local.Radius, local.HalfSize.Y * 2f);
}
