namespace Scuffle.Game.UI;

// Brings the widgets that exist up to date. Something bought on this visit gets its inventory entry on the next.
public sealed partial class StoreManager
{
    public void UpdateStore()
    {
        UpdateInventoryChips();
        UpdateInventorySkins();
        UpdateChipItems();
        UpdateSkinItems();
        UpdateStoreValues();
    }

    public void UpdateStoreValues()
    {
        vudozuText.SetWording(() => Localisation.Number(PlayerProfile.VudozuAmount));
        obsidianText.SetWording(() => Localisation.Number(PlayerProfile.ObsidianAmount));
        UpdateStamina(PlayerProfile.StaminaAmount);

        // Which currency these ask for depends on the wallet.
        shopItemSkins.FindAll(tile => tile.item.buyWithObsidian).ForEach(tile => tile.UpdateValues());
        descriptionBox.SetButton();
    }

    public void UpdateStamina(int staminaAmount) => staminaText.Text = $"{staminaAmount}/{PlayerProfile.MaxStamina}";

    public void UpdateChipItems() => shopItemChips.ForEach(tile => tile.UpdateValues());

    public void UpdateChipItems(string type) =>
        shopItemChips.FindAll(tile => tile.chip.type == type).ForEach(tile => tile.UpdateValues());

    public void UpdateSkinItems() => shopItemSkins.ForEach(tile => tile.UpdateValues());

    public void UpdateSkinItems(Item.Slot slot) =>
        shopItemSkins.FindAll(tile => tile.item.slot == slot).ForEach(tile => tile.UpdateValues());

    public void UpdateInventorySkins() => ownedSkins.ForEach(entry => entry.UpdateEquipItemSkin());

    public void UpdateInventorySkins(Item.Slot slot) =>
        ownedSkins.FindAll(entry => entry.item?.slot == slot).ForEach(entry => entry.UpdateEquipItemSkin());

    public void UpdateInventoryChips() => ownedChips.ForEach(entry => entry.UpdateEquipItemChip());

    public void UpdateInventoryChips(string type) =>
        ownedChips.FindAll(entry => entry.chip?.type == type).ForEach(entry => entry.UpdateEquipItemChip());

    public void UpdateEquippedChipEffects() => PlayerProfile.SetActiveEffects();

    public ShopItemChip? GetChipItem(string chipID) => shopItemChips.Find(tile => tile.chip.id == chipID);

    public ShopItemSkin? GetSkinItem(string itemID) => shopItemSkins.Find(tile => tile.item.id == itemID);

    public ShopItemEquip? GetEquipItem(string itemID) => ownedSkins.Find(entry => entry.item?.id == itemID);

    /// <summary>After anything of a slot was bought, sold, put on or taken off.</summary>
    internal void SkinsChanged(Item.Slot slot)
    {
        UpdateInventorySkins(slot);
        UpdateSkinItems(slot);
    }

    /// <summary>
    /// After a chip or core was bought, sold, placed or lifted. The sums that fights read wait for the page to close.
    /// </summary>
    internal void ChipsChanged(string type)
    {
        UpdateChipItems(type);
        UpdateInventoryChips(type);
        profile.UpdateEquippedCore();
    }

    /// <summary>Puts an owned item on, or takes it off if it is on: in the profile and on the preview.</summary>
    internal void ToggleWorn(Item item)
    {
        if (player.CheckIfItemEquipped(item.id))
        {
            MenuSound.Play("Unequip");
            player.Unequip(item);
            red.Unequip(item, hasItem: false);
        }
        else
        {
            MenuSound.Play("EquippedSkin");
            player.Equip(item);
            red.Equip(item);
        }

        SkinsChanged(item.slot);
    }
}
