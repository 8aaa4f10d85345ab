/*
 * Draws one socket and handles its clicks. ChipSet calls Offer, which stores the waiting chip and
 * starts the blinking; OnClick then passes that chip to Receive, which updates the profile and
 * shows the chip only if the profile holds it. Equip and Unequip change available and chip
 * together, and the picture's alpha follows available once the blinking stops.
 */
using static Scuffle.Game.UI.StoreManager;

namespace Scuffle.Game.UI;

/// <summary>One socket of the chip board. The profile stores its object's name as a chip's place.</summary>
public sealed class ChipSlot : Component
{
    private const float BlinkRate = 1.2f;

    public enum ChipType { Chip, Core }

    public ChipType type;

    /// <summary>Clear while the slot is empty.</summary>
    public Image image = null!;

    public Chip? chip;

    /// <summary>The chip that is waiting for a slot.</summary>
    public Chip? newChip;
    public bool available = true;
    public bool isSelecting;
    public string ChipID = "";

    public string SlotId => Owner.Name;

    /// <summary>
    /// The slot's type in the string form that chips use, so that the two can be compared.
    /// </summary>
    internal string Kind => type == ChipType.Core ? Chip.CoreType : Chip.ChipType;

    public static void ChangeAlpha(Image sprite, float alpha) => sprite.colour = sprite.colour.WithAlpha(alpha);

    public void OnClick()
    {
        if (isSelecting)
        {
            // Must come before DeactivateSelection, which clears newChip and sets the alpha by
            // whether the slot is now filled.
            Receive(newChip);
            Hub.chipSet.DeactivateSelection();
        }
        else if (chip is not null)
        {
            OpenCategory();
            Hub.effectWindow.ToggleChip(chip);
        }
    }

    /// <summary>Only shows the chip; the profile is for the caller to change.</summary>
    public void Equip(Chip? chip)
    {
        if (chip is null)
        {
            return;
        }

        MenuSound.Play("ChipEquip");
        (available, this.chip, ChipID) = (false, chip, chip.id);
        image.picture = Hub.chipSprites.GetPanelSpriteByRarity(chip.Rarity, chip.type);
        ChangeAlpha(image, 1);
        if (chip.type == Chip.CoreType)
        {
            Hub.profile.UpdateEquippedCore();
        }
    }

    public void Unequip()
    {
        (available, chip) = (true, null);
        // The picture itself stays in place and is only made invisible.
        ChangeAlpha(image, 0);
    }

    public void ActivateSelection()
    {
        Run(FadeBlink());
        isSelecting = true;
    }

    public void DeactivateSelection()
    {
        (newChip, isSelecting) = (null, false);
        // FadeBlink has no end of its own and writes the alpha every frame, so it is stopped
        // before the resting alpha is set.
        Stop(nameof(FadeBlink));
        ChangeAlpha(image, available ? 0 : 1);
    }

    public void OpenCategory()
    {
        // The inventory's categories are looked up by plural and the others by singular: a core
        // opens "Cores" on the profile panel and "Core" elsewhere.
        var name = chip?.type == Chip.CoreType ? "Core" : "Chip";
        var category = Hub.IsShowing(StorePanel.Profile)
            ? Hub.GetCategoryByName(Hub.inventoryCategories, name + "s")
            : Hub.GetCategoryByName(Hub.chipCategories, name);
        category?.Open();
    }

    public IEnumerable<Wait> FadeBlink()
    {
        for (var elapsed = 0f; ; elapsed += Clock.Delta)
        {
            // A triangle wave between 0 and 1. At 0 s the alpha is 0, at about 0.83 s the product
            // is 1 and the alpha 1, and at about 1.67 s it is back to 0.
            ChangeAlpha(image, 1 - MathF.Abs(elapsed * BlinkRate % 2 - 1));
            yield return Wait.Frame;
        }
    }

    internal void Offer(Chip waiting)
    {
        // An empty slot needs a picture for the blinking to show; a filled one blinks with its own
        // chip.
        if (available)
        {
            image.picture = Hub.chipSprites.GetPanelSpriteByRarity(Item.Rarity.Common, Kind);
        }

        newChip = waiting;
        ActivateSelection();
    }

    private void Receive(Chip? placed)
    {
        if (placed is null)
        {
            return;
        }

        if (chip is not null)
        {
            // The old chip leaves the profile first, so its placement is gone when the new one
            // asks for this slot.
            Hub.chipSet.Lift(chip);
        }

        // The profile keeps its own count, and may refuse.
        Hub.player.Equip(placed, SlotId);
        if (Hub.player.CheckIfChipEquipped(placed.id))
        {
            Equip(placed);
        }

        Hub.ChipsChanged(placed.type);
        Hub.effectWindow.SetPlayerStatus();
    }
}
