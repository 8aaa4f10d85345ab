namespace Scuffle.Platform.Interface;

/// <summary>
/// A phrase as a picture, for captions that are handed round as one. Only a canvas can show it, as large as fits.
/// </summary>
public sealed class Lettering : Picture
{
    [Names<Phrase>]
    public string phrase = "";

    public TextStyle style = TextStyle.Plain;
    public Align align = Align.Centre;

    private readonly TextLayout layout = new();

    public override int Width => (int)(Laid.Width * style.size) + 1;

    public override int Height => (int)(Laid.Height * style.size);

    private TextLayout Laid => layout.Set(Localisation.Translate(phrase), style);

    internal TextBlock FittedTo(Vector2 box)
    {
        var em = Math.Min(box.X / Laid.Width, box.Y / Laid.Height);
        var block = new Vector2(layout.Width, layout.Height) * em;
        var centre = (box - block) * (align.Share() - new Vector2(0.5f));
        return new TextBlock(layout, style, centre + block * new Vector2(-0.5f, 0.5f), em, align.Share().X, int.MaxValue);
    }
}
