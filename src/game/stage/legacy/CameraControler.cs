namespace Scuffle.Game.Stage;

/// <summary>Slides a camera sideways with a tilt. A desk has no tilt sensor, so the joypad's stick stands for it.</summary>
public sealed class CameraControler : Component
{
    private const float FullTilt = 0.6f;

    public float minX = -1, maxX = 1;

    protected override void OnPhysicsStep()
    {
        var goal = new Vector3(Maths.Lerp(minX, maxX, Maths.InverseLerp(-FullTilt, FullTilt, Joypad.Stick.X)), 0, 0);
        Owner.LocalPosition = Vector3.Lerp(Owner.LocalPosition, goal, 0.5f);
        if (Vector3.Distance(Position, goal) < 0.1f)
        {
            Owner.LocalPosition = goal;
        }
    }
}
