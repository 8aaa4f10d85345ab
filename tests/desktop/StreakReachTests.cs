/*
 * Checks the rectangles that StreakReach gives against a pixel-by-pixel model of what the drawing
 * programs read. A rectangle may be larger than needed but must not leave out a pixel that would
 * read light or a streak. The tests therefore repeat the sampling in plain code and look for reads
 * that fall outside. A rectangle includes its low edge and excludes its high one.
 */
using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class StreakReachTests
{
    private static readonly Vector2 Size = new(320, 180);

    /// <summary>Where the streak program takes its samples, in steps from the pixel's middle.</summary>
    private static readonly float[] Samples = [0, 1.4f, -1.4f, 3.3f, -3.3f];

    /// <summary>
    /// With a step of 7 the sample at 3.3 lies 23.1 pixels away: pixel 17 in column 20 samples at
    /// row 40.1 and so reads the lit row 40. The last two rows put the light at the target's edge,
    /// where the reach is cut off.
    /// </summary>
    [Theory]
    [InlineData("long and upright", 0f, 7f, 20, 40)]
    [InlineData("short, leaning right", 0.3f, 2.2f, 20, 40)]
    [InlineData("short, leaning left", -0.3f, 2.2f, 20, 40)]
    [InlineData("across, leftwards", -2f, 0f, 20, 40)]
    [InlineData("long, from the lowest row", 0f, 7f, 5, 0)]
    [InlineData("short, from the top right corner", 0.3f, 2.2f, 319, 179)]
    public void A_streak_leaves_dark_every_pixel_outside_its_reach(string streak, float stepX, float stepY, int litX, int litY)
    {
        var step = new Vector2(stepX, stepY);
        var lit = new Box(new Vector2(litX + 0.45f, litY + 0.45f), new Vector2(litX + 0.55f, litY + 0.55f));
        var (low, high) = StreakReach.Of(lit, step).Within(Size);
        for (var y = 0; y < Size.Y; y++)
        {
            for (var x = 0; x < Size.X; x++)
            {
                var inside = x >= low.X && x < high.X && y >= low.Y && y < high.Y;
                Assert.True(inside || !Reads(new Vector2(x + 0.5f, y + 0.5f), step, litX, litY), $"{streak}: {x}, {y}");
            }
        }

        // The loop alone would accept a reach that covers the whole target, so the area must also
        // stay below 14,400 of the 57,600 pixels.
        Assert.True((high - low).X * (high - low).Y < Size.X * Size.Y / 4, $"{streak} reaches too far");
    }

    [Fact]
    public void Nothing_lit_reaches_nowhere_and_light_behind_the_eye_everywhere()
    {
        Assert.True(StreakReach.Of(Box.Empty, StreakReach.Long).Within(Size).IsEmpty);
        Assert.Equal(new Box(Vector2.Zero, Size), StreakReach.Of(Box.Everywhere, StreakReach.Long).Within(Size));
        Assert.True(StreakReach.ShownBy(Box.Empty, Size).Mirrored.Within(Size).IsEmpty);
    }

    [Theory]
    [InlineData(20, 40)]
    [InlineData(0, 0)]
    [InlineData(319, 179)]
    public void Wet_ground_shows_only_streaks_within_its_reach_however_the_puddles_ripple(int wetX, int wetY)
    {
        // This box is a single point without area, yet it has to count as wet ground, unlike
        // Box.Empty.
        var wet = new Box(new Vector2(wetX + 0.5f, wetY + 0.5f), new Vector2(wetX + 0.5f, wetY + 0.5f));
        var (low, high) = StreakReach.ShownBy(wet, Size).Streaks.Within(Size);
        // A full ripple moves the read by 2.24 pixels across and 4.5 along Y, so the wet pixel
        // (20, 40) then blends columns 22 and 23 with rows 44 and 45.
        for (var ripple = -1f; ripple <= 1; ripple += 0.125f)
        {
            // As the wet program takes it: its own place, moved by the ripple, blending the two nearest pixels each way.
            var at = new Vector2(wetX + 0.5f, wetY + 0.5f) + ripple * new Vector2(0.007f, 0.025f) * Size - new Vector2(0.5f);
            var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
            foreach (var read in (Vector2[])[new(x, y), new(x + 1, y), new(x, y + 1), new(x + 1, y + 1)])
            {
                var onTarget = read.X >= 0 && read.Y >= 0 && read.X < Size.X && read.Y < Size.Y;
                Assert.True(!onTarget || (read.X >= low.X && read.X < high.X && read.Y >= low.Y && read.Y < high.Y), $"{ripple}: {read}");
            }
        }
    }

    /// <summary>Whether a sample of the pixel, blending the two nearest pixels each way, reads the lit one.</summary>
    private static bool Reads(Vector2 middle, Vector2 step, int litX, int litY) => Samples.Any(sample =>
    {
        // Taking off half a pixel makes the floor give the lower of the two blended pixels. The
        // upper one counts even where its weight is zero, which only makes the check stricter.
        var at = middle + step * sample - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
        return (litX == x || litX == x + 1) && (litY == y || litY == y + 1);
    });
}
