namespace Scuffle.Game.Stage;

/// <summary>An area of the menu in which dragging turns the character preview.</summary>
public sealed class SpinLogic : Component, IPointerDown, IPointerUp
{
    /// <summary>The pointer's movement is measured in tens of pixels.</summary>
    private const float AxisPerPixel = 0.1f;

    public float speed = 1;
    public SceneObject? character;

    private bool startRotation;
    private float pointerX;
    private float f_lastX;

    public void OnPointerDown(PointerEvent e) => (startRotation, pointerX) = (true, Pointers.Position.X);

    public void OnPointerUp(PointerEvent e) => startRotation = false;

    protected override void OnStart()
    {
        character = World.FindComponent<CustomCharacter>()?.Owner ?? character;
    }

    protected override void OnFrame()
    {
        if (!startRotation || !character.Exists())
        {
            return;
        }

        var moved = (Pointers.Position.X - pointerX) * AxisPerPixel;
        var degrees = MathF.Abs(f_lastX - moved * speed) * MathF.Sign(f_lastX - moved);
        character.LocalRotation = (character.LocalRotation * Maths.Euler(0, degrees, 0)).Normalized();
        (f_lastX, pointerX) = (-moved, Pointers.Position.X);
    }
}
