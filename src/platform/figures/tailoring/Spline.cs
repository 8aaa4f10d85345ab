namespace Scuffle.Platform.Figures;

/// <summary>Smooth curves through rows of numbers. A position counts rows: 1.5 is halfway from the second to the third.</summary>
internal static class Spline
{
    /// <summary>
    /// Stays between neighbouring values, so a radius never turns negative and a distance never runs backwards.
    /// </summary>
    public static float WithoutOvershoot(float[] values, float position)
    {
        var i = Math.Clamp((int)position, 0, values.Length - 2);
        return Hermite(values[i], Slope(i), values[i + 1], Slope(i + 1), position - i);

        float Slope(int at)
        {
            var before = at > 0 ? values[at] - values[at - 1] : values[1] - values[0];
            var after = at < values.Length - 1 ? values[at + 1] - values[at] : before;
            return before * after > 0 ? 2 * before * after / (before + after) : 0;
        }
    }

    /// <summary>Points along a path through <paramref name="points"/>, <paramref name="steps"/> for each of its legs.</summary>
    public static List<Vector4> Through(IReadOnlyList<Vector4> points, int steps, bool closed = false, bool sharp = false)
    {
        var path = new List<Vector4>();
        for (var leg = 0; leg < points.Count - (closed ? 0 : 1); leg++)
        {
            var (a, b) = (At(leg), At(leg + 1));
            var (leaving, arriving) = sharp ? (b - a, b - a) : ((b - At(leg - 1)) / 2, (At(leg + 2) - a) / 2);
            for (var step = 0; step < steps; step++)
            {
                var point = Vector4.Zero;
                for (var n = 0; n < 4; n++)
                {
                    point[n] = Hermite(a[n], leaving[n], b[n], arriving[n], (float)step / steps);
                }

                path.Add(point);
            }
        }

        path.Add(closed ? points[0] : points[^1]);
        return path;

        Vector4 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];
    }

    private static float Hermite(float a, float leaving, float b, float arriving, float t) =>
        a + t * (leaving + t * (3 * (b - a) - 2 * leaving - arriving + t * (2 * (a - b) + leaving + arriving)));
}
