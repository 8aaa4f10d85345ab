using System.Globalization;

namespace Scuffle.Platform.Languages;

/// <summary>The language being played in, and the phrases of content/phrases in it.</summary>
public static class Localisation
{
    public const string English = "English";
    public const string Portuguese = "Portuguese";

    private const string PreferenceKey = "Language";

    private static string language = English;

    public static event Action? Changed;

    /// <summary><see cref="English"/> or <see cref="Portuguese"/>. A choice is kept for the next launch.</summary>
    public static string Language
    {
        get => language;
        set
        {
            Preferences.SetString(PreferenceKey, value);
            Use(value);
        }
    }

    public static bool IsPortuguese => language == Portuguese;

    /// <summary>Starts in the language chosen last time, or else in that of the system.</summary>
    public static void Start(CultureInfo system)
    {
        var first = system.TwoLetterISOLanguageName == "pt" ? Portuguese : English;
        var stored = Preferences.GetString(PreferenceKey);
        Use(stored is English or Portuguese ? stored : first);
    }

    public static bool Has(string key) => Content.Find<Phrase>(key) is not null;

    /// <summary>The phrase of a key; a text that is no key comes back as it is.</summary>
    public static string Translate(string key) => Content.Find<Phrase>(key)?.Text ?? key;

    /// <summary>A phrase with its {0}, {1}... filled in.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Translate(key), values);

    /// <summary>A whole number with its thousands grouped as the language groups them.</summary>
    public static string Number(long value) =>
        value.ToString("N0", CultureInfo.InvariantCulture).Replace(',', IsPortuguese ? '.' : ',');

    private static void Use(string chosen)
    {
        if (chosen != language)
        {
            language = chosen;
            Changed?.Invoke();
        }
    }
}
