namespace Scuffle.Game.Progression;

/// <summary>Brings the main screen, when it is open, up to date with a change of the profile.</summary>
internal static class MainScreenRefresh
{
    // JOIN(StoreManager): private static StoreManager? Hub => StoreManager.instance.Live();

    public static void Wallet()
    {
        // JOIN(StoreManager): Hub?.UpdateStoreValues();
    }

    public static void Stamina()
    {
        // JOIN(StoreManager): Hub?.UpdateStamina(PlayerProfile.StaminaAmount);
    }

    public static void Name()
    {
        // JOIN(StoreManager): Hub?.profile.UpdateName(PlayerProfile.username);
    }

    public static void Statistics()
    {
        // JOIN(StoreManager): Hub?.profile.UpdateBasicProfileInfo();
    }

    public static void Skins()
    {
        // JOIN(StoreManager): Hub?.UpdateInventorySkins();
        // JOIN(StoreManager): Hub?.UpdateSkinItems();
        // JOIN(StoreManager): Hub?.profile.UpdateSkinsAmount();
    }

    public static void Chips()
    {
        // JOIN(StoreManager): Hub?.UpdateInventoryChips();
        // JOIN(StoreManager): Hub?.UpdateChipItems();
        // JOIN(StoreManager): Hub?.profile.UpdateChipsAmount();
    }

    public static void Wear(Item item)
    {
        // JOIN(StoreManager): Hub?.red.Live()?.Equip(item);
    }

    public static void StoryMap()
    {
        MissionManager.instance.Live()?.UpdateStoryMissions();
    }

    /// <summary>The id of the chip board's first free slot for a "chip" or a "core".</summary>
    public static string? FreeChipSlot(string type)
    {
        // JOIN(StoreManager): return Hub?.chipSet.GetAvailableSlotByType(type)?.SlotId;
        return null;
    }

    public static void ShowError(string message)
    {
        GenericPopUp.instance.Live()?.ShowMessage("Error", message, "Ok");
    }
}
