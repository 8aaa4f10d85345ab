/*
 * Keeps track of which cosmetics the profile owns and which it wears. Owned ids sit in one list
 * and worn ids in one field per slot, so equipping does not look at ownership. Equip and Unequip
 * both go through Wear, while purchases and initial items enter through AddItem; these paths write
 * the local save and notify the cloud mirror if there is one. A list arriving from the database
 * only replaces the one in memory.
 */
namespace Scuffle.Game.Progression;

public sealed partial class CharacterSettings
{
    public bool CheckIfItemAcquired(string itemID) => acquiredItems.Contains(itemID);

    /// <summary>
    /// An empty id matches a bare slot, so "" gives true as long as one slot is empty.
    /// </summary>
    public bool CheckIfItemEquipped(string itemID) => Slots.Any(slot => WornOn(slot) == itemID);

    /// <summary>
    /// WornOn throws for an undefined slot, so the check turns that case into "".
    /// </summary>
    public string GetEquippedItemBySlot(Item.Slot slot) => Enum.IsDefined(slot) ? WornOn(slot) : "";

    public void Equip(Item? item)
    {
        if (item != null)
        {
            Wear(item.slot, item.id);
        }
    }

    public void Unequip(Item? item)
    {
        if (item != null)
        {
            Wear(item.slot, "");
        }
    }

    public void AddItem(string itemID)
    {
        Log.Info("Adding Item");
        if (itemID == "")
        {
            return;
        }

        if (!CheckIfItemAcquired(itemID))
        {
            acquiredItems.Add(itemID);
            Cloud?.UpdateDatabaseUserAcquiredItems();
        }

        PlayerProfile.SaveGame();
    }

    public void RemoveAcquiredItem(string itemID)
    {
        acquiredItems.Remove(itemID);
        PlayerProfile.SaveGame();
        Cloud?.UpdateDatabaseUserAcquiredItems();
    }

    public void AddInitialItem(Item? item)
    {
        Log.Info("Adding Initial Item");
        if (item == null)
        {
            Log.Error("ITEM NOT FOUND.");
        }
        else if (CheckIfItemAcquired(item.id))
        {
            Log.Warning("Item already acquired.");
        }
        else
        {
            AddItem(item.id);
            Equip(item);
            MainScreenRefresh.Wear(item);
        }
    }

    /// <summary>
    /// Epic items cost Obsidian, the others Vudozu; some of those take the epic price in Obsidian when Vudozu is short.
    /// </summary>
    public void BuyItem(Item? item)
    {
        Log.Info("Buying item");
        if (item == null || CheckIfItemAcquired(item.id))
        {
            return;
        }

        var epic = item.rarity == Item.Rarity.Epic;
        // A payment is deducted as soon as it succeeds, so the short-circuits matter: once Vudozu
        // has been paid, Obsidian is not tried.
        var paid = (!epic && PayVudozu(ItemRarity.GetCosmeticBuyPrice(item.rarity, item.slot), "Buy with vudozu"))
            || ((epic || item.buyWithObsidian) && PayObsidian(ItemRarity.GetCosmeticBuyPrice(Item.Rarity.Epic, item.slot)));
        if (paid)
        {
            AddItem(item.id);
        }
        else
        {
            MainScreenRefresh.ShowError("NoMoney");
        }
    }

    public void SetAcquiredItemsFromDB(List<string> items)
    {
        // Present builds a new list, so later additions here do not reach the caller's list.
        acquiredItems = Present(items);
        MainScreenRefresh.Skins();
    }

    private void Wear(Item.Slot slot, string itemID)
    {
        // WornOn returns a reference to the field, so this assignment replaces whatever the slot
        // held.
        WornOn(slot) = itemID;
        Cloud?.UpdateDatabaseUserEquippedItems();
        PlayerProfile.SaveGame();
    }
}
