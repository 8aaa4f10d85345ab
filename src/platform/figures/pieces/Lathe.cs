namespace Scuffle.Platform.Figures;

/// <summary>A profile turned about y: a hat, a tank, a barrel, a ring.</summary>
public sealed class Lathe : Solid
{
    /// <summary>Rows of radius and height, going out along the bottom, up the outside and in along the top.</summary>
    public float[][] profile = [];
    public int sides = 10;

    /// <summary>Depth over width.</summary>
    public float oval = 1;

    private protected override void MakeInPlace(Fitting fitting)
    {
        var around = Fractions(fitting.Count(sides, 3)).Select(t => MathF.SinCos(t * MathF.Tau)).ToList();
        Sew(fitting, Rows(profile, 2).Select(Ring));

        IEnumerable<Vector3> Ring(Vector4 row) =>
            around.Select(way => new Vector3(way.Sin * row.X, row.Y, way.Cos * row.X * oval));
    }
}
