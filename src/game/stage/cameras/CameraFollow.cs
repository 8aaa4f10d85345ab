namespace Scuffle.Game.Stage;

/// <summary>The simple follow camera of linear stages, held between the walls of the running wave.</summary>
public sealed class CameraFollow : Component
{
    /// <summary>The fighter when left empty.</summary>
    public SceneObject? target;
    public float distanceToTarget = 5;

    /// <summary>Subtracted from the target's height, so a raised camera has a negative one.</summary>
    public float heightOffset = 5;

    /// <summary>The tilt, as the z part of a rotation whose y part is 180. About -1.6 looks one degree down.</summary>
    public float viewAngle = 10;

    /// <summary>Added on top of the damped position on every frame.</summary>
    public Vector3 AdditionalOffset;
    public bool FollowZAxis;
    public float DampX = 3, DampY = 3, DampZ = 3;

    /// <summary>The limits outside a wave. Screen right is -x, so the right limit is the lower one.</summary>
    public float MinLeft, MaxRight;

    /// <summary>How far inside a wave's walls the camera stops.</summary>
    public float AreaColliderViewOffset;

    public BoxCollider? CurrentAreaColliderLeft, CurrentAreaColliderRight;

    public float leftLimit => CurrentAreaColliderLeft.Live()?.Position.X - AreaColliderViewOffset ?? MinLeft;
    public float rightLimit => CurrentAreaColliderRight.Live()?.Position.X + AreaColliderViewOffset ?? MaxRight;
    public bool UseWaveAreaCollider => CurrentAreaColliderLeft.Exists() || CurrentAreaColliderRight.Exists();

    public void SetPlayerAsTarget() => target = World.FindWithTag("Player") ?? target;

    protected override void OnStart()
    {
        if (!target.Exists())
        {
            SetPlayerAsTarget();
        }

        if (target.Exists())
        {
            Position = StandFor(target);
        }
    }

    protected override void OnFrame()
    {
        if (!target.Exists())
        {
            return;
        }

        // Not clamped: a rate so high that one frame passes the target overshoots it.
        var (at, goal) = (Position, StandFor(target));
        var damped = at + (goal - at) * new Vector3(DampX, DampY, DampZ) * Clock.Delta;
        Position = AdditionalOffset + new Vector3(
            Maths.Clamp(damped.X, rightLimit, leftLimit), damped.Y, FollowZAxis ? damped.Z : distanceToTarget);
        Owner.Rotation = new Quaternion(0, 180, viewAngle, 0).Normalized();
    }

    private Vector3 StandFor(SceneObject subject) => subject.DrawPosition + new Vector3(0, -heightOffset, distanceToTarget);
}
