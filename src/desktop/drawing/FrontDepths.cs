using System.Runtime.CompilerServices;

namespace Scuffle.Desktop;

/// <summary>
/// A map of the target that holds, for each pixel, a depth that some solid front surely reaches there: the least, among
/// the fronts that surely fill the pixel, of their farthest corner. A face that lies beyond that at every pixel it might
/// fill would be hidden wherever it is drawn, and need not be sent. It is made for bodies, whose faces are small and
/// many: the far arm behind the chest, and most of all the backs that draw the ink line, which show only near an edge.
/// Places are in pixels, depths as the depth test compares them. Fronts may be added from many threads at once, and
/// only ever lower a pixel's depth, so a write lost to another thread leaves a depth that is still safe to trust.
/// </summary>
public sealed class FrontDepths
{
    /// <summary>
    /// A hair's breadth, in pixels: a middle this near an edge may or may not be filled, and counts as filled by a face
    /// that is tested, but not by a front that hides others.
    /// </summary>
    private const float Allowance = 0.02f;

    /// <summary>Fronts smaller than this, in square pixels, may be turned over by rounding, and hide nothing.</summary>
    private const float LeastArea = 0.1f;

    /// <summary>Depths nearer than this to each other count as level, as the depth buffer may not tell them apart.</summary>
    private const float Margin = 1e-5f;

    private float[] depths = [];
    private int width, height;

    /// <summary>The pixels that the map holds, within the target; outside them nothing is hidden.</summary>
    private int left, top, right, bottom;

    /// <summary>Empties the map for a target of the given size, where fronts will be added only within these bounds.</summary>
    public void Clear(Vector2 size, Vector2 min, Vector2 max)
    {
        (width, height) = ((int)size.X, (int)size.Y);
        if (depths.Length < width * height)
        {
            depths = new float[width * height];
        }

        (left, top) = ((int)Math.Clamp(MathF.Floor(min.X), 0, width), (int)Math.Clamp(MathF.Floor(min.Y), 0, height));
        (right, bottom) = ((int)Math.Clamp(MathF.Ceiling(max.X), left, width), (int)Math.Clamp(MathF.Ceiling(max.Y), top, height));
        for (var y = top; y < bottom; y++)
        {
            depths.AsSpan(y * width + left, right - left).Fill(float.PositiveInfinity);
        }
    }

    /// <summary>
    /// Marks the pixels that a solid front surely fills; z is the depth of each corner, from -1 to 1 between the near and
    /// far planes. One that reaches past either is cut short by them, and marks nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mark(Vector3 a, Vector3 b, Vector3 c)
    {
        var farthest = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        if (!(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) >= -1 && farthest <= 1) || !Sides.Of(a, b, c, LeastArea, out var sides))
        {
            return;
        }

        var (first, last) = Middles(a, b, c, left, right, top, bottom);
        for (var y = first.Y; y <= last.Y; y++)
        {
            var row = depths.AsSpan(y * width);
            for (var x = first.X; x <= last.X; x++)
            {
                if (sides.Inside(x, y) >= Allowance && farthest < row[x])
                {
                    row[x] = farthest;
                }
            }
        }
    }

    /// <summary>Whether a face lies behind the marked fronts at every pixel of the target that it might fill.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hides(Vector3 a, Vector3 b, Vector3 c)
    {
        var nearest = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) - Margin;
        if (float.IsNaN(nearest) || !Sides.Of(a, b, c, 1e-6f, out var sides))
        {
            return false;
        }

        var (first, last) = Middles(a, b, c, 0, width, 0, height);
        for (var y = first.Y; y <= last.Y; y++)
        {
            var row = depths.AsSpan(y * width);
            var held = y >= top && y < bottom;
            for (var x = first.X; x <= last.X; x++)
            {
                if (sides.Inside(x, y) > -Allowance && !(held && x >= left && x < right && row[x] <= nearest))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The first and last pixels, within these columns and rows, whose middles lie within a triangle's bounds.</summary>
    private static ((int X, int Y) First, (int X, int Y) Last) Middles(
        Vector3 a, Vector3 b, Vector3 c, int left, int right, int top, int bottom)
    {
        var min = Vector2.Min(a.AsVector2(), Vector2.Min(b.AsVector2(), c.AsVector2()));
        var max = Vector2.Max(a.AsVector2(), Vector2.Max(b.AsVector2(), c.AsVector2()));
        return (
            ((int)MathF.Max(MathF.Ceiling(min.X - 0.5f - Allowance), left), (int)MathF.Max(MathF.Ceiling(min.Y - 0.5f - Allowance), top)),
            ((int)MathF.Min(MathF.Floor(max.X - 0.5f + Allowance), right - 1), (int)MathF.Min(MathF.Floor(max.Y - 0.5f + Allowance), bottom - 1)));
    }

    /// <summary>The three sides of a triangle, as how far a pixel's middle lies inside each, in pixels.</summary>
    private readonly struct Sides
    {
        private readonly Vector3 ab, bc, ca;

        private Sides(Vector3 ab, Vector3 bc, Vector3 ca) => (this.ab, this.bc, this.ca) = (ab, bc, ca);

        /// <summary>The sides of a triangle of at least this area, whichever way it is wound.</summary>
        public static bool Of(Vector3 a, Vector3 b, Vector3 c, float leastArea, out Sides sides)
        {
            var (a2, b2, c2) = (a.AsVector2(), b.AsVector2(), c.AsVector2());
            var area = Vector2.Cross(b2 - a2, c2 - a2) / 2;
            sides = MathF.Abs(area) >= leastArea
                ? new Sides(Side(a2, b2, area), Side(b2, c2, area), Side(c2, a2, area))
                : default;
            return MathF.Abs(area) >= leastArea;
        }

        /// <summary>How far inside the nearest side the middle of a pixel lies; less than 0 outside.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Inside(int x, int y)
        {
            var middle = new Vector3(x + 0.5f, y + 0.5f, 1);
            return MathF.Min(Vector3.Dot(ab, middle), MathF.Min(Vector3.Dot(bc, middle), Vector3.Dot(ca, middle)));
        }

        /// <summary>A side as a line whose sum with a place is how far inside it lies.</summary>
        private static Vector3 Side(Vector2 from, Vector2 to, float area)
        {
            var along = (to - from) / (to - from).Length() * MathF.Sign(area);
            return new Vector3(-along.Y, along.X, Vector2.Cross(from, along));
        }
    }
}
