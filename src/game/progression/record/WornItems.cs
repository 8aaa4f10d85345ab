/*
 * Stores worn item ids in named fields and lets other code reach them by slot. WornOn maps a slot
 * to its field by reference, so one method serves for reading and writing, and loops over Slots
 * can treat the whole set alike.
 */
using System.Text.Json.Serialization;

namespace Scuffle.Game.Progression;

/// <summary>
/// The id of the item worn in each body slot, "" for none. The profile record and its cloud mirror both hold one set.
/// </summary>
public abstract class WornItems
{
    /// <summary>
    /// The negative order puts these fields ahead of members with the default order when JSON is
    /// written.
    /// </summary>
    [JsonPropertyOrder(-1)] public string Head = "", Head_Top = "", Head_Middle = "", Head_Bottom = "";
    [JsonPropertyOrder(-1)] public string Torso = "", Torso_Neck = "", Torso_Back = "", Torso_Arm = "";
    [JsonPropertyOrder(-1)] public string Hands = "", Legs = "", Feet = "";

    public static IReadOnlyList<Item.Slot> Slots { get; } = Enum.GetValues<Item.Slot>();

    /// <summary>
    /// Each value in Slots needs a case here: a new enum member without one would make the loops
    /// over Slots throw.
    /// </summary>
    public ref string WornOn(Item.Slot slot)
    {
        switch (slot)
        {
            case Item.Slot.Head: return ref Head;
            case Item.Slot.Head_Top: return ref Head_Top;
            case Item.Slot.Head_Middle: return ref Head_Middle;
            case Item.Slot.Head_Bottom: return ref Head_Bottom;
            case Item.Slot.Torso: return ref Torso;
            case Item.Slot.Torso_Neck: return ref Torso_Neck;
            case Item.Slot.Torso_Back: return ref Torso_Back;
            case Item.Slot.Torso_Arm: return ref Torso_Arm;
            case Item.Slot.Hands: return ref Hands;
            case Item.Slot.Legs: return ref Legs;
            case Item.Slot.Feet: return ref Feet;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    /// <summary>
    /// Empty slots are copied too, so items worn only here are taken off.
    /// </summary>
    public void WearSameAs(WornItems other)
    {
        foreach (var slot in Slots)
        {
            WornOn(slot) = other.WornOn(slot);
        }
    }
}
