/*
 * Builds a button for each lore entry and shows the chosen entry's title, text and picture. The
 * first enabling loads the entries and creates the buttons; later ones reuse them, refresh the
 * locks and return to entry 0. A button's id is its index in Entries, which ties clicks, titles,
 * locks and markers together, so a reloaded list needs ResetButtons before anything else uses the
 * buttons.
 */
namespace Scuffle.Game.UI;

/// <summary>
/// One tab of the lore book: a list of entries beside the chosen one. It follows the language and the profile's unlocks.
/// </summary>
public sealed class LoreTabControl : Component, IChecked
{
    private const string lorePath = "Lore/";
    private const string loreImagePath = "Lore/LoreImages/";

    public string loreFileName = "";
    public ScrollView buttonsScrollRect = null!;
    public SceneObject buttonTemplate = null!;
    public SceneObject loreEntryButtonsParent = null!;
    public Image entryImage = null!;
    public Label entryTitle = null!;
    public Label entryText = null!;
    public ScrollView entryScrollRect = null!;

    public LoreTab? loreTabInfo;
    public List<LoreEntryButton> loreEntryButtons = [];
    public string? currentLanguage;
    public int currentEntry;

    private List<LoreEntryInfo> Entries => loreTabInfo?.loreEntries ?? [];

    public void ResetButtons()
    {
        // Walks a copy of the children, so that destroying them cannot disturb the iteration.
        loreEntryButtonsParent.Children.ToList().ForEach(child => child.Destroy());
        loreEntryButtons.Clear();
        for (var i = 0; i < Entries.Count; i++)
        {
            var button = buttonTemplate.Copy(loreEntryButtonsParent).Require<LoreEntryButton>();
            (button.tabController, button.id) = (this, i);
            loreEntryButtons.Add(button);
        }

        UpdateButtons();
        UpdateButtonUnlocks();
    }

    public void UpdateButtonUnlocks() => loreEntryButtons.ForEach(button => button.SetUnlocked(Entries[button.id].isUnlocked()));

    public void UpdateButtons() =>
        loreEntryButtons.ForEach(button => button.UpdateButtonText(InLanguage(Entries[button.id].title)));

    public void UpdateLocalization()
    {
        // Repeated calls in the same language cost nothing; currentLanguage starts null, so the
        // first call normally passes.
        if (currentLanguage != Localisation.Language)
        {
            currentLanguage = Localisation.Language;
            UpdateButtons();
            UpdateCurrentEntry();
        }
    }

    public void UpdateCurrentEntry()
    {
        // An empty tab or an index out of range leaves the panel untouched.
        if (Entries.ElementAtOrDefault(currentEntry) is not { } entry)
        {
            return;
        }

        Write(entryTitle, entry.title);
        Write(entryText, entry.textBody);
        entryImage.picture = PictureOf(entry);
        entryImage.Owner.SetActive(entryImage.picture is not null);
        loreEntryButtons.ForEach(button => button.marker?.SetActive(button.id == currentEntry));
    }

    public void ChangeEntry(int entryID)
    {
        // Choosing the entry already open keeps the reader's scroll position.
        if (entryID != currentEntry)
        {
            entryScrollRect.ScrollToStart();
            currentEntry = entryID;
            UpdateCurrentEntry();
        }
    }

    /// <summary>
    /// Unlocks the first button whose entry carries this id; an id from another tab matches nothing
    /// and is ignored.
    /// </summary>
    public void OnLoreUnlock(string id) => loreEntryButtons.Find(button => Entries[button.id].unlockID == id)?.SetUnlocked(true);

    public void Check(Problems problems)
    {
        // Loads into a tab of its own, so checking needs no buttons and leaves loreTabInfo alone.
        var tab = new LoreTab();
        tab.LoadLoreTab(lorePath + loreFileName);
        foreach (var (i, entry) in tab.loreEntries.Index())
        {
            if (!entry.title.ContainsKey(Localisation.English) || !entry.title.ContainsKey(Localisation.Portuguese))
            {
                problems.Add($"entry {i} of {lorePath}{loreFileName} lacks a language");
            }

            if (entry.imageName != "" && PictureOf(entry) is null)
            {
                problems.Add($"entry {i} of {lorePath}{loreFileName}: there is no picture '{entry.imageName}'");
            }
        }
    }

    protected override void OnEnable()
    {
        PlayerProfile.onLoreUnlock += OnLoreUnlock;
        Localisation.Changed += UpdateLocalization;
        if (loreTabInfo is null)
        {
            loreTabInfo = new LoreTab();
            loreTabInfo.LoadLoreTab(lorePath + loreFileName);
            ResetButtons();
        }

        // Unlock events are not heard while disabled, so every lock is read afresh here.
        UpdateButtonUnlocks();
        currentEntry = 0;
        buttonsScrollRect.ScrollToStart();
        entryScrollRect.ScrollToStart();
        UpdateLocalization();
        // Needed besides the line above, which returns early when the language is unchanged and
        // would leave the previously read entry on screen.
        UpdateCurrentEntry();
        loreEntryButtons.FirstOrDefault()?.SetSelected();
    }

    protected override void OnDisable()
    {
        PlayerProfile.onLoreUnlock -= OnLoreUnlock;
        Localisation.Changed -= UpdateLocalization;
    }

    /// <summary>
    /// Falls back from the current language to the first text present, then to an empty string,
    /// which makes Write hide the label.
    /// </summary>
    private static string InLanguage(Dictionary<string, string> texts) =>
        texts.GetValueOrDefault(Localisation.Language) ?? texts.Values.FirstOrDefault() ?? "";

    private static void Write(Label label, Dictionary<string, string> texts)
    {
        label.Text = InLanguage(texts);
        label.Owner.SetActive(label.Text != "");
    }

    /// <summary>A sheet is the pictures whose names start with its own and a slash.</summary>
    private static Picture? PictureOf(LoreEntryInfo entry) => Content.Find<Picture>(
        loreImagePath + (string.IsNullOrEmpty(entry.imageMapName) ? "" : entry.imageMapName + "/") + entry.imageName);
}
