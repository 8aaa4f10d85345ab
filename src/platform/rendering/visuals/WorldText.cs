namespace Scuffle.Platform.Rendering;

/// <summary>Inked lettering centred on its object and drawn over everything, such as a damage number.</summary>
public sealed class WorldText : Visual
{
    public string text = "";

    /// <summary>Height of a line, in metres.</summary>
    public float size = 0.4f;

    /// <summary>Multiplies the gradient from <see cref="top"/> to <see cref="bottom"/>.</summary>
    public Colour colour = Colour.White;
    public Colour top = Colour.White;
    public Colour bottom = Colour.White;

    /// <summary>Width of the ink round the letters, 0..1.</summary>
    public float ink = 0.7f;
    public SpriteFacing facing = SpriteFacing.Camera;

    public Typeface font = Typeface.Heading;

    private const float Detail = 80;

    private static readonly TextStyle[] Styles =
        [.. Enum.GetValues<Typeface>().Select(face => new TextStyle { font = face, leading = 1 })];

    [NotCopied]
    private TextLayout? layout;

    public override void Describe(DrawList list)
    {
        layout ??= new TextLayout();
        layout.Set(text, Styles[(int)font]);
        if (ink > 0)
        {
            // Squared, because ink and letter lie on each other and would otherwise fade to grey.
            var dark = Atmosphere.Current.ink.WithAlpha(colour.A * colour.A);
            AddLetters(list, dark, dark, swell: ink * 0.9f);
        }

        AddLetters(list, top * colour, bottom * colour, swell: 0);
    }

    private void AddLetters(DrawList list, Colour upper, Colour lower, float swell)
    {
        var (right, up) = list.Axes(facing, Owner.DrawMatrix);
        var origin = Owner.DrawPosition;
        var batch = list.Sprites(SpriteLayer.Top);
        foreach (var placed in layout!.Placed)
        {
            if (!placed.Glyph.Outline.IsEmpty)
            {
                var tile = GlyphSheet.Shared.Atlas.Tile(placed.Glyph.Outline, Detail);
                var pen = layout.PenOf(placed, 0.5f) + new Vector2(-layout.Width, layout.Height) / 2;
                batch.Add(
                    GlyphSheet.Shared,
                    Corner(tile, pen, 0, 0), Corner(tile, pen, 1, 0), Corner(tile, pen, 1, 1), Corner(tile, pen, 0, 1));
            }
        }

        SpriteVertex Corner(FieldTile tile, Vector2 pen, float x, float y)
        {
            var inGlyph = Vector2.Lerp(tile.Min, tile.Max, new Vector2(x, y));
            var place = (pen + inGlyph) * size;
            var paint = Vector4.Lerp(lower.ToVector(), upper.ToVector(), inGlyph.Y / Font.CapHeight);
            var uv = Vector2.Lerp(tile.UvMin, tile.UvMax, new Vector2(x, y));
            return new SpriteVertex(
                origin + right * place.X + up * place.Y, uv, Colour.From(paint), new Vector4(-swell, 0, 0, 0));
        }
    }
}
