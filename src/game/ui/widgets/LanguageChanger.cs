/*
 * Matches captions to languages in both directions: a choice sets the game's language, and
 * enabling selects the current one.
 */
namespace Scuffle.Game.UI;

/// <summary>Ties a drop-down of languages, each named in itself, to the game's language.</summary>
public sealed class LanguageChanger : Component
{
    private static readonly (string Language, string Caption)[] Captions =
        [(Localisation.Portuguese, "PORTUGUÊS"), (Localisation.English, "ENGLISH")];

    public DropDown? dropdownMenu;

    public void SetLanguage(DropDown dropdown)
    {
        // An unknown caption finds an empty pair whose Language is null, so the language stays as
        // it was.
        if (Array.Find(Captions, entry => entry.Caption == dropdown.Caption).Language is { } language)
        {
            Localisation.Language = language;
        }
    }

    protected override void OnEnable()
    {
        var caption = Array.Find(Captions, entry => entry.Language == Localisation.Language).Caption;
        // A missing drop-down or an unlisted caption (-1) leaves the selection alone.
        if (dropdownMenu?.options.LastIndexOf(caption) is >= 0 and var index)
        {
            dropdownMenu.SetSilently(index);
        }
    }
}
