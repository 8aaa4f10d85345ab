namespace Scuffle.Platform.Languages;

/// <summary>A text in both languages, written "English | Português", or as a map with the keys en and pt.</summary>
[AssetFolder("phrases")]
public sealed class Phrase : Asset, IContentValue<Phrase>, IChecked
{
    public string English { get; private init; } = "";

    public string Portuguese { get; private init; } = "";

    /// <summary>In the current language.</summary>
    public string Text => Localisation.IsPortuguese ? Portuguese : English;

    public static Phrase Read(Node node)
    {
        string[] texts = node is MapNode { Count: 2 } map ? [map["en"]?.Text ?? "", map["pt"]?.Text ?? ""] : node.Text.Split('|');
        return texts.Length == 2 && !texts.Any(string.IsNullOrWhiteSpace)
            ? new Phrase { English = texts[0].Trim(), Portuguese = texts[1].Trim() }
            : throw node.Problem("a phrase needs both languages: 'English | Português'");
    }

    public void Check(Problems problems)
    {
        foreach (var missing in (English + Portuguese).Distinct().Where(character => !Fonts.Get(Typeface.Body).Has(character)))
        {
            problems.Add($"the fonts have no '{missing}' (U+{(int)missing:X4})");
        }
    }
}
