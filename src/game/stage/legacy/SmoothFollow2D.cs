/*
 * Runs two loops that share target and height: the SwitchTargets routine chooses whom to follow
 * and how high to frame them, and OnFrame eases the camera there.
 */
namespace Scuffle.Game.Stage;

/// <summary>A showcase camera that follows one of the room camera's targets and picks another every few seconds.</summary>
public sealed class SmoothFollow2D : Component
{
    private const float SmoothSeconds = 0.15f;

    public RoomCamera cameraController = null!;
    public SceneObject? target;

    /// <summary>Where the target's feet are held on screen, from 0 at the bottom.</summary>
    public float height;

    private Camera camera = null!;
    private Vector3 velocity;

    /// <summary>
    /// Scales in proportion to the capsule: a height of 1.8 gives 0.1 of the screen, and 0.9 gives
    /// 0.05.
    /// </summary>
    public static float CalculateHeight(float height) => height * 0.1f / 1.8f;

    protected override void OnStart()
    {
        camera = Require<Camera>();
        Run(SwitchTargets());
    }

    protected override void OnFrame()
    {
        if (target.Exists())
        {
            // Shifts the camera by the gap between the target and the world point now seen at that
            // screen position, 12 units ahead and slightly left of centre.
            var goal = Position + target.DrawPosition - camera.ViewportToWorld(new Vector3(0.45f, height, 12));
            Position = new Vector3(
                Maths.SmoothDamp(Position.X, goal.X, ref velocity.X, SmoothSeconds, Clock.Delta),
                Maths.SmoothDamp(Position.Y, goal.Y, ref velocity.Y, SmoothSeconds, Clock.Delta),
                Maths.SmoothDamp(Position.Z, goal.Z, ref velocity.Z, SmoothSeconds, Clock.Delta));
        }
    }

    private IEnumerable<Wait> SwitchTargets()
    {
        for (var wait = Dice.Range(0.6f, 1f); ; wait = Dice.Range(2f, 5f))
        {
            yield return Wait.Seconds(wait);
            var targets = cameraController.Targets;
            // One time in five the first target is taken outright, so with four targets it comes
            // up 40% of the time.
            var index = Dice.Fraction < 0.8f ? Dice.Range(0, targets.Count) : 0;
            // A missing or inactive subject leaves the previous target in place until the next
            // wait ends.
            if (targets.ElementAtOrDefault(index)?.Subject.Live() is { Active: true } subject)
            {
                target = subject;
                height = subject.Get<CapsuleCollider>() is { } capsule ? CalculateHeight(capsule.height) : height;
            }
        }
    }
}
