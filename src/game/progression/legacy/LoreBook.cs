namespace Scuffle.Game.Progression;

/// <summary>The earlier lore list: one line for each entry, in English only, with the condition that unlocks it.</summary>
public sealed class LoreBook : Component
{
    public LoreBookItems loreBookItems = null!;
    public LoreContent entryTemplate = null!;
    public SceneObject popUp = null!;
    public Label popUpTitle = null!;
    public Label popUpLore = null!;

    protected override void OnStart()
    {
        foreach (var entry in loreBookItems.loreEntries)
        {
            var line = entryTemplate.Copy(Owner);
            line.title.Text = entry.loreTitleEn;
            line.description.Text = $"Must Complete {entry.stage} with {entry.rank} Rank";
            line.loreText = entry.loreTextEn;
            (line.popUp, line.popUpTitle, line.popUpLore) = (popUp, popUpTitle, popUpLore);
        }
    }
}

/// <summary>One line of a <see cref="LoreBook"/>; its button opens the entry in the book's pop-up.</summary>
public sealed class LoreContent : Component
{
    public Label title = null!;
    public Label description = null!;
    public string loreText = "";
    public SceneObject? popUp;
    public Label? popUpTitle;
    public Label? popUpLore;

    public void OpenLore()
    {
        popUpTitle?.Text = title.Text;
        popUpLore?.Text = loreText;
        popUp?.SetActive(true);
    }
}
