namespace Scuffle.Platform.Interface;

/// <summary>A letter on its line: <paramref name="X"/> is in ems from the start of the line.</summary>
public readonly record struct PlacedLetter(Letter Letter, Glyph Glyph, float X, int Line);

/// <summary>A text broken into lines and measured in ems. A line is one em high, with its capitals centred in it.</summary>
public sealed class TextLayout
{
    public const float IconAdvance = 1.15f;

    private const float Baseline = 0.857f;

    private readonly List<Letter> letters = [];
    private readonly List<float> lineWidths = [];
    private TextStyle style = TextStyle.Plain;
    private string? text;
    private float limit = float.NaN;

    public List<PlacedLetter> Placed { get; } = [];

    public float Width { get; private set; }

    public float Height => 1 + (lineWidths.Count - 1) * style.leading;

    /// <summary>Lays a text out in lines no wider than <paramref name="maxWidth"/> ems, unless that is already done.</summary>
    public TextLayout Set(string newText, TextStyle newStyle, float maxWidth = float.PositiveInfinity)
    {
        if (newText != text || newStyle != style)
        {
            (text, style, limit) = (newText, newStyle, float.NaN);
            RichText.Read(text, style, letters);
        }

        if (maxWidth != limit)
        {
            limit = maxWidth;
            BreakLines();
        }

        return this;
    }

    /// <summary>Where a letter's baseline starts, from the top left corner of the block; 0 aligns lines left, 1 right.</summary>
    public Vector2 PenOf(in PlacedLetter placed, float alignment) =>
        new(placed.X + (Width - lineWidths[placed.Line]) * alignment, -Baseline - placed.Line * style.leading);

    private void BreakLines()
    {
        Placed.Clear();
        lineWidths.Clear();
        Width = 0;
        var start = 0;
        do
        {
            start = PlaceLine(start);
        }
        while (start < letters.Count);
    }

    /// <summary>
    /// Places the words that fit and returns where the next line starts. A word too long for any line sticks out.
    /// </summary>
    private int PlaceLine(int start)
    {
        var (pen, width) = (0f, 0f);
        var (lastSpace, widthAtSpace) = (-1, 0f);
        var i = start;
        for (; i < letters.Count && letters[i].Character != '\n'; i++)
        {
            var letter = letters[i];
            var font = Fonts.Get(letter.Typeface);
            var glyph = font[letter.Character];
            pen += i > start && letters[i - 1].Typeface == letter.Typeface ? font.Kerning(Placed[^1].Glyph, glyph) : 0;
            Placed.Add(new PlacedLetter(letter, glyph, pen, lineWidths.Count));
            pen += (letter.Icon is null ? glyph.Advance : IconAdvance) + style.spacing;
            if (letter.Character == ' ')
            {
                (lastSpace, widthAtSpace) = (i, width);
            }
            else if (pen - style.spacing > limit && lastSpace >= 0)
            {
                Placed.RemoveRange(Placed.Count - (i - lastSpace), i - lastSpace);
                (i, width) = (lastSpace, widthAtSpace);
                break;
            }
            else
            {
                width = pen - style.spacing;
            }
        }

        lineWidths.Add(width);
        Width = Math.Max(Width, width);
        return i + 1;
    }
}
