using static Scuffle.Game.UI.StoreManager;

namespace Scuffle.Game.UI;

/// <summary>The tile of a chip or core on offer.</summary>
public sealed class ShopItemChip : ShopItem
{
    /// <summary>Stocks are only renewed at start-up, so the hub hides any countdown that a tile has.</summary>
    public Image? timer;
    public Label? summary;

    public Chip chip = null!;

    protected override bool IsDescribed => Hub.effectWindow.chip?.id == chip.id;

    public static void SetCurrency(Image currencyIcon, Label valueText, Chip chip) =>
        ShowPrice(currencyIcon, valueText, ItemRarity.GetChipBuyPrice(chip.rarity, chip.type), inObsidian: chip.rarity == "epic");

    public override void UpdateCurrency() => SetCurrency(currencyIcon, valueText, chip);

    public override void UpdateValues()
    {
        summary?.SetWording(() => ShopChipDescription.Summarise(chip));
        ShowOwnership(Hub.player.CheckIfChipAcquired(chip.id), Hub.player.CheckIfChipEquipped(chip.id));
    }

    public override void OnPress()
    {
        MenuSound.Play("Click");
        Hub.effectWindow.ToggleChip(chip);
    }
}
