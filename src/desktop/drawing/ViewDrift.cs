namespace Scuffle.Desktop;

/// <summary>
/// How far a view has moved from another as a player sees it: whether a blur drawn for the one may still stand for the
/// other, a frame later, or the camera has cut.
/// </summary>
public static class ViewDrift
{
    /// <summary>Where the fighting is, ahead of the camera.</summary>
    private const float Depth = 10;

    /// <summary>
    /// The most that what a blur shows may lag behind, as a share of the picture: a few of its pixels, under what a camera
    /// following a run moves in a frame, and far under a cut.
    /// </summary>
    private const float MostLag = 0.02f;

    private static readonly Vector2[] Marks = [new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    /// <summary>Whether a blur drawn from the one view may stand in the next frame, seen from the other.</summary>
    public static bool Holds(in Viewpoint drawn, in Viewpoint now) => Between(drawn, now) <= MostLag;

    /// <summary>
    /// The farthest that points spread over the first view, at the depth of the fighting, lie from where they were in the
    /// second, as a share of its width or height; infinite when one is behind it.
    /// </summary>
    public static float Between(in Viewpoint from, in Viewpoint to)
    {
        var farthest = 0f;
        foreach (var mark in Marks)
        {
            var seen = to.WorldToViewport(from.ViewportToWorld(new Vector3(mark, Depth)));
            if (seen.Z <= 0)
            {
                return float.PositiveInfinity;
            }

            var moved = Vector2.Abs(new Vector2(seen.X, seen.Y) - mark);
            farthest = MathF.Max(farthest, MathF.Max(moved.X, moved.Y));
        }

        return farthest;
    }
}
