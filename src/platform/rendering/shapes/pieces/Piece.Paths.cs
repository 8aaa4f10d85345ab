/*
 * Works out paths as plain arrays of points, before any mesh is made. Arc gives an open run of
 * steps + 1 points, while Rounded and Hung rework a given path and keep its two ends where they
 * were.
 */
namespace Scuffle.Platform.Rendering;

// The lines that tubes, rings and discs follow.
public sealed partial record Piece
{
    /// <summary>Points along an ellipse, spread evenly to either side of its top.</summary>
    private static Vector2[] Arc(Vector2 radii, float degrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => MathF.SinCos(float.DegreesToRadians(degrees * (step / (float)steps - 0.5f))))
            .Select(angle => new Vector2(angle.Sin, angle.Cos) * radii),
    ];

    private static Vector3[] Rounded(Vector3[] path, float reach)
    {
        List<Vector3> rounded = [path[0]];
        for (var i = 1; i + 1 < path.Length; i++)
        {
            Vector3 before = Towards(path[i], path[i - 1]), after = Towards(path[i], path[i + 1]);
            // The middle point lies halfway between the corner and the midpoint of the cut, so one
            // sharp bend becomes three gentler ones.
            rounded.AddRange([before, (before + after) / 4 + path[i] / 2, after]);
        }
        return [.. rounded, path[^1]];

        // At most 0.45 of a stretch is taken from either end, so the cuts of neighbouring corners
        // cannot meet.
        Vector3 Towards(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, MathF.Min(0.45f, reach / Vector3.Distance(from, to)));
    }

    private static Vector3[] Hung(Vector3[] posts, float sag)
    {
        const int Steps = 10;
        List<Vector3> hung = [posts[0]];
        for (var i = 1; i < posts.Length; i++)
        {
            for (var step = 1; step <= Steps; step++)
            {
                var t = step / (float)Steps;
                // The factor 4t(1 - t) is 0 at both posts and 1 at t = 0.5, so the middle drops by
                // the whole sag.
                hung.Add(Vector3.Lerp(posts[i - 1], posts[i], t) - Vector3.UnitY * sag * 4 * t * (1 - t));
            }
        }
        return [.. hung];
    }
}
