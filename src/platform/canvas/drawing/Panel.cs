namespace Scuffle.Platform.Interface;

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
