namespace Scuffle.Platform.Figures;

/// <summary>
/// Where one copy of a piece goes and in which colours. Pieces are made for the right side and mirrored when sewn.
/// </summary>
/// <param name="Worn">The entry of the outfit that the piece comes from.</param>
internal sealed record Fitting(Tailor Tailor, Garment Worn, Paints Paints)
{
    /// <summary>The form that the piece lies on, if it names one.</summary>
    public Form? Surface { get; init; }
    public Form Form => Surface ?? throw new FigureException("a wrap or a mark needs a form to be 'on'");

    /// <summary>The space of a piece that lies on no form, and the bones that carry it.</summary>
    public Matrix4x4 Frame { get; init; } = Matrix4x4.Identity;
    public BoneWeights Weights { get; init; } = BoneWeights.Rigid(0);

    /// <summary>How far repetition has moved this copy.</summary>
    public Vector3 Shift { get; init; }
    public bool Mirrored { get; init; }
    public bool Rides { get; init; }

    /// <summary>Made for a crowd, where what is too fine to see is left out.</summary>
    public bool IsCoarse => Tailor.Detail < 1;

    /// <summary>A count of segments, scaled by the outfit's detail.</summary>
    public int Count(float usual, int least = 1) => Math.Max(least, (int)MathF.Round(usual * Tailor.Detail));

    public BoneWeights WeightsAt(float angle, float along) => Tailor.Skinning.On(Form, angle, along);

    public float RoomAt(float angle, float along) => Tailor.Layering.Room(this, angle, along);

    /// <summary>
    /// Where a piece's middle goes: out to the top layer if it rides, and otherwise in under whatever tucks it.
    /// </summary>
    public float LiftOf(Vector3 place, float radius) => Rides
        ? MathF.Max(place.Z, Tailor.Layering.Top(this, place.X, place.Y) + radius / 2 + 0.3f)
        : MathF.Min(place.Z, Tailor.Layering.Room(this, place.X, place.Y, radius) - radius);

    public void Sew(Sheet sheet, Piece piece, string? otherPaint = null)
    {
        var paint = Paints.Find(otherPaint ?? piece.paint);
        var tip = otherPaint is null && piece.tip is not null ? Paints.Find(piece.tip) : paint;
        foreach (var triangle in Tailor.Detail > 0 ? sheet.Corners().Chunk(3) : [])
        {
            if (Mirrored)
            {
                Array.Reverse(triangle);
            }

            var flip = new Vector3(Mirrored ? -1 : 1, 1, 1);
            foreach (var (stitch, normal) in triangle)
            {
                var weights = Mirrored ? Tailor.Skinning.Mirrored(stitch.Weights) : stitch.Weights;
                var colour = Colour.Lerp(paint.Colour, tip.Colour, stitch.Fade);
                Tailor.Mesh.Add(new(stitch.Position * flip, Lit(normal) * flip, colour, piece.glow, weights), paint.IsSkin);
            }
        }
    }

    private Vector3 Lit(Vector3 normal) =>
        Surface is { fillLight: > 0 } form && normal is { Y: < 0, Z: > 0 }
            ? (normal with { Y = normal.Y * (1 - form.fillLight) }).Normalized()
            : normal;
}
