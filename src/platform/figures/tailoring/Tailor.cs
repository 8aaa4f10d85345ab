namespace Scuffle.Platform.Figures;

/// <summary>Makes the mesh of some garments on one build, leaving out whatever they or their neighbours cover.</summary>
/// <param name="detail">At 0 nothing is sewn, but every name is still looked up.</param>
internal sealed class Tailor(Build build, Dictionary<string, string> colours, float detail)
{
    public Build Build => build;
    public float Detail => detail;
    public Skinning Skinning { get; } = new(build);
    public Layering Layering { get; } = new();
    public FigureMesh Mesh { get; } = new();

    /// <param name="neighbours">Worn too, but drawn by another mesh.</param>
    public Mesh Make(IEnumerable<Garment> garments, IEnumerable<Garment> neighbours, bool skinApart)
    {
        var own = garments.ToList();
        var all = own.Concat(neighbours).ToList();
        var hidden = all.SelectMany(garment => garment.AllHidden).ToHashSet();
        foreach (var (piece, fitting) in Fittings(all, hidden))
        {
            if (piece is Wrap wrap)
            {
                Layering.Add(wrap, fitting);
            }
        }

        foreach (var (piece, fitting) in Fittings(own, hidden))
        {
            piece.Make(fitting);
        }

        return Mesh.Finish(skinApart);
    }

    /// <summary>Every copy of every piece of a garment, with where and in which colours it goes.</summary>
    public static IEnumerable<(Piece Piece, Fitting Fitting)> Unfold(Garment garment, Fitting outer)
    {
        var fitting = outer with { Paints = outer.Paints.Over(garment.colours), Rides = outer.Rides || garment.rides };
        var inherited = garment.Included.Aggregate(fitting.Paints, (paints, other) => paints.Over(other.colours));
        var painted = fitting with { Paints = inherited };
        var own = garment.pieces.SelectMany(piece => piece.Copies(painted).Select(copy => (piece, copy)));
        return garment.with.SelectMany(included => Unfold(included, fitting)).Concat(own);
    }

    private IEnumerable<(Piece Piece, Fitting Fitting)> Fittings(List<Garment> garments, HashSet<string> hidden)
    {
        var paints = new Paints([colours, build.colours]);
        return garments
            .SelectMany(garment => Unfold(garment, new Fitting(this, garment, paints)))
            .Where(copy => !hidden.Contains(copy.Piece.tag));
    }
}
