namespace Scuffle.Desktop;

/// <summary>
/// Splits a batch of the interface into runs for a software renderer. The glyph field's sample costs every pixel drawn
/// with the program that reads it, a panel's too, though a panel does not use it; but a draw call costs more than the
/// samples of a small panel. So only a run of panels with enough pixels gets a call of its own.
/// </summary>
public static class PanelRuns
{
    /// <summary>A square of 128 pixels: about what the samples of a field cost as much as a draw call.</summary>
    public const float PixelsWorthACall = 128 * 128;

    /// <summary>Fills the runs of the triangles, in their order, by where each starts and how many corners it holds.</summary>
    public static void Split(ReadOnlySpan<CanvasVertex> triangles, List<(int First, int Count, bool PanelsAlone)> runs)
    {
        runs.Clear();
        var mixed = 0;
        for (var first = 0; first < triangles.Length;)
        {
            var (last, pixels) = (first, 0f);
            while (last < triangles.Length && !ReadsField(triangles.Slice(last, 3)))
            {
                pixels += Area(triangles.Slice(last, 3));
                last += 3;
            }

            if (pixels >= PixelsWorthACall)
            {
                Add(runs, mixed, first - mixed, panelsAlone: false);
                Add(runs, first, last - first, panelsAlone: true);
                mixed = last;
            }

            first = last == first ? last + 3 : last;
        }

        Add(runs, mixed, triangles.Length - mixed, panelsAlone: false);
    }

    /// <summary>Whether any corner of a triangle takes its edge from the field, which then blends into the others.</summary>
    private static bool ReadsField(ReadOnlySpan<CanvasVertex> corners) =>
        corners[0].Range > 0 || corners[1].Range > 0 || corners[2].Range > 0;

    private static float Area(ReadOnlySpan<CanvasVertex> corners) =>
        MathF.Abs(Vector2.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position)) / 2;

    private static void Add(List<(int, int, bool)> runs, int first, int count, bool panelsAlone)
    {
        if (count > 0)
        {
            runs.Add((first, count, panelsAlone));
        }
    }
}
