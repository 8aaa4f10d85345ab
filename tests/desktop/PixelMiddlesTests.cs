/*
 * Checks the two tests that spare a draw the triangles which fill no pixel, that is, which hold no
 * point at (x + 0.5, y + 0.5). AnyIn takes the three corners; AnyInRows also takes their bounds
 * and is tried on long slivers. Leaving out a triangle that holds a middle would lose pixels,
 * while keeping one that barely misses costs only work, so only the second is tolerated. Fixed
 * cases come first, then random slivers measured against NearestMiddle, which looks at every
 * middle around the triangle.
 */
using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class PixelMiddlesTests
{
    /// <summary>
    /// A middle on an edge counts as held: the side from (0, 0) to (1, 1) runs through (0.5, 0.5).
    /// Bounds alone don't decide, as the third sliver's hold that same middle while the sliver
    /// passes beyond it.
    /// </summary>
    [Theory]
    [InlineData("over the middle of one pixel", 0.2f, 0.2f, 0.9f, 0.3f, 0.4f, 0.9f, true)]
    [InlineData("the same, wound the other way", 0.2f, 0.2f, 0.4f, 0.9f, 0.9f, 0.3f, true)]
    [InlineData("small, in one corner of a pixel", 0.05f, 0.05f, 0.4f, 0.05f, 0.05f, 0.4f, false)]
    [InlineData("a sliver between two rows of middles", 0f, 1.1f, 3f, 1.2f, 3f, 1.3f, false)]
    [InlineData("a sliver whose bounds hold a middle that it misses", 0f, 1.3f, 1.3f, 0f, 1.35f, 0.05f, false)]
    [InlineData("an edge through a middle", 0f, 0f, 1f, 1f, 1f, 0f, true)]
    [InlineData("large", -10f, -10f, 30f, 0f, 0f, 30f, true)]
    public void A_triangle_is_sent_only_when_it_holds_the_middle_of_a_pixel(
        string shape, float ax, float ay, float bx, float by, float cx, float cy, bool holds)
    {
        Assert.True(PixelMiddles.AnyIn(new(ax, ay), new(bx, by), new(cx, cy)) == holds, shape);
    }

    /// <summary>
    /// The sliver ending at 1.49 stays just under the middles at 1.5 and is still expected to be
    /// kept, since a near miss may be sent.
    /// </summary>
    [Theory]
    [InlineData("a long sliver between two rows of middles", 0f, 1.1f, 30f, 1.2f, 30f, 1.3f, false)]
    [InlineData("a long sliver across the rows, between two columns", 2.1f, 0f, 2.3f, 0f, 2.2f, 40f, false)]
    [InlineData("a long sliver on a slant, missing every middle", 0f, 0.2f, 20f, 10.2f, 20f, 10.05f, false)]
    [InlineData("a long sliver over one middle", 0f, 1.45f, 30f, 1.55f, 30f, 1.6f, true)]
    [InlineData("a sliver a hair's breadth short of a middle", 0f, 1.1f, 30f, 1.2f, 30f, 1.49f, true)]
    [InlineData("large", -10f, -10f, 30f, 0f, 0f, 30f, true)]
    [InlineData("small, over the middle of one pixel", 0.2f, 0.2f, 0.9f, 0.3f, 0.4f, 0.9f, true)]
    [InlineData("small, in one corner of a pixel", 0.05f, 0.05f, 0.4f, 0.05f, 0.05f, 0.4f, false)]
    public void Row_by_row_a_triangle_of_any_size_is_sent_only_when_it_holds_the_middle_of_a_pixel(
        string shape, float ax, float ay, float bx, float by, float cx, float cy, bool holds)
    {
        var (a, b, c) = (new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy));
        // The bounds must be those of these same corners.
        Assert.True(PixelMiddles.AnyInRows(a, b, c, Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))) == holds, shape);
    }

    [Fact]
    public void Row_by_row_no_triangle_that_fills_a_pixel_is_left_out_and_none_far_from_every_middle_is_kept()
    {
        // The fixed seed makes the same triangles on each run, so a failure can be repeated.
        var random = new Random(7);
        for (var i = 0; i < 20000; i++)
        {
            // Mostly long thin ones, as a squashed view makes them, at any slant.
            var a = new Vector2(random.NextSingle() * 40, random.NextSingle() * 40);
            var along = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 60;
            // At right angles to the long side and at most a tenth of its length; the product of
            // two random numbers favours the thinnest.
            var across = new Vector2(-along.Y, along.X) * (random.NextSingle() * random.NextSingle() * 0.1f);
            var (b, c) = (a + along, a + along * random.NextSingle() + across);
            var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            var nearest = NearestMiddle(a, b, c, min, max);
            var kept = PixelMiddles.AnyInRows(a, b, c, min, max);
            // The two assertions differ in strictness: a held middle must always keep the
            // triangle, but one less than 0.05 of a pixel away allows either answer.
            Assert.True(kept || nearest > 0, $"left out ({a}, {b}, {c}), which holds a middle");
            Assert.True(!kept || nearest < 0.05f, $"kept ({a}, {b}, {c}), {nearest} from every middle");
        }
    }

    /// <summary>How far the middle nearest to a triangle lies outside it; zero for one inside.</summary>
    private static float NearestMiddle(Vector2 a, Vector2 b, Vector2 c, Vector2 min, Vector2 max)
    {
        var nearest = float.PositiveInfinity;
        // The search goes past the bounds on every side, so that a middle just outside them can be
        // the nearest.
        for (var y = MathF.Floor(min.Y) - 1; y <= max.Y + 1; y++)
        {
            for (var x = MathF.Floor(min.X) - 1; x <= max.X + 1; x++)
            {
                var middle = new Vector2(x + 0.5f, y + 0.5f);
                var (ab, bc, ca) = (Vector2.Cross(b - a, middle - a), Vector2.Cross(c - b, middle - b), Vector2.Cross(a - c, middle - c));
                // All three signs agree for a point inside; accepting both signs allows either
                // winding, and zero puts an edge inside.
                var inside = (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
                nearest = MathF.Min(nearest, inside ? 0 : MathF.Min(ToSegment(a, b, middle), MathF.Min(ToSegment(b, c, middle), ToSegment(c, a, middle))));
            }
        }

        return nearest;
    }

    private static float ToSegment(Vector2 from, Vector2 to, Vector2 point)
    {
        // Clamping keeps the nearest point between the ends. The floor under the length avoids 0 /
        // 0 when both ends coincide, giving the distance to that one point.
        var t = Math.Clamp(Vector2.Dot(point - from, to - from) / MathF.Max((to - from).LengthSquared(), 1e-12f), 0, 1);
        return Vector2.Distance(point, from + (to - from) * t);
    }
}
