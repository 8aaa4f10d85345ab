namespace Scuffle.Game.Progression;

/// <summary>A cosmetic part that the fighter wears in one body slot.</summary>
[AssetFolder("items")]
public sealed class Item : Asset
{
    public enum Slot
    {
        Head,
        Head_Top,
        Head_Middle,
        Head_Bottom,
        Torso,
        Torso_Neck,
        Torso_Back,
        Torso_Arm,
        Hands,
        Legs,
        Feet,
    }

    public enum Rarity
    {
        Common,
        Uncommon,
        Rare,
        Epic,
    }

    public string id = "";
    public string meshName = "Mesh";
    public Slot slot;
    public string itemName = "Novo Item";
    public string itemName_en = "New Item";
    public string description = "";
    public string description_en = "";
    public Rarity rarity;

    /// <summary>Lets an item that is not epic be paid in Obsidian when Vudozu is short.</summary>
    public bool buyWithObsidian;

    /// <summary>
    /// A duplicate won as a reward pays a twentieth of this. The shop's prices are in <see cref="ItemRarity"/>.
    /// </summary>
    public int vudozuPrice;
    public int obsidianPrice;

    /// <summary>Worn when its slot is empty; never sold or won.</summary>
    public bool isDefault;

    public string LocalName => Localisation.IsPortuguese ? itemName : itemName_en;
}
