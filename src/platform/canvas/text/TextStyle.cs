namespace Scuffle.Platform.Interface;

/// <summary>How a kind of text looks. Distances other than the size are in ems, so one style serves at any size.</summary>
[AssetFolder("text-styles")]
public sealed class TextStyle : Asset
{
    public static readonly TextStyle Plain = new();

    public Typeface font;
    public float size = 20;
    public bool upperCase;
    public bool wrap;
    public float spacing;
    public float leading = 1.3f;

    /// <summary>The width of the ink around the letters, at most 0.12.</summary>
    public float outline;

    /// <summary>How far a hard shadow falls to the right and down.</summary>
    public float shadow;

    /// <summary>Multiplies the label's colour towards the foot of each line.</summary>
    public Colour fade = Colour.White;
}
