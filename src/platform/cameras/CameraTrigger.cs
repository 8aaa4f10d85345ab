namespace Scuffle.Platform.Cameras;

/// <summary>An upright rectangle that notices when the middle of the camera's targets comes into it and leaves it.</summary>
public class CameraTrigger : Component
{
    /// <summary>Width and height around the object's position; depth does not count.</summary>
    public Vector2 size = new(2, 40);
    public float interval = 0.1f;
    public SceneEvent onEntered = new();
    public SceneEvent onExited = new();

    private float nextTest;

    public bool Inside { get; private set; }

    protected override void OnFrame()
    {
        if (Clock.Now < nextTest || RoomCamera.Main is not { } camera || !camera.TryGetMidpoint(out var midpoint))
        {
            return;
        }

        nextTest = Clock.Now + interval;
        var inside = MathF.Abs(midpoint.X - Position.X) <= size.X / 2 && MathF.Abs(midpoint.Y - Position.Y) <= size.Y / 2;
        if (inside && !Inside)
        {
            EnteredTrigger();
        }
        else if (!inside && Inside)
        {
            ExitedTrigger();
        }
    }

    protected virtual void EnteredTrigger()
    {
        Inside = true;
        onEntered.Raise();
    }

    protected virtual void ExitedTrigger()
    {
        Inside = false;
        onExited.Raise();
    }
}
