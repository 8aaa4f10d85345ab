namespace Scuffle.Game.Progression;

public sealed partial class Chip
{
    public const byte CoreRate = 15, ChipRate = 85;
    public const byte CommonRate = 70, UncommonRate = 20, RareRate = 9, EpicRate = 1;
    public const byte CommonEffects = 3, UncommonEffects = 3, RateEffects = 4, EpicEffects = 5;

    public static readonly string[] types = [CoreType, ChipType];

    public static byte GetMaxPointsByRarity(string type, Item.Rarity rarity) => (byte)PointsRange(type, rarity).Max;

    public static byte GeneratePointsByRarity(string type, Item.Rarity rarity)
    {
        var (min, max) = PointsRange(type, rarity);
        return (byte)Dice.Range(min, max + 1);
    }

    public static string RandomType() => Dice.Range(0, CoreRate + ChipRate) < CoreRate ? CoreType : ChipType;

    public static Item.Rarity RandomRarity() => RandomRarityUpTo(Item.Rarity.Epic);

    public static Chip GenerateRandomChip(Item.Rarity maxRarity)
    {
        var type = RandomType();
        return new Chip(RandomRarityUpTo(maxRarity), type, maxPoints: false);
    }

    public static Chip[] GenerateStoreChipsByRarity(int quantity, Item.Rarity rarity, bool maxPoints) =>
        [.. Enumerable.Range(0, quantity).Select(_ => new Chip(rarity, ChipType, maxPoints))];

    public static Chip[] GenerateStoreCores(int quantity, Item.Rarity rarity, bool maxPoints) =>
        [.. Enumerable.Range(0, quantity).Select(_ => new Chip(rarity, CoreType, maxPoints))];

    public static int GetChipValue(Item.Rarity rarity) => rarity switch
    {
        Item.Rarity.Common => 10000,
        Item.Rarity.Uncommon => 15000,
        Item.Rarity.Rare => 30000,
        Item.Rarity.Epic => 300,
        _ => 0,
    };

    public static byte GetNumberOfMaxEffectsByRarity(Item.Rarity rarity) => rarity switch
    {
        Item.Rarity.Uncommon => UncommonEffects,
        Item.Rarity.Rare => RateEffects,
        Item.Rarity.Epic => EpicEffects,
        _ => CommonEffects,
    };

    private static (int Min, int Max) PointsRange(string type, Item.Rarity rarity) => rarity switch
    {
        Item.Rarity.Uncommon => type == CoreType ? (1, 2) : (4, 5),
        Item.Rarity.Rare => type == CoreType ? (3, 4) : (6, 7),
        Item.Rarity.Epic => type == CoreType ? (5, 5) : (8, 10),
        _ => type == CoreType ? (0, 0) : (2, 3),
    };

    private static Item.Rarity RandomRarityUpTo(Item.Rarity maxRarity)
    {
        const int upToUncommon = CommonRate + UncommonRate;
        const int upToRare = upToUncommon + RareRate;
        var bound = maxRarity switch
        {
            Item.Rarity.Common => CommonRate,
            Item.Rarity.Uncommon => upToUncommon,
            Item.Rarity.Rare => upToRare,
            _ => upToRare + EpicRate,
        };
        return Dice.Range(0, bound) switch
        {
            < CommonRate => Item.Rarity.Common,
            < upToUncommon => Item.Rarity.Uncommon,
            < upToRare => Item.Rarity.Rare,
            _ => Item.Rarity.Epic,
        };
    }
}
