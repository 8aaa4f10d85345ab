namespace Scuffle.Game.Progression;

/// <summary>Brings the main screen, when it is open, up to date with a change of the profile.</summary>
internal static class MainScreenRefresh
{
    private static StoreManager? Hub => StoreManager.instance.Live();

    public static void Wallet() => Hub?.UpdateStoreValues();

    public static void Stamina() => Hub?.UpdateStamina(PlayerProfile.StaminaAmount);

    public static void Name() => Hub?.profile.UpdateName(PlayerProfile.username);

    public static void Statistics() => Hub?.profile.UpdateBasicProfileInfo();

    public static void Skins()
    {
        Hub?.UpdateInventorySkins();
        Hub?.UpdateSkinItems();
        Hub?.profile.UpdateSkinsAmount();
    }

    public static void Chips()
    {
        Hub?.UpdateInventoryChips();
        Hub?.UpdateChipItems();
        Hub?.profile.UpdateChipsAmount();
    }

    public static void Wear(Item item) => Hub?.red.Live()?.Equip(item);

    public static void StoryMap() => MissionManager.instance.Live()?.UpdateStoryMissions();

    /// <summary>The id of the chip board's first free slot for a "chip" or a "core".</summary>
    public static string? FreeChipSlot(string type) => Hub?.chipSet.GetAvailableSlotByType(type)?.SlotId;

    public static void ShowError(string message) => GenericPopUp.instance.Live()?.ShowMessage("Error", message, "Ok");
}
