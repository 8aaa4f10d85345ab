namespace Scuffle.Platform.Figures;

/// <summary>Pieces, or a whole other garment, placed as one: a fist on a wrist, a sword in a hand or across a back.</summary>
public sealed class Cluster : Solid
{
    public Garment? of;
    public Piece[] pieces = [];

    private protected override void MakeInPlace(Fitting fitting)
    {
        foreach (var (piece, copy) in Tailor.Unfold(new Garment { with = of is null ? [] : [of], pieces = pieces }, fitting))
        {
            piece.Make(copy);
        }
    }
}
