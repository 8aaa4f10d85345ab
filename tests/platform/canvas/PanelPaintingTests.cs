/*
 * Adds up the triangles painted for one panel to show that cutting it into pieces neither leaves
 * gaps nor makes them overlap.
 */
namespace Scuffle.Tests.Interface;

public sealed class PanelPaintingTests : CanvasTest
{
    /// <summary>A large panel is a frame of four sides round its middle; a small one, a single quad.</summary>
    [Theory]
    [InlineData("Rect: { x: 300, y: 200 }, Image: { colour: ff0000, radius: 12, border: 3, slant: 0.2 }", 5)]
    [InlineData("Rect: { x: 300, y: 200 }, Image: { colour: ff0000 }", 5)]
    [InlineData("Rect: { x: 30, y: 30 }, Image: { colour: ff0000, radius: 4 }", 1)]
    public void A_panel_covers_the_same_ground_however_it_is_cut(string panel, int pieces)
    {
        Show($"/Box: {{ {panel} }}");

        var triangles = new Painter().Paint().Vertices.Chunk(3).ToList();
        var box = Rect.Of(Item("Box")).ScreenBounds;
        // Half the cross product of two sides is a triangle's area; the absolute value makes the
        // winding irrelevant.
        var area = triangles.Sum(corners => MathF.Abs(Vector2.Cross(
            corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position)) / 2);

        Assert.Equal(pieces * 2, triangles.Count);
        // The painted edge may add up to 4 pixels each way: for the 30 by 30 panel, between 900
        // and 1156.
        Assert.InRange(area, box.Size.X * box.Size.Y, (box.Size.X + 4) * (box.Size.Y + 4));
    }
}
