namespace Scuffle.Platform.Interface;

/// <summary>A character, or an icon standing in for one, with the marks that apply to it.</summary>
public readonly record struct Letter(char Character, Typeface Typeface, Colour? Colour, Icon? Icon);

/// <summary>
/// Reads the marks a text may carry: color=, b, i and icon=, each in angle brackets. Any other bracket is plain text.
/// </summary>
public static class RichText
{
    public static void Read(string text, TextStyle style, List<Letter> letters)
    {
        letters.Clear();
        var pen = new Letter(' ', style.font, null, null);
        for (var i = 0; i < text.Length; i++)
        {
            var end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            if (end > 0 && Apply(text[(i + 1)..end], style, ref pen, letters))
            {
                i = end;
            }
            else if (text[i] != '\r')
            {
                letters.Add(pen with { Character = style.upperCase ? char.ToUpperInvariant(text[i]) : text[i] });
            }
        }
    }

    private static bool Apply(string mark, TextStyle style, ref Letter pen, List<Letter> letters)
    {
        switch (mark.Split('='))
        {
            case ["b" or "i"]:
                pen = style.font == Typeface.Body ? pen with { Typeface = mark == "b" ? Typeface.Bold : Typeface.Italic } : pen;
                return true;
            case ["/b" or "/i"]:
                pen = pen with { Typeface = style.font };
                return true;
            case ["color", var name] when Colour.TryParse(name.Trim('"'), out var colour):
                pen = pen with { Colour = colour };
                return true;
            case ["/color"]:
                pen = pen with { Colour = null };
                return true;
            case ["icon", var name] when Content.Find<Picture>($"icons/{name}") is Icon icon:
                letters.Add(pen with { Character = '*', Icon = icon });
                return true;
            default:
                return false;
        }
    }
}
