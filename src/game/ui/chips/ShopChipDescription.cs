using static Scuffle.Game.UI.StoreManager;

namespace Scuffle.Game.UI;

/// <summary>
/// The box that lists one chip's effects, with the button that buys, places or lifts it; or else the sums of the whole board.
/// </summary>
public sealed partial class ShopChipDescription : Component
{
    private static readonly Colour StatsColour = new(1, 0.9216f, 0.0157f, 1);

    public Label title = null!;
    public SceneObject priceContainer = null!;
    public Image currencyIcon = null!;
    public Label value = null!;
    public Image rarityBar = null!;
    public Button button = null!;
    public Label buttonText = null!;
    public SceneObject ChipDescriptionInventoryContainer = null!;
    public SceneObject ChipDescriptionAugmentsContainer = null!;

    /// <summary>Absent while the box shows the player's sums.</summary>
    public Chip? chip;

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void TransferChipDescriptionBox(SceneObject container, float size) => ChipSet.Transfer(Owner, container, size);

    /// <summary>Shows a chip, or goes back to the sums if it is the one on show.</summary>
    public void ToggleChip(Chip pressed)
    {
        if (chip?.id == pressed.id && Owner.Active)
        {
            SetPlayerStatus();
        }
        else
        {
            SetChipStatus(pressed);
        }
    }

    public void SetPlayerStatus()
    {
        chip = null;
        title.Phrase = "PlayerStats";
        priceContainer.SetActive(false);
        button.Owner.SetActive(false);
        rarityBar.colour = StatsColour;
        ListEffects([.. Hub.player.GetActiveChipEffects()]);
    }

    public void SetChipStatus(Chip chip)
    {
        this.chip = chip;
        title.Text = chip.rarity + (chip.type == Chip.CoreType ? " Core" : " Chip");
        ItemRarity.SetRarityColor(chip.Rarity, rarityBar);
        button.Owner.SetActive(true);
        SetButton();
        ListEffects(chip.effects);
    }

    public void SetButton()
    {
        if (chip is null)
        {
            return;
        }

        if (Hub.chipSet.isEquipping)
        {
            // Waiting for a slot: the price is left as it stood, except in the inventory, where nothing is for sale.
            if (Hub.IsShowing(StorePanel.Profile))
            {
                priceContainer.SetActive(false);
            }

            buttonText.Phrase = "Cancel";
        }
        else if (Hub.player.CheckIfChipAcquired(chip.id))
        {
            priceContainer.SetActive(false);
            buttonText.Phrase = Hub.player.CheckIfChipEquipped(chip.id) ? "Unequip" : "Equip";
        }
        else
        {
            priceContainer.SetActive(true);
            ShopItemChip.SetCurrency(currencyIcon, value, chip);
            buttonText.Phrase = "Buy";
        }
    }

    public void OnClick()
    {
        if (chip is null || !(Hub.IsShowing(StorePanel.Store) || Hub.IsShowing(StorePanel.Profile)))
        {
            return;
        }

        if (Hub.chipSet.isEquipping)
        {
            Hub.chipSet.DeactivateSelection();
        }
        else if (!Hub.player.CheckIfChipAcquired(chip.id))
        {
            MenuSound.Play("ButtonBuy");
            Log.Info("Buying chip " + chip.id);
            Hub.player.BuyChip(chip);
        }
        else if (Hub.player.CheckIfChipEquipped(chip.id))
        {
            MenuSound.Play("ChipUnequip");
            Hub.chipSet.Lift(chip);
        }
        else
        {
            Hub.chipSet.ActivateSelectionSlots(chip);
        }

        SetButton();
        Hub.ChipsChanged(chip.type);
    }
}
