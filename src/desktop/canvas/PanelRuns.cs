namespace Scuffle.Desktop;

/// <summary>
/// The programs that can draw panels: the one that draws everything, then one for panels and one for their middles, and
/// one for glyphs alone.
/// </summary>
public enum PanelProgram
{
    /// <summary>Panels, glyphs and icons, all of which pay for the glyph field's sample.</summary>
    Fields,

    /// <summary>Panels alone, each of which works out its edge.</summary>
    Panels,

    /// <summary>The middles of panels, wholly inside their edge and their border, which are their colour and no more.</summary>
    Fill,

    /// <summary>Glyphs and icons alone, each of which takes its edge from the field and works out no panel's.</summary>
    Glyphs,
}

/// <summary>
/// Splits a batch of the interface into runs for a software renderer. The glyph field's sample costs every pixel drawn
/// with the program that reads it, a panel's too, though a panel does not use it, and working out an edge costs every
/// pixel of a panel's middle, which has none; but a draw call costs more than the samples of a small panel. So only a run
/// with enough pixels gets a call of its own, with the least program that can draw it. Glyphs alone skip the panel's edge.
/// A stretch that a lesser program can draw whole takes it whatever its size, since that costs no call; so does what lies
/// between two runs of their own.
/// </summary>
public static class PanelRuns
{
    /// <summary>A square of 128 pixels: about what the samples of a field cost as much as a draw call.</summary>
    public const float PixelsWorthACall = 128 * 128;

    /// <summary>A hair's breadth, in pixels, that a middle keeps from its edge.</summary>
    private const float Allowance = 0.01f;

    /// <summary>Fills the runs of the triangles, in their order, by where each starts and how many corners it holds.</summary>
    public static void Split(ReadOnlySpan<CanvasVertex> triangles, List<(int First, int Count, PanelProgram Program)> runs)
    {
        runs.Clear();
        Split(triangles, 0, triangles.Length, PanelProgram.Fields, runs);
    }

    /// <summary>Gives a lesser program each large stretch that it can draw, and the rest to the one given.</summary>
    private static void Split(
        ReadOnlySpan<CanvasVertex> triangles, int from, int to, PanelProgram program, List<(int, int, PanelProgram)> runs)
    {
        var rest = from;
        for (var first = from; first < to;)
        {
            if (LesserFor(triangles.Slice(first, 3), program) is not { } lesser)
            {
                first += 3;
                continue;
            }

            var (last, pixels) = (first, 0f);
            while (last < to && Suits(triangles.Slice(last, 3), lesser))
            {
                pixels += Area(triangles.Slice(last, 3));
                last += 3;
            }

            if (pixels >= PixelsWorthACall || (first == from && last == to))
            {
                Rest(triangles, rest, first, program, runs);
                Split(triangles, first, last, lesser, runs);
                rest = last;
            }

            first = last;
        }

        if (rest == from)
        {
            Add(runs, from, to - from, program);
        }
        else
        {
            Rest(triangles, rest, to, program, runs);
        }
    }

    /// <summary>
    /// Draws what lies between lesser runs, which takes a call of its own whatever its size and so takes a lesser
    /// program if one can draw it whole.
    /// </summary>
    private static void Rest(
        ReadOnlySpan<CanvasVertex> triangles, int from, int to, PanelProgram program, List<(int, int, PanelProgram)> runs)
    {
        if (from < to)
        {
            Split(triangles, from, to, program, runs);
        }
    }

    /// <summary>The program below the one given that can draw the triangle, if any.</summary>
    private static PanelProgram? LesserFor(ReadOnlySpan<CanvasVertex> corners, PanelProgram program) => program switch
    {
        PanelProgram.Fields when Suits(corners, PanelProgram.Panels) => PanelProgram.Panels,
        PanelProgram.Fields when Suits(corners, PanelProgram.Glyphs) => PanelProgram.Glyphs,
        PanelProgram.Panels when Suits(corners, PanelProgram.Fill) => PanelProgram.Fill,
        _ => null,
    };

    private static bool Suits(ReadOnlySpan<CanvasVertex> corners, PanelProgram program) => program switch
    {
        PanelProgram.Panels => !ReadsField(corners[0]) && !ReadsField(corners[1]) && !ReadsField(corners[2]),
        PanelProgram.Glyphs => ReadsField(corners[0]) && ReadsField(corners[1]) && ReadsField(corners[2]),
        _ => IsInMiddle(corners[0]) && IsInMiddle(corners[1]) && IsInMiddle(corners[2]),
    };

    /// <summary>Whether a corner takes its edge from the field, which then blends into the others.</summary>
    private static bool ReadsField(in CanvasVertex corner) => corner.Range > 0;

    /// <summary>
    /// Whether a corner of a panel lies inside its edge, its softness and its border. The distance to a box's edge rises
    /// evenly, if at all, along any line, so a triangle whose corners lie there lies there whole.
    /// </summary>
    private static bool IsInMiddle(in CanvasVertex corner)
    {
        var beyond = Vector2.Abs(corner.Local) - corner.Half + new Vector2(corner.Radius);
        var distance = Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - corner.Radius;
        return !ReadsField(corner) && distance <= -(Math.Max(corner.Border, 0) + corner.Softness / 2) - Allowance;
    }

    private static float Area(ReadOnlySpan<CanvasVertex> corners) =>
        MathF.Abs(Vector2.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position)) / 2;

    private static void Add(List<(int, int, PanelProgram)> runs, int first, int count, PanelProgram program)
    {
        if (count > 0)
        {
            runs.Add((first, count, program));
        }
    }
}
