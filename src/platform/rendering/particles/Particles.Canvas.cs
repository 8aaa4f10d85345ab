namespace Scuffle.Platform.Rendering;

// Under a canvas an effect is part of the interface, and is drawn in its place among the rectangles.
public sealed partial class Particles
{
    private const float CanvasUnitsPerMetre = 100;

    /// <summary>So far off that perspective does not show.</summary>
    private const float CanvasDistance = 20000;

    /// <summary>Starts a list whose view is the screen, and adds the particles round a rectangle's middle.</summary>
    /// <param name="toScreen">From the rectangle's units to pixels, counted from the bottom left.</param>
    public void DescribeOnCanvas(DrawList list, Matrix3x2 toScreen)
    {
        var fieldOfView = 2 * MathF.Atan(Screen.Height / 2f / CanvasDistance) * Maths.ToDegrees;
        var eye = new Vector3(-Screen.Width / 2f, Screen.Height / 2f, CanvasDistance);
        list.Begin(
            new Viewpoint(eye, Maths.Euler(0, 180, 0), fieldOfView, Screen.Aspect, 1, 2 * CanvasDistance), floorHeight: -1e6f);

        // The screen's right is the world's -x.
        var mirror = Matrix4x4.CreateScale(-1, 1, 1);
        Describe(list, Matrix4x4.CreateScale(CanvasUnitsPerMetre) * mirror * new Matrix4x4(toScreen) * mirror);
    }
}
