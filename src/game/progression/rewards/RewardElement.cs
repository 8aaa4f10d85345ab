namespace Scuffle.Game.Progression;

/// <summary>One reward. Granting it fills in what the reveal shows, so lists hand out copies.</summary>
public sealed class RewardElement
{
    public enum Type
    {
        Vudozu,
        Cosmetic,
        Chip,
        Obsidian,
        SpecificCosmetic,
    }

    public Type type;
    public string chipType = "";
    public Picture? sprite;
    public Item.Rarity rarity;

    /// <summary>The amount of a currency, or the Vudozu paid for a cosmetic already owned; -1 otherwise.</summary>
    public int value = -1;
    public string description = "";
    public string specificCosmeticID = "";

    /// <summary>The cosmetic that the grant chose.</summary>
    public Item? item;

    public RewardElement()
    {
    }

    public RewardElement(RewardElement other)
    {
        (type, chipType, sprite, rarity) = (other.type, other.chipType, other.sprite, other.rarity);
        (value, description, specificCosmeticID) = (other.value, other.description, other.specificCosmeticID);
    }

    public string GetPrint() =>
        $"<color=green>Type: {type}</color> - <color=blue>Rarity: {rarity}</color> - <color=yellow>Value: {value}</color>"
        + (description == "" ? "" : $"\nDescription: {description}");
}

/// <summary>One group of the reward reveal.</summary>
public sealed class RewardStack
{
    public RewardElement[] stack = [];
}
