namespace Scuffle.Platform.Interface;

/// <summary>A colour that runs from <c>Near</c> at <c>Start</c> to <c>Far</c> one <c>Direction</c> further on.</summary>
internal readonly record struct Shade(Vector4 Near, Vector4 Far, Vector2 Start, Vector2 Direction)
{
    public Shade(Vector4 flat)
        : this(flat, flat, Vector2.Zero, Vector2.UnitY)
    {
    }

    public Vector4 At(Vector2 point) => Near + (Far - Near) * (Vector2.Dot(point - Start, Direction) / Direction.LengthSquared());

    public Shade Times(Vector4 tint) => this with { Near = Near * tint, Far = Far * tint };
}

/// <summary>A slanted, rounded box and what fills it.</summary>
internal readonly record struct Panel(Area Area, float Slant, float Radius)
{
    public float Border { get; init; }
    public Vector4 Edge { get; init; }
    public float Blur { get; init; }

    /// <summary>The share of a full turn that is drawn, clockwise from the top.</summary>
    public float Sweep { get; init; } = 1;

    public Pattern Pattern { get; init; }
    public Picture? Picture { get; init; }
    public PictureFit Fit { get; init; }

    /// <summary>The size the picture is fitted to, of which a partly filled panel shows less.</summary>
    public Vector2 Whole { get; init; }
}

/// <summary>A laid-out text with its top left corner and the size of one em.</summary>
internal readonly record struct TextBlock(
    TextLayout Layout, TextStyle Style, Vector2 Corner, float Em, float Alignment, int Revealed);
