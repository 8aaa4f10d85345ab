namespace Scuffle.Game.UI;

/// <summary>The button of one lore entry, which keeps its title to itself while it is locked.</summary>
public sealed class LoreEntryButton : Component
{
    public Button button = null!;
    public Label buttonText = null!;
    public Image lockImage = null!;

    /// <summary>Shown while this is the entry being read.</summary>
    public SceneObject? marker;

    public string text = "-----";
    public int id;
    public bool unlocked;
    public LoreTabControl tabController = null!;

    public void SelectEntry() => tabController.ChangeEntry(id);

    public void SetSelected() => button.Select();

    public void SetUnlocked(bool unlock)
    {
        unlocked = button.interactable = unlock;
        lockImage.Owner.SetActive(!unlock);
        UpdateButtonText();
    }

    public void UpdateButtonText() => buttonText.Text = unlocked ? text : "??????";

    public void UpdateButtonText(string t)
    {
        text = t;
        UpdateButtonText();
    }
}
