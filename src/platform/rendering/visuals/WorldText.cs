namespace Scuffle.Platform.Rendering;

/// <summary>Inked lettering centred on its object, such as a damage number.</summary>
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

    /// <summary>Drawn over whatever stands in front of it.</summary>
    public bool onTop = true;

    public override void Describe(DrawList list)
    {
        // JOIN(TextLayout): add a sprite for each glyph.
    }
}
