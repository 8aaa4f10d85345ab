using static Scuffle.Game.UI.StoreManager;

namespace Scuffle.Game.UI;

/// <summary>The tile of a cosmetic item. Pressing it tries the item on the preview, and never changes the profile.</summary>
public sealed class ShopItemSkin : ShopItem
{
    public Item item = null!;

    protected override bool IsDescribed => Hub.descriptionBox.item == item;

    /// <summary>Shows the price that buying would charge now: Obsidian stands in for Vudozu only when that is short.</summary>
    public static void SetCurrency(Image currencyIcon, Label valueText, Item item)
    {
        var price = ItemRarity.GetCosmeticBuyPrice(item.rarity, item.slot);
        var inObsidian = item.rarity == Item.Rarity.Epic || (item.buyWithObsidian && PlayerProfile.VudozuAmount < price);
        var charged = inObsidian ? ItemRarity.GetCosmeticBuyPrice(Item.Rarity.Epic, item.slot) : price;
        ShowPrice(currencyIcon, valueText, charged, inObsidian);
    }

    public override void UpdateCurrency() => SetCurrency(currencyIcon, valueText, item);

    public override void UpdateValues() =>
        ShowOwnership(Hub.player.CheckIfItemAcquired(item.id), Hub.player.CheckIfItemEquipped(item.id));

    public override void OnPress()
    {
        MenuSound.Play("Interface");
        var wasWorn = Hub.red.CheckEquippedItem(item);
        if (wasWorn || Hub.descriptionBox.item == item)
        {
            Hub.descriptionBox.Close();
        }
        else
        {
            Hub.descriptionBox.Open(item);
        }

        if (wasWorn)
        {
            Hub.red.Unequip(item, hasItem: false);
        }
        else
        {
            Hub.red.Equip(item);
        }

        Hub.avatarChanged = true;
    }
}
