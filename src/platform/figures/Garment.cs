namespace Scuffle.Platform.Figures;

/// <summary>Anything a figure is made of: its skin, a face, a haircut, a coat, a sword.</summary>
[AssetFolder("figures/garments")]
public sealed class Garment : Asset
{
    /// <summary>Garments that this one includes, and may repaint.</summary>
    public Garment[] with = [];

    /// <summary>Paint names and what they stand for: a hex colour or another paint.</summary>
    public Dictionary<string, string> colours = [];

    /// <summary>Pieces with one of these tags are left off, in whichever garment they are.</summary>
    public string[] hides = [];

    /// <summary>Its tubes and solids are raised to lie on top of whatever else is worn: a necklace, a strap, a pad.</summary>
    public bool rides;
    public Piece[] pieces = [];

    /// <summary>Tells garments apart even when they are written inline and have no name.</summary>
    internal Guid Id { get; } = Guid.NewGuid();

    internal IEnumerable<Garment> Included => with.SelectMany(included => included.Included.Prepend(included));

    internal IEnumerable<string> AllHidden => hides.Concat(Included.SelectMany(included => included.hides));

    private IEnumerable<Piece> AllPieces => pieces.Concat(Included.SelectMany(included => included.pieces));

    /// <summary>Whether wearing this one can change the mesh of another.</summary>
    internal bool Affects(Garment other)
    {
        var wrapped = AllPieces.OfType<Wrap>().Select(wrap => wrap.on).OfType<string>().ToHashSet();
        var hidden = AllHidden.ToHashSet();
        return other.AllPieces.Any(piece => hidden.Contains(piece.tag) || (piece.on is { } form && wrapped.Contains(form)));
    }
}
