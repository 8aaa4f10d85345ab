/*
 * Keeps the slots of the board and runs the choosing of one for a waiting chip. ForceAwake has to
 * come first, because the other lookups search the array it fills. ActivateSelectionSlots offers
 * the waiting chip to the slots; a click on one makes that slot take the chip and call
 * DeactivateSelection. The player's profile is the record of what is placed, and LoadPlayerChips
 * redraws the board from it.
 */
namespace Scuffle.Game.UI;

/// <summary>
/// The chip board. It shows what is placed and, while a chip waits for a slot, offers the slots of that chip's kind.
/// </summary>
public sealed class ChipSet : Component
{
    /// <summary>Covers the slots of the other kind while a chip waits.</summary>
    public SceneObject selectionCancelPanel = null!;
    public SceneObject motherboard = null!;
    public SceneObject motherboardCore = null!;
    public SceneObject ChipSetInventoryContainer = null!;
    public SceneObject ChipSetAugmentsContainer = null!;

    public ChipSlot[] chipSlots = [];
    public bool isEquipping;
    public SceneObject? core;

    public void ForceAwake()
    {
        // The search reaches switched-off objects, but slots that are not active themselves are
        // dropped and cannot be found by kind or id later.
        chipSlots = [.. Owner.GetAllInChildren<ChipSlot>(includeOff: true).Where(slot => slot.Owner.Active)];
        selectionCancelPanel.SetActive(false);
        core = GetSlotByType(Chip.CoreType)?.Owner;
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);

    public void TransferChipSet(SceneObject container, float size) => Transfer(Owner, container, size);

    public void ClearAllChips() => Array.ForEach(chipSlots, slot => slot.Unequip());

    public void LoadPlayerChips()
    {
        // Placements only fill slots, so without this a slot with no placement would go on showing
        // its old chip.
        ClearAllChips();
        foreach (var placement in PlayerProfile.player.equippedChips)
        {
            // A placement whose slot is not on this board is passed over.
            GetSlotByID(placement.slot)?.Equip(PlayerProfile.player.GetChipByID(placement.chipID));
        }
    }

    public void ActivateSelectionSlots(Chip chip)
    {
        isEquipping = true;
        selectionCancelPanel.SetActive(true);
        var offered = chip.type == Chip.CoreType ? motherboardCore : motherboard;
        // Order matters: the panel goes to the end of its siblings first and the offered board
        // after it, which leaves the panel over the other board only.
        selectionCancelPanel.SiblingIndex = int.MaxValue;
        offered.SiblingIndex = int.MaxValue;
        // Filled slots are offered as well, since a chip may replace another. Focus then goes to
        // the first free slot, or to the first of the kind if none is free.
        foreach (var slot in GetAllSlotsOfType(chip.type))
        {
            slot.Offer(chip);
        }

        (GetAvailableSlotByType(chip.type) ?? GetSlotByType(chip.type))?.Get<Button>()?.Select();
    }

    public void DeactivateSelection()
    {
        selectionCancelPanel.SetActive(false);
        // Resets both kinds of slot, so it need not know which kind was on offer.
        Array.ForEach(chipSlots, slot => slot.DeactivateSelection());
        isEquipping = false;
        StoreManager.Hub.effectWindow.SetButton();
    }

    public ChipSlot? GetSlotByType(string type) => GetAllSlotsOfType(type.ToLowerInvariant()).FirstOrDefault();

    public ChipSlot? GetAvailableSlotByType(string type) => GetAllAvailableSlots(type).FirstOrDefault();

    /// <summary>
    /// Matches the spelling of Kind exactly. GetSlotByType and GetAllAvailableSlots lower the case
    /// of the type before they call this; direct callers must pass it as Kind has it.
    /// </summary>
    public ChipSlot[] GetAllSlotsOfType(string type) => Array.FindAll(chipSlots, slot => slot.Kind == type);

    public ChipSlot[] GetAllAvailableSlots(string type) =>
        Array.FindAll(GetAllSlotsOfType(type.ToLowerInvariant()), slot => slot.available);

    public ChipSlot? GetSlotByID(string slotID) => Array.Find(chipSlots, slot => slot.SlotId == slotID);

    public ChipSlot? GetEquippedSlotByChip(string ChipID) => Array.Find(chipSlots, slot => slot.chip?.id == ChipID);

    internal static void Transfer(SceneObject widget, SceneObject container, float size)
    {
        widget.SetParent(container, keepWorld: false);
        (widget.LocalPosition, widget.LocalScale) = (Vector3.Zero, new Vector3(size));
    }

    /// <summary>Takes a chip off the board and off the profile's placements.</summary>
    internal void Lift(Chip chip)
    {
        // Found by id, so a chip that is in no slot changes only the profile.
        GetEquippedSlotByChip(chip.id)?.Unequip();
        PlayerProfile.player.Unequip(chip);
    }
}
