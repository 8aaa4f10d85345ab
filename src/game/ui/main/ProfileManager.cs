/*
 * Copies figures from the static PlayerProfile and its player's settings into the card's labels
 * and the core's picture. UpdateProfile runs the whole set and then has the store refresh its
 * values, if a live store exists. The steps are public, so a caller that changed one figure can
 * refresh that one alone.
 */
namespace Scuffle.Game.UI;

/// <summary>Fills the profile card: the player's name, her counts and her core.</summary>
public sealed class ProfileManager : Component
{
    public Label upperName = null!;
    public Label mainName = null!;
    public UsernameInput editName = null!;
    public Label missionsCompleted = null!;
    public Label sRank = null!;
    public Label totalVudozu = null!;
    public Label totalItems = null!;
    public Label totalChips = null!;
    public Image coreImage = null!;

    private static CharacterSettings Player => PlayerProfile.player;

    public void UpdateProfile()
    {
        UpdateName(PlayerProfile.username);
        UpdateChipsAmount();
        UpdateSkinsAmount();
        UpdateBasicProfileInfo();
        UpdateEquippedCore();
        StoreManager.instance.Live()?.UpdateStoreValues();
    }

    /// <summary>
    /// A null or empty name puts the guest name in both labels, and the stored profile is left as
    /// it is.
    /// </summary>
    public void UpdateName(string? userName) =>
        upperName.Text = mainName.Text = string.IsNullOrEmpty(userName) ? PlayerProfile.GuestName : userName;

    public void UpdateBasicProfileInfo()
    {
        missionsCompleted.SetNumber(Player.storyStages.Count + Player.missionStages.Count);
        sRank.SetNumber(PlayerProfile.sRankCount);
        totalVudozu.SetWording(() => Localisation.Number(PlayerProfile.totalVudozu));
    }

    public void UpdateChipsAmount() => totalChips.SetNumber(Player.acquiredChips.Count);

    public void UpdateSkinsAmount() => totalItems.SetNumber(Player.acquiredItems.Count);

    /// <summary>
    /// With no core equipped, the picture is the one for a core of Common rarity.
    /// </summary>
    public void UpdateEquippedCore() => coreImage.picture = StoreManager.Hub.chipSprites.GetPanelSpriteByRarity(
        Player.GetEquippedCore()?.Rarity ?? Item.Rarity.Common, Chip.CoreType);

    public void EditUsername() => editName.Open(PlayerProfile.username);
}
