/*
 * Represents one owned thing, with either the item or the chip set, and lets that choice decide
 * what a click, the refund and a sale do. Clicking toggles wearing an item, or toggles the chip in
 * the effect window. Selling runs as a routine that asks through the shared pop-up and waits for
 * its answer. On Confirm, GiveUp takes the thing out of the hub's lists and the profile, the
 * refund is paid if the profile still owned it, and the entry destroys itself.
 */
using static Scuffle.Game.UI.StoreManager;

namespace Scuffle.Game.UI;

/// <summary>The inventory's entry for one owned item, chip or core: it wears or shows the thing, and sells it.</summary>
public sealed class ShopItemEquip : Component
{
    public enum ItemType { Skin, Accessories, Chip, Core, Anim }

    public Image background = null!;
    public Image itemSprite = null!;
    public SceneObject equippedPanel = null!;
    public Label? caption;
    public Label? refundText;

    /// <summary>On while the chip box shows this entry's chip.</summary>
    public SceneObject? marker;

    /// <summary>As it was when the entry was made.</summary>
    public bool equipped;
    public ItemType itemType;
    public Item? item;
    public Chip? chip;

    private Routine? dismantling;

    /// <summary>The inventory category that shows this entry.</summary>
    internal string CategoryName => itemType switch
    {
        ItemType.Skin => item?.slot == Item.Slot.Head_Top ? "Head" : $"{item?.slot}",
        ItemType.Chip or ItemType.Core => $"{itemType}s",
        _ => $"{itemType}",
    };

    /// <summary>
    /// Depends on rarity and on slot or type, not on the price once paid; an entry with neither
    /// item nor chip is worth 0.
    /// </summary>
    private int Refund => item is not null ? ItemRarity.GetCosmeticSellPrice(item.rarity, item.slot)
        : chip is not null ? ItemRarity.GetChipSellPrice(chip.rarity, chip.type) : 0;

    public void Show()
    {
        caption?.SetWording(() => item?.LocalName ?? (chip is null ? "" : ShopChipDescription.Summarise(chip)));
        refundText?.SetWording(() => Localisation.Number(Refund));
        Owner.SetActive(true);
    }

    public void Hide() => Owner.SetActive(false);

    public void OnClick()
    {
        if (item is not null)
        {
            Hub.ToggleWorn(item);
        }
        else if (chip is not null)
        {
            Hub.effectWindow.ToggleChip(chip);
        }
    }

    /// <summary>
    /// Default items cannot be sold and only bring up a message.
    /// </summary>
    public void DismantleItem()
    {
        if (item is { isDefault: true })
        {
            Hub.popup.ShowMessage("Error", "CantSellItem", "Ok");
        }
        else if (dismantling is not { IsRunning: true })
        {
            // Everyone who waits on the pop-up gets its one answer, so a second routine would be paid as well.
            dismantling = Run(AskAndSell());
        }
    }

    public void UpdateEquipItemSkin() => equippedPanel.SetActive(item is not null && Hub.player.CheckIfItemEquipped(item.id));

    public void UpdateEquipItemChip() => equippedPanel.SetActive(chip is not null && Hub.player.CheckIfChipEquipped(chip.id));

    /// <summary>
    /// Body slots count as Skin and are then filed by slot, so Legs goes under "Legs"; the
    /// remaining slots share the one category "Accessories".
    /// </summary>
    internal static ItemType KindOf(Item item) =>
        item.slot is Item.Slot.Head or Item.Slot.Head_Top or Item.Slot.Torso or Item.Slot.Legs or Item.Slot.Feet
            ? ItemType.Skin
            : ItemType.Accessories;

    /// <summary>
    /// Gives null for a chip whose type is neither of the two, so callers must handle having no
    /// kind.
    /// </summary>
    internal static ItemType? KindOf(Chip chip) =>
        chip.type switch { Chip.ChipType => ItemType.Chip, Chip.CoreType => ItemType.Core, _ => null };

    internal void Dress(Picture? icon, Item.Rarity rarity, bool isEquipped)
    {
        itemSprite.picture = icon;
        ItemRarity.SetRarityColor(rarity, background);
        equippedPanel.SetActive(equipped = isEquipped);
    }

    protected override void OnLateFrame() => marker?.SetActive(chip is not null && Hub.effectWindow.chip?.id == chip.id);

    private IEnumerable<Wait> AskAndSell()
    {
        // Not closeable, because a dismissal without an answer would leave the wait below
        // unfinished.
        Hub.popup.ShowConfirmationDialog("USure", "ItemSellConfirmation", "Yes", "No", closeable: false);
        // Showing the dialog has already reset the result to None, so an answer left from an
        // earlier question cannot end this wait.
        yield return Wait.Until(() => Hub.popup.result != GenericPopUp.DialogResult.None);
        if (Hub.popup.result != GenericPopUp.DialogResult.Confirm)
        {
            Log.Warning("Dismantle cancelled.");
            yield break;
        }

        MenuSound.Play("ButtonBuy");
        // GiveUp does the removal and also reports prior ownership, so something already gone from
        // the profile is cleared away without a refund.
        if ((item is not null && GiveUp(item)) || (chip is not null && GiveUp(chip)))
        {
            PlayerProfile.UpdateVudozu(PlayerProfile.RECEIVE, Refund);
        }

        Hub.effectWindow.SetPlayerStatus();
        Owner.Destroy();
    }

    /// <returns>Whether the profile still owned it.</returns>
    private bool GiveUp(Item sold)
    {
        Log.Info("Destroying " + sold.itemName);
        // Leaves the list first, so the refresh in SkinsChanged no longer reaches this entry,
        // which is about to be destroyed.
        Hub.ownedSkins.Remove(this);
        // Has to be read before the removal below, after which the profile would no longer report
        // it as owned.
        var owned = Hub.player.CheckIfItemAcquired(sold.id);
        // Comes off both the profile and the preview while the item is still owned.
        if (Hub.player.CheckIfItemEquipped(sold.id))
        {
            Hub.player.Unequip(sold);
            Hub.red.Unequip(sold, hasItem: false);
        }

        Hub.player.RemoveAcquiredItem(sold.id);
        // The item's shop tile stays and is refreshed here, so it can offer the item for sale
        // again.
        Hub.SkinsChanged(sold.slot);
        return owned;
    }

    /// <returns>Whether the profile still owned it.</returns>
    private bool GiveUp(Chip sold)
    {
        Hub.ownedChips.Remove(this);
        var owned = Hub.player.CheckIfChipAcquired(sold.id);

        // It may be the very chip that is waiting for a slot.
        Hub.chipSet.DeactivateSelection();
        Hub.chipSet.Lift(sold);
        Hub.player.RemoveAcquiredChips(sold);
        // Unlike an item's tile, a sold chip's tile goes too. It leaves the list before
        // ChipsChanged, which updates the tiles of that type.
        if (Hub.GetChipItem(sold.id) is { } tile)
        {
            Hub.shopItemChips.Remove(tile);
            tile.Owner.Destroy();
        }

        Hub.ChipsChanged(sold.type);
        return owned;
    }
}
