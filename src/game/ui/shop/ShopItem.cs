namespace Scuffle.Game.UI;

/// <summary>A tile of the shop: an icon on its rarity's colour, with a price or, once owned, a status.</summary>
public abstract class ShopItem : Component
{
    public Image background = null!;
    public Image image = null!;
    public Label status = null!;
    public SceneObject priceSlot = null!;
    public Image currencyIcon = null!;
    public Label valueText = null!;

    /// <summary>On while a description box shows this tile's goods.</summary>
    public SceneObject? marker;

    protected abstract bool IsDescribed { get; }

    /// <summary>Sorts each list from common to epic, leaving equals in their order.</summary>
    public static void ReorderItemsByRarity(ShopItemSkin[] items)
    {
        foreach (var tile in items.OrderBy(tile => tile.item.rarity))
        {
            tile.Owner.SiblingIndex = items.Length;
        }
    }

    public abstract void OnPress();

    public abstract void UpdateValues();

    public abstract void UpdateCurrency();

    public void ShowStatus(string text)
    {
        status.Owner.SetActive(true);
        status.Phrase = text;
    }

    public void HideStatus() => status.Owner.SetActive(false);

    internal void Dress(Picture? icon, Item.Rarity rarity)
    {
        image.picture = icon;
        ItemRarity.SetRarityColor(rarity, background);
        UpdateValues();
    }

    protected static void ShowPrice(Image currencyIcon, Label valueText, int price, bool inObsidian)
    {
        currencyIcon.picture = inObsidian ? StoreManager.Hub.ObsidianSprite : StoreManager.Hub.VudozuSprite;
        valueText.SetWording(() => Localisation.Number(price));
    }

    protected override void OnLateFrame() => marker?.SetActive(IsDescribed);

    protected void ShowOwnership(bool owned, bool equipped)
    {
        priceSlot.SetActive(!owned);
        if (owned)
        {
            ShowStatus(equipped ? "Equipped" : "Acquired");
        }
        else
        {
            HideStatus();
            UpdateCurrency();
        }
    }
}
