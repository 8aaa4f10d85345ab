using System.Globalization;

namespace Scuffle.Platform.Interface;

/// <summary>
/// A text in a rectangle: a phrase in the current language, or what the code wrote. It shrinks if it does not fit.
/// </summary>
public sealed class Label : Element, IContentSize
{
    private const float SmallestShare = 0.6f;

    public TextStyle style = TextStyle.Plain;

    /// <summary>Zero takes the style's size.</summary>
    public float size;

    public Align align = Align.Centre;

    private string? literal;
    private string phrase = "";
    private long? number;
    private (Func<string> Write, string Language)? wording;
    private Fitting? fitting;

    /// <summary>What is shown. Setting it replaces any phrase.</summary>
    public string Text
    {
        get
        {
            if (wording is var (write, language) && language != Localisation.Language)
            {
                SetWording(write);
            }

            return literal ?? Localisation.Translate(phrase);
        }

        set => (literal, number, wording) = (value ?? "", null, null);
    }

    /// <summary>The key of the phrase shown, which follows a change of language.</summary>
    [Names<Phrase>]
    public string Phrase
    {
        get => literal is null ? phrase : "";
        set => (phrase, literal, number, wording) = (value, null, null, null);
    }

    /// <summary>
    /// How many letters are drawn; the rest keep their places, so that words do not jump while a line is typed.
    /// </summary>
    public int Revealed { get; set; } = int.MaxValue;

    /// <summary>Whether the text sticks out of its rectangle even at its smallest.</summary>
    public bool Overflows => !Fits(Fitted(Rect.Size), Rect.Size);

    private float FullSize => size > 0 ? size : style.size;

    private Fitting Cache => fitting ??= new Fitting();

    /// <summary>Shows what the code writes, and has it written again after a change of language.</summary>
    public void SetWording(Func<string> write)
    {
        Text = write();
        wording = (write, Localisation.Language);
    }

    /// <summary>Shows a whole number in plain digits; cheap to call every frame.</summary>
    public void SetNumber(long value)
    {
        if (number != value)
        {
            (literal, number, wording) = (value.ToString(CultureInfo.InvariantCulture), value, null);
        }
    }

    public float WantedWidth() => Cache.Unbroken.Set(Text, style).Width * FullSize + 1;

    public float WantedHeight(float width) => Cache.Measured.Set(Text, style, Limit(width, FullSize)).Height * FullSize;

    /// <summary>The part of a rectangle of this size that the letters cover.</summary>
    internal Area InkIn(Vector2 box)
    {
        var block = Fitted(box) * new Vector2(Cache.Shown.Width, Cache.Shown.Height);
        return new Area((box - block) * (align.Share() - new Vector2(0.5f)), block);
    }

    internal override void Paint(Painter painter, Vector2 box)
    {
        if (Text.Length > 0)
        {
            var ink = InkIn(box);
            var block =
                new TextBlock(Cache.Shown, style, new Vector2(ink.Min.X, ink.Max.Y), Fitted(box), align.Share().X, Revealed);
            painter.Text(block, ColourFor(painter.Mood));
        }
    }

    private float Limit(float width, float em) => style.wrap ? width / em : float.PositiveInfinity;

    private bool Fits(float em, Vector2 box)
    {
        var layout = Cache.Shown.Set(Text, style, Limit(box.X, em));
        return Text.Length == 0 || (layout.Width * em <= box.X + 0.5f && layout.Height * em <= box.Y + 0.5f);
    }

    /// <summary>The largest size at which the text fits the box.</summary>
    private float Fitted(Vector2 box)
    {
        var cache = Cache;
        var asked = (Text, style, FullSize, box);
        if (cache.Asked != asked)
        {
            cache.Asked = asked;
            cache.Size = FullSize;
            while (!Fits(cache.Size, box) && cache.Size > FullSize * SmallestShare)
            {
                cache.Size -= FullSize * 0.04f;
            }
        }

        return cache.Size;
    }

    /// <summary>What was last worked out for the label.</summary>
    [NotCopied]
    private sealed class Fitting
    {
        public (string, TextStyle, float, Vector2) Asked { get; set; }
        public float Size { get; set; }
        public TextLayout Shown { get; } = new();
        public TextLayout Unbroken => field ??= new();
        public TextLayout Measured => field ??= new();
    }
}
