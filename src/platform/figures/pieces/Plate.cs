namespace Scuffle.Platform.Figures;

/// <summary>A flat cut-out between two edges, thickest along its middle: a blade, a wing, a crest, a flag.</summary>
public sealed class Plate : Solid
{
    /// <summary>Rungs across the plate, from its root to its end: x and y on one edge, x and y on the other.</summary>
    public float[][] rungs = [];
    public float thickness = 1;

    /// <summary>Joins the rungs with straight lines.</summary>
    public bool sharp;

    private protected override void MakeInPlace(Fitting fitting)
    {
        var path = Spline.Through(Rows(rungs, 4), sharp ? 1 : fitting.Count(2), sharp: sharp);
        var turning = path.Zip(path.Skip(1), (a, b) => Vector3.Cross(Span(a) + Span(b), Middle(b) - Middle(a)).Z).Sum();
        Sew(fitting, [Section(path[0], 0), .. path.Select(rung => Section(rung, thickness)), Section(path[^1], 0)], turning < 0);
    }

    private static Vector3 Middle(Vector4 rung) => new((rung.X + rung.Z) / 2, (rung.Y + rung.W) / 2, 0);

    private static Vector3 Span(Vector4 rung) => new(rung.Z - rung.X, rung.W - rung.Y, 0);

    private static Vector3[] Section(Vector4 rung, float depth)
    {
        var (middle, half) = (Middle(rung), Span(rung) / 2);
        var bulge = Vector3.UnitZ * MathF.Min(depth / 2, half.Length());
        var shoulder = half * 0.6f;
        return [middle - half, middle - shoulder + bulge, middle + shoulder + bulge, middle + half,
            middle + shoulder - bulge, middle - shoulder - bulge, middle - half];
    }
}
