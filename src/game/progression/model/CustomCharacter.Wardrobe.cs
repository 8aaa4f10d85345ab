/*
 * Keeps itens, the list of worn items, in step with the meshes on the model. PutOn loads a mesh
 * and adds the entry together, Unequip removes both, and Equip combines the two to swap what a
 * slot holds. A whole outfit goes from DressFromProfile, which looks up the profile's ids, through
 * CreateCharacter to the ValidateItem pair. That path expects an empty list, because a default is
 * put on without a look at its slot.
 */
namespace Scuffle.Game.Progression;

// Which items are worn. The five main slots are never left empty; the other six may be.
public sealed partial class CustomCharacter
{
    public bool CheckEquippedItem(Item item) => itens.Exists(worn => worn.id == item.id);

    public bool SlotCheck(Item item) => itens.Exists(worn => worn.slot == item.slot);

    public void Equip(Item? item)
    {
        if (item is null)
        {
            return;
        }

        // A slot holds one item, so the first match is the one to replace.
        var worn = itens.Find(other => other.slot == item.slot);
        if (worn is null)
        {
            PutOn(item);
        }
        else if (worn.id == item.id)
        {
            Log.Info($"Item already equipped ({item.itemName}).");
        }
        else
        {
            // With false, the default would fill the slot here and PutOn would then add a second
            // item to it.
            Unequip(worn, hasItem: true);
            PutOn(item);
            Log.Info($"Item changed: {item.itemName}");
        }
    }

    /// <param name="hasItem">A replacement follows, so the slot's default is not put back.</param>
    public void Unequip(Item item, bool hasItem)
    {
        // Taking off what is not worn would add the default on top of whatever fills the slot.
        if (!CheckEquippedItem(item))
        {
            return;
        }

        RemovePart(item);
        itens.RemoveAll(worn => worn.id == item.id);
        if (!hasItem)
        {
            // DefaultFor gives null for an accessory slot and PutOn ignores null, so an accessory
            // leaves its slot empty.
            PutOn(DefaultFor(item.slot));
        }
    }

    public void ValidateItem(Item? item, Item? defaultItem)
    {
        if (item is null)
        {
            PutOn(defaultItem);
        }
        else
        {
            ValidateItem(item);
        }
    }

    public void ValidateItem(Item? item)
    {
        // The first item to claim a slot keeps it: if Head_Top and Head_Middle both resolve to
        // items of one slot, the second is skipped.
        if (item is not null && !SlotCheck(item))
        {
            Equip(item);
        }
    }

    public void CreateCharacter(
        Item? Head, Item? Torso, Item? Hands, Item? Legs, Item? Feet, Item? Head_Top, Item? Head_Middle, Item? Head_Bottom,
        Item? Torso_Neck, Item? Torso_Back, Item? Torso_Arm, bool Merge)
    {
        ValidateItem(Head, defaultHead);
        ValidateItem(Torso, defaultTorso);
        ValidateItem(Hands, defaultHands);
        ValidateItem(Legs, defaultLegs);
        ValidateItem(Feet, defaultFeet);
        foreach (var accessory in (Item?[])[Head_Top, Head_Middle, Head_Bottom, Torso_Neck, Torso_Back, Torso_Arm])
        {
            ValidateItem(accessory);
        }
    }

    /// <summary>Drops whatever was being tried on and wears the profile's outfit again.</summary>
    public void ResetCharacter()
    {
        itens.ForEach(RemovePart);
        // Entries left here would make their slots look taken, and ValidateItem would skip the
        // profile's own items.
        itens.Clear();
        DressFromProfile(ItemInstance.GetItemByID);
    }

    private void DressFromProfile(Func<string, Item?> find)
    {
        var ids = PlayerProfile.player
            ?? new CharacterSettings { Head = "H000", Torso = "T000", Hands = "P000", Legs = "L000", Feet = "F000" };
        CreateCharacter(
            find(ids.Head), find(ids.Torso), find(ids.Hands), find(ids.Legs), find(ids.Feet),
            find(ids.Head_Top), find(ids.Head_Middle), find(ids.Head_Bottom),
            find(ids.Torso_Neck), find(ids.Torso_Back), find(ids.Torso_Arm), Merge: false);
    }

    private void PutOn(Item? item)
    {
        if (item is not null)
        {
            LoadSkinnedMesh(item);
            itens.Add(item);
        }
    }

    private Item? DefaultFor(Item.Slot slot) => slot switch
    {
        Item.Slot.Head => defaultHead,
        Item.Slot.Torso => defaultTorso,
        Item.Slot.Hands => defaultHands,
        Item.Slot.Legs => defaultLegs,
        Item.Slot.Feet => defaultFeet,
        _ => null,
    };
}
