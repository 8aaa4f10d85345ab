namespace Scuffle.Platform.Rendering;

/// <summary>The distance fields of all the letters that world text has shown.</summary>
public sealed class GlyphSheet : Picture
{
    private static readonly Lazy<GlyphSheet> Only = new(() => new GlyphSheet());

    private GlyphSheet()
    {
    }

    public static GlyphSheet Shared => Only.Value;

    public FieldAtlas Atlas { get; } = new();
    public override int Width => FieldAtlas.Side;
    public override int Height => FieldAtlas.Side;
}
