namespace Scuffle.Platform.Cameras;

/// <summary>
/// The side-on camera rig: it glides after the weighted middle of its targets and stays inside the current room.
/// The camera itself is a child of the rig, so shakes can move it freely.
/// </summary>
public sealed class RoomCamera : Component
{
    /// <summary>Where the rig stands relative to the point it watches.</summary>
    public Vector3 offset = new(0, 3.6f, 10.5f);

    /// <summary>Seconds to cover most of the way, along the stage and in height.</summary>
    public Vector2 lag = new(0.22f, 0.6f);

    /// <summary>Share of the targets' height that is followed; below 1 a jump barely moves the view.</summary>
    public float heightFollow = 0.3f;

    /// <summary>The stretch of x that the view may show outside any room.</summary>
    public Stretch limits = Stretch.Endless;

    /// <summary>The view looks past a room's edge to keep this much beside its chief target, even in a corner.</summary>
    public float elbowRoom = 3;

    private readonly List<CameraTarget> targets = [];
    private CameraRooms? rooms;
    private ForwardFocus? forwardFocus;
    private Vector3 velocity;
    private bool placed;

    private static RoomCamera? main;

    /// <summary>The controller of the scene's game camera, if it has one.</summary>
    public static RoomCamera? Main => main.Live();

    public Camera? View { get; private set; }
    public CameraShaker? Shaker => Get<CameraShaker>();
    public ScreenTransition? Transition => Owner.GetInChildren<ScreenTransition>();
    public CameraRoom? Room => rooms?.Current;
    public IReadOnlyList<CameraTarget> Targets => targets;

    /// <summary>The targets' middle, weighted by influence. False when there is nobody to follow.</summary>
    public bool TryGetMidpoint(out Vector2 midpoint)
    {
        Vector2 sum = default, weight = default;
        foreach (var target in targets)
        {
            if (target.Subject.Exists())
            {
                var at = target.Subject.DrawPosition;
                sum += (new Vector2(at.X, at.Y) + target.Offset) * target.Influence;
                weight += target.Influence;
            }
        }

        midpoint = sum / Vector2.Max(weight, new Vector2(1e-4f));
        return weight.X > 0;
    }

    public CameraTarget AddTarget(SceneObject subject, float horizontal = 1, float vertical = 1, Vector2 offset = default)
    {
        RemoveTarget(subject);
        var target = new CameraTarget(subject) { Influence = new(horizontal, vertical), Offset = offset };
        targets.Add(target);
        return target;
    }

    public CameraTarget? FindTarget(SceneObject? subject)
    {
        foreach (var target in targets)
        {
            if (target.Subject == subject)
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>Stops following <paramref name="subject"/>, and forgets targets that have been destroyed.</summary>
    public void RemoveTarget(SceneObject subject) => targets.RemoveAll(t => t.Subject == subject || !t.Subject.Exists());

    /// <summary>Half of the width that the view shows at the middle of the lane from <paramref name="distance"/>.</summary>
    public float HalfWidth(float distance)
    {
        var fieldOfView = View.Live()?.fieldOfView ?? 32;
        var slant = distance * new Vector2(offset.Y, offset.Z).Length() / offset.Z;
        return slant * MathF.Tan(float.DegreesToRadians(fieldOfView / 2)) * Screen.Aspect;
    }

    protected override void OnCreate()
    {
        main = this;
        View = Owner.GetInChildren<Camera>();
        rooms = Get<CameraRooms>();
        forwardFocus = Get<ForwardFocus>();
    }

    protected override void OnLateFrame()
    {
        if (!TryGetMidpoint(out var midpoint))
        {
            return;
        }

        var goal = Frame(midpoint, Room);
        var seconds = MathF.Max(lag.X, rooms?.TransitionLag ?? 0);
        var at = Position;
        Owner.Position = !placed ? goal : new Vector3(
            Maths.SmoothDamp(at.X, goal.X, ref velocity.X, seconds, Clock.Delta),
            Maths.SmoothDamp(at.Y, goal.Y, ref velocity.Y, lag.Y, Clock.Delta),
            Maths.SmoothDamp(at.Z, goal.Z, ref velocity.Z, lag.Y, Clock.Delta));
        placed = true;
    }

    private float ChiefX()
    {
        var (x, most) = (0f, 0f);
        foreach (var target in targets)
        {
            if (target.Influence.X > most && target.Subject.Exists())
            {
                (x, most) = (target.Subject.DrawPosition.X + target.Offset.X, target.Influence.X);
            }
        }

        return x;
    }

    private Vector3 Frame(Vector2 midpoint, CameraRoom? room)
    {
        var stand = offset * (room?.zoom ?? 1);
        var x = midpoint.X + (forwardFocus is { Enabled: true } ? forwardFocus.Lead(midpoint.X) : 0);
        var halfWidth = HalfWidth(stand.Z);
        var shown = room is null ? limits : room.span.Reaching(limits.Fit(ChiefX(), elbowRoom), elbowRoom);
        x = shown.Fit(x, halfWidth);
        return stand + new Vector3(x, midpoint.Y * heightFollow, 0);
    }
}
