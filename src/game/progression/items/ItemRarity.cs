/*
 * Finds prices in tables by a row for the rarity and a column for the price class or chip type.
 * Cosmetics use the enums' numbers as indexes, while chips use the positions of words in
 * RarityWords and Chip.types. Both ways end in Cell, which answers 0 outside a table, so
 * reordering one of those enums or word lists shifts prices without raising an error.
 */
namespace Scuffle.Game.Progression;

/// <summary>
/// The colours of the rarities, and all prices. Epic things are bought with Obsidian; dismantling always pays Vudozu.
/// </summary>
public static class ItemRarity
{
    /// <summary>The price class of a body slot, dearest first.</summary>
    public enum CosmeticType
    {
        A,
        B,
        C,
    }

    // A row for each rarity; columns A, B, C for cosmetics and core, chip for the board's pieces.
    private static readonly int[][] CosmeticPrices =
        [[45000, 35000, 20000], [150000, 115000, 70000], [450000, 350000, 200000], [300, 240, 150]];
    private static readonly int[][] CosmeticRefunds =
        [[5000, 3900, 2200], [12000, 9300, 5600], [35000, 27000, 15000], [100000, 80000, 50000]];
    private static readonly int[][] ChipPrices = [[0, 0], [25000, 15000], [75000, 45000], [120, 90]];
    private static readonly int[][] ChipRefunds = [[80, 50], [500, 300], [7500, 4500], [36000, 27000]];
    private static readonly string[] RarityWords = ["common", "uncommon", "rare", "epic"];

    public static Colour GetRarityColor(Item.Rarity rarity) => rarity switch
    {
        Item.Rarity.Common => FromBytes(166, 161, 161),
        Item.Rarity.Uncommon => FromBytes(32, 140, 82),
        Item.Rarity.Rare => FromBytes(22, 76, 140),
        Item.Rarity.Epic => FromBytes(53, 0, 92),
        _ => Colour.White,
    };

    /// <summary>
    /// A number outside the enum leaves the image's colour as it was, whereas GetRarityColor would
    /// answer white.
    /// </summary>
    public static void SetRarityColor(Item.Rarity rarity, Image image)
    {
        if (Enum.IsDefined(rarity))
        {
            image.colour = GetRarityColor(rarity);
        }
    }

    public static CosmeticType GetCosmeticType(Item.Slot slot) => slot switch
    {
        Item.Slot.Torso or Item.Slot.Legs => CosmeticType.A,
        Item.Slot.Head_Middle or Item.Slot.Head_Bottom or Item.Slot.Torso_Neck or Item.Slot.Torso_Arm => CosmeticType.C,
        _ => CosmeticType.B,
    };

    /// <summary>
    /// Legs are class A, column 0, so a rarity numbered 2 costs 450000 there; Torso_Neck is class
    /// C, column 2, and costs 200000.
    /// </summary>
    public static int GetCosmeticBuyPrice(Item.Rarity rarity, Item.Slot slot) =>
        Cell(CosmeticPrices, (int)rarity, (int)GetCosmeticType(slot));

    public static int GetCosmeticSellPrice(Item.Rarity rarity, Item.Slot slot) =>
        Cell(CosmeticRefunds, (int)rarity, (int)GetCosmeticType(slot));

    public static int GetChipBuyPrice(string rarity, string type) => ChipCell(ChipPrices, rarity, type);

    public static int GetChipSellPrice(string rarity, string type) => ChipCell(ChipRefunds, rarity, type);

    /// <summary>
    /// The words must match exactly, case included. IndexOf gives -1 for an unknown one, which Cell
    /// turns into 0.
    /// </summary>
    private static int ChipCell(int[][] table, string rarity, string type) =>
        Cell(table, Array.IndexOf(RarityWords, rarity), Array.IndexOf(Chip.types, type));

    /// <summary>
    /// A row out of range gives null and a column out of range gives 0, so both end as 0.
    /// </summary>
    private static int Cell(int[][] table, int row, int column) => table.ElementAtOrDefault(row)?.ElementAtOrDefault(column) ?? 0;

    private static Colour FromBytes(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f, 1);
}
