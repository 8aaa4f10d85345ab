/*
 * Checks that a picture counts as blank when it holds only one flat colour or a grainy sky, and
 * not once something is drawn over it. Each case fills the pixels row by row, paints a box if its
 * name asks for one, and hands them to ShowsNothing with the width.
 */
using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class SnapshotTests
{
    private const int Width = 320;
    private const int Height = 180;

    [Theory]
    [InlineData("flat", true)]
    [InlineData("sky", true)]
    [InlineData("sky, figure", false)]
    [InlineData("flat, line", false)]
    public void A_picture_with_only_a_clear_colour_or_the_sky_is_blank(string painted, bool blank)
    {
        var pixels = new uint[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                pixels[y * Width + x] = painted.StartsWith("sky") ? Sky(x, y) : Rgb(40, 20, 60);
            }
        }

        // The default box has no height, so the blank cases paint nothing. The line is a single
        // row of pixels, the thinnest thing that must be noticed.
        Paint(pixels, painted.Contains("figure") ? (150, 60, 14, 50) : painted.Contains("line") ? (20, 170, 280, 1) : default);

        Assert.Equal(blank, Snapshot.ShowsNothing(pixels, Width));
    }

    /// <summary>A gradient from the horizon up, with grain, darkened towards the corners.</summary>
    private static uint Sky(int x, int y)
    {
        var up = 1f - (float)y / Height;
        var corner = MathF.Pow((x - Width / 2f) / Width, 2) + MathF.Pow((y - Height / 2f) / Height, 2);
        var shade = 1f - 0.6f * corner;
        // Grain from -2 to 2, worked out from the place so that each run has the same sky; the
        // unsigned cast keeps the remainder from being negative.
        var grain = (int)((uint)(x * 73856093 ^ y * 19349663) % 5) - 2;
        return Rgb((int)((30 + 40 * up) * shade) + grain, (int)((15 + 20 * up) * shade) + grain, (int)((50 + 60 * up) * shade) + grain);
    }

    private static void Paint(uint[] pixels, (int X, int Y, int Width, int Height) box)
    {
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                pixels[y * Width + x] = Rgb(230, 60, 50);
            }
        }
    }

    /// <summary>
    /// Red takes the lowest byte and alpha is full. Channels must lie within 0 to 255, or they
    /// spill into their neighbours.
    /// </summary>
    private static uint Rgb(int red, int green, int blue) => (uint)(red | green << 8 | blue << 16 | 0xff << 24);
}
