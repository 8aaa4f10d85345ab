/*
 * Checks the lore tab by spawning its layout with the name of a file and reading its buttons and
 * the open entry. Locked entries show question marks and cannot be pressed until PlayerProfile
 * unlocks them.
 */
namespace Scuffle.Tests.UI;

public class LoreBookTests : GameTest
{
    [Fact]
    public void A_locked_entry_keeps_its_title_in_any_language_until_its_stage_is_cleared()
    {
        var tab = Open("Fixture");
        Localisation.Language = Localisation.Portuguese;
        Assert.Equal(["Boteco", "??????"], tab.loreEntryButtons.Select(button => button.buttonText.Text));
        Assert.Equal(("Doze bancos.", true), (tab.entryText.Text, tab.entryImage.Owner.Active));
        Assert.False(tab.loreEntryButtons[1].button.interactable);

        PlayerProfile.UnlockLore("StoryStage02LoreUnlock");
        Pointers.Click(tab.loreEntryButtons[1].button.Rect.ScreenPosition);
        Frames(3);
        // This entry has neither text nor image, so both objects must go off instead of keeping
        // what the first entry showed.
        Assert.Equal(("Navio", false, false), (tab.entryTitle.Text, tab.entryText.Owner.Active, tab.entryImage.Owner.Active));

        tab.Owner.SetActive(false);
        // Reopening returns to the first entry and must not add a second set of buttons to the
        // two.
        tab.Owner.SetActive(true);
        Assert.Equal(("Boteco", 2), (tab.entryTitle.Text, tab.loreEntryButtonsParent.Children.Count));
    }

    [Fact]
    public void A_tab_without_a_file_is_empty() => Assert.Empty(Open("Nowhere").loreEntryButtons);

    private static LoreTabControl Open(string file)
    {
        Scene($"/Canvas: {{ Canvas: {{}}, /Tab: {{ extends: main/lore/lore-tab, with: {{ file: {file} }} }} }}");
        Frames();
        return The<LoreTabControl>();
    }
}
