using System.Runtime.CompilerServices;

namespace Scuffle.Desktop;

/// <summary>
/// OpenGL fills the pixels whose middles a triangle holds, so a sliver that falls between them fills none and need not
/// be sent. Places are in pixels.
/// </summary>
public static class PixelMiddles
{
    /// <summary>A hair's breadth, in pixels: a middle this near an edge counts as held.</summary>
    private const float Allowance = 0.02f;

    /// <summary>Middles along either side of its bounds past which a triangle is simply taken to hold one.</summary>
    private const int Few = 3;

    public static bool AnyIn(Vector2 a, Vector2 b, Vector2 c) =>
        AnyIn(a, b, c, Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));

    /// <summary>Whether the triangle holds a pixel's middle, given its bounds.</summary>
    public static bool AnyIn(Vector2 a, Vector2 b, Vector2 c, Vector2 min, Vector2 max)
    {
        var (firstX, firstY) = (MathF.Ceiling(min.X - 0.5f - Allowance), MathF.Ceiling(min.Y - 0.5f - Allowance));
        var (lastX, lastY) = (MathF.Floor(max.X - 0.5f + Allowance), MathF.Floor(max.Y - 0.5f + Allowance));
        if (lastX - firstX >= Few || lastY - firstY >= Few)
        {
            return true;
        }

        for (var y = firstY; y <= lastY; y++)
        {
            for (var x = firstX; x <= lastX; x++)
            {
                var middle = new Vector2(x + 0.5f, y + 0.5f);
                var (ab, bc, ca) = (Left(a, b, middle), Left(b, c, middle), Left(c, a, middle));
                if ((ab > -Allowance && bc > -Allowance && ca > -Allowance) || (ab < Allowance && bc < Allowance && ca < Allowance))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the triangle holds a pixel's middle, however large its bounds: row by row, which also finds the long slivers
    /// that hold none. A middle this near the triangle across or along the rows counts as held.
    /// </summary>
    public static bool AnyInRows(Vector2 a, Vector2 b, Vector2 c, Vector2 min, Vector2 max)
    {
        // A circle wider than a pixel's diagonal holds a middle, and a triangle holds one whose radius is twice its area
        // over its rim.
        var rim = Vector2.Distance(a, b) + Vector2.Distance(b, c) + Vector2.Distance(c, a);
        if (MathF.Abs(Vector2.Cross(b - a, c - a)) >= 0.75f * rim)
        {
            return true;
        }

        var lastY = MathF.Floor(max.Y - 0.5f + Allowance);
        for (var y = MathF.Ceiling(min.Y - 0.5f - Allowance); y <= lastY; y++)
        {
            var (from, to) = (float.PositiveInfinity, float.NegativeInfinity);
            var (low, high) = (y + 0.5f - Allowance, y + 0.5f + Allowance);
            Across(a, b, low, high, ref from, ref to);
            Across(b, c, low, high, ref from, ref to);
            Across(c, a, low, high, ref from, ref to);
            if (MathF.Ceiling(from - 0.5f - Allowance) <= MathF.Floor(to - 0.5f + Allowance))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Widens a span of a row by where an edge crosses the band from one height to another.</summary>
    private static void Across(Vector2 start, Vector2 end, float low, float high, ref float from, ref float to)
    {
        var rise = end.Y - start.Y;
        var (first, last) = rise == 0
            ? (start.Y >= low && start.Y <= high ? (0f, 1f) : (1f, 0f))
            : (MathF.Max(0, MathF.Min((low - start.Y) / rise, (high - start.Y) / rise)),
                MathF.Min(1, MathF.Max((low - start.Y) / rise, (high - start.Y) / rise)));
        if (first <= last)
        {
            var (x0, x1) = (start.X + (end.X - start.X) * first, start.X + (end.X - start.X) * last);
            (from, to) = (MathF.Min(from, MathF.Min(x0, x1)), MathF.Max(to, MathF.Max(x0, x1)));
        }
    }

    /// <summary>How far a point lies to the left of the line from one place to another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Left(Vector2 from, Vector2 to, Vector2 point) =>
        Vector2.Cross(to - from, point - from) / MathF.Max((to - from).Length(), 1e-6f);
}
