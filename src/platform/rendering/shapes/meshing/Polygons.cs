/*
 * Fills and cuts flat outlines, given as corners in order with the last joined to the first.
 * Triangulate takes the direction from Winding and tests one corner after another with IsEar,
 * while Trim runs TrimSide once for each side. Both directions of outline work, since the sign of
 * Turn is multiplied by the winding.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>Plane geometry for outlines.</summary>
public static class Polygons
{
    /// <summary>1 when the outline runs from +x towards +y, otherwise -1.</summary>
    public static float Winding(ReadOnlySpan<Vector2> outline)
    {
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
        {
            // Twice the signed area of a triangle from the origin; what lies outside the outline
            // cancels in the sum. A sum of zero counts as 1.
            area += Turn(Vector2.Zero, outline[i], outline[(i + 1) % outline.Length]);
        }
        return area < 0 ? -1 : 1;
    }

    /// <summary>Cuts an outline that does not cross itself into triangles, by clipping one ear at a time.</summary>
    public static List<(int A, int B, int C)> Triangulate(ReadOnlySpan<Vector2> outline)
    {
        var triangles = new List<(int, int, int)>();
        var left = Enumerable.Range(0, outline.Length).ToList();
        var winding = Winding(outline);
        // Counting misses ends the loop after a full lap without an ear, so an outline that
        // crosses itself cannot keep it running.
        for (int at = 0, misses = 0; left.Count > 2 && misses < left.Count; at = (at + 1) % left.Count)
        {
            var ear = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            misses++;
            if (IsEar(outline, ear, left, winding))
            {
                triangles.Add(ear);
                left.RemoveAt(at);
                misses = 0;
            }
        }
        return triangles;
    }

    /// <summary>What is left of a convex outline within <paramref name="reach"/> to either side of x = 0.</summary>
    public static Vector2[] Trim(Vector2[] outline, float reach) => [.. TrimSide([.. TrimSide(outline, reach, 1)], reach, -1)];

    private static IEnumerable<Vector2> TrimSide(Vector2[] outline, float reach, float side)
    {
        for (var i = 0; i < outline.Length; i++)
        {
            Vector2 from = outline[i], to = outline[(i + 1) % outline.Length];
            float fromPast = from.X * side - reach, toPast = to.X * side - reach;
            if (fromPast <= 0)
            {
                yield return from;
            }
            // A corner exactly on the limit gives zero here, so it is not added twice. With reach
            // 1, an edge from x = 0 to 4 has -1 and 3, and is cut a quarter along, at x = 1.
            if (fromPast * toPast < 0)
            {
                yield return Vector2.Lerp(from, to, fromPast / (fromPast - toPast));
            }
        }
    }

    private static bool IsEar(ReadOnlySpan<Vector2> outline, (int A, int B, int C) ear, List<int> others, float winding)
    {
        Vector2 a = outline[ear.A], b = outline[ear.B], c = outline[ear.C];
        foreach (var other in others)
        {
            var p = outline[other];
            // Compared by position, so a second corner at the same place does not block the ear; a
            // point on its border does.
            if (p != a && p != b && p != c
                && Turn(a, b, p) * winding >= 0 && Turn(b, c, p) * winding >= 0 && Turn(c, a, p) * winding >= 0)
            {
                return false;
            }
        }
        return Turn(a, b, c) * winding >= 0;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
