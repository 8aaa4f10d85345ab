/*
 * Turns her model and asks the physics what is under and ahead of her. LookToDir turns her a
 * little on each call, so it has to be repeated, while currentDirection flips at once in Face. The
 * probes share the touched list, so a result must be read before the next probe. The box probes
 * only report contact, and the caller decides what it means: the sideways one stands for floor on
 * the ground and for a wall in the air.
 */
namespace Scuffle.Game.Combat;

// Turning, and feeling for the floor, walls and the edge of the screen.
public sealed partial class PlayerMovement
{
    /// <summary>The layers that count as floor and wall.</summary>
    public LayerMask CollisionLayer;
    public float lookAheadDistance = 0.2f;

    private readonly List<Collider> touched = [];

    public bool isGrounded { get; private set; }

    public static float YawOf(DIRECTION dir) => dir == DIRECTION.Left ? 180 : 0;

    public void SetDirection(DIRECTION dir)
    {
        currentDirection = pc.currentDirection = dir;
        LookToDir(dir);
    }

    public void SetDirectionImmediate(DIRECTION dir)
    {
        currentDirection = pc.currentDirection = dir;
        LookToDirImmediatly(dir);
    }

    public void updateDirection() => LookToDir(currentDirection);

    /// <summary>One frame's share of a turn.</summary>
    public void LookToDir(DIRECTION dir)
    {
        if (dir is DIRECTION.Left or DIRECTION.Right)
        {
            var step = (isGrounded ? rotationSpeed : jumpRotationSpeed) * Clock.Delta;
            // She always turns through facing the camera, never through showing it her back.
            var yaw = Owner.Yaw > 270 ? 0 : Math.Min(Owner.Yaw, 180);
            // A yaw of 350 counts as 0 and one of 200 as 180, so the turn stays within 0 to 180.
            // At 15 radians a second a half turn takes about 0.21 seconds.
            Face(dir, Maths.MoveTowards(yaw, YawOf(dir), float.RadiansToDegrees(step)));
        }
    }

    public void LookToDirImmediatly(DIRECTION dir) => Face(dir, YawOf(dir));

    public bool IsGrounded()
    {
        var radius = capsule.radius;
        // The lower end reaches 0.1 below Position, so the floor is still found when she stands
        // just above it. Only colliders tagged "Ground" count, not walls on the same layers.
        Probe.Capsule(Position + capsule.center, Position + Vector3.UnitY * (radius - 0.1f), radius, CollisionLayer, touched);
        return isGrounded = touched.Exists(static collider => collider.Owner.Tag == "Ground");
    }

    private void Face(DIRECTION dir, float yaw)
    {
        Owner.Rotation = Maths.Euler(0, yaw, 0);
        currentDirection = dir;
    }

    private bool ProbeSideways() =>
        ProbeAhead(new Vector3(inputDirection.X, 0, 0), new Vector3(2, 2, 0) * capsule.radius + 0.01f * Vector3.UnitZ);

    private bool ProbeInDepth() =>
        ProbeAhead(new Vector3(0, 0, inputDirection.Y), new Vector3(0, 2, 2) * capsule.radius + 0.01f * Vector3.UnitX);

    private bool ProbeAhead(Vector3 input, Vector3 halfExtents)
    {
        // Input runs against the world axes, hence the minus. With a radius of 0.5 the box is
        // centred 0.6 above Position and spans -0.4 to 1.6, so it also reaches the floor.
        var centre = Position + Vector3.UnitY * (capsule.radius + 0.1f) - input * lookAheadDistance;
        Probe.Box(centre, halfExtents, Quaternion.Identity, CollisionLayer, touched);
        return touched.Count > 0;
    }

    /// <summary>
    /// Tests a small box one unit along her facing. Without a camera the step counts as in view.
    /// </summary>
    private bool StepAheadIsInView() =>
        Camera.Main.Live() is not { } camera
        || camera.Sees(Bounds.Around(Position + Vector3.UnitX * (int)currentDirection, new Vector3(capsule.radius / 2)));
}
