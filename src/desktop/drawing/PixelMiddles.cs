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

    /// <summary>How far a point lies to the left of the line from one place to another.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Left(Vector2 from, Vector2 to, Vector2 point) =>
        Vector2.Cross(to - from, point - from) / MathF.Max((to - from).Length(), 1e-6f);
}
