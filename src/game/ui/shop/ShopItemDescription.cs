/*
 * Shows one item's details and a single button whose action follows from the profile. Open stores
 * the item and fills the box, and SetButton picks the caption and price from what the player owns
 * and wears. OnPress tests ownership again, then buys the item or toggles wearing it, and
 * refreshes the button from the resulting state.
 */
using static Scuffle.Game.UI.StoreManager;

namespace Scuffle.Game.UI;

/// <summary>The box that describes the item being tried on, with the button that buys it, puts it on or takes it off.</summary>
public sealed class ShopItemDescription : Component
{
    public Label title = null!;
    public Label description = null!;
    public SceneObject priceContainer = null!;
    public Image currenceIcon = null!;
    public Label value = null!;
    public Image rarityBar = null!;
    public Label? rarityText;
    public Button button = null!;
    public Label buttonText = null!;

    public Item? item;

    public void Open(Item item)
    {
        this.item = item;
        title.Text = item.LocalName;
        description.Text = Localisation.IsPortuguese ? item.description : item.description_en;
        ItemRarity.SetRarityColor(item.rarity, rarityBar);
        rarityText?.Phrase = $"Rarity/{item.rarity}";
        SetButton();
        Owner.SetActive(true);
    }

    public void Close()
    {
        // The shop tiles compare their item with this field to light their markers, so clearing it
        // turns the marker off.
        item = null;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Also called when the wallet's figures are refreshed, when the box may be closed and hold no
    /// item.
    /// </summary>
    public void SetButton()
    {
        if (item is null)
        {
            return;
        }

        Log.Info("Setting Button");
        var owned = Hub.player.CheckIfItemAcquired(item.id);
        priceContainer.SetActive(!owned);
        // Worked out again on each refresh because the currency asked for can depend on the
        // current Vudozu amount.
        ShopItemSkin.SetCurrency(currenceIcon, value, item);
        buttonText.Phrase = !owned ? "Buy" : Hub.player.CheckIfItemEquipped(item.id) ? "Unequip" : "Equip";
    }

    public void OnPress()
    {
        if (item is null || !Hub.IsShowing(StorePanel.Store))
        {
            return;
        }

        if (Hub.player.CheckIfItemAcquired(item.id))
        {
            Hub.ToggleWorn(item);
        }
        else
        {
            MenuSound.Play("ButtonBuy");
            Hub.player.BuyItem(item);
            Log.Info($"StoreManager.instance: {Hub}");
            Hub.SkinsChanged(item.slot);
        }

        SetButton();
    }
}
