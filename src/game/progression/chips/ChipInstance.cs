namespace Scuffle.Game.Progression;

/// <summary>The chip shop's six stocks. They are renewed only at start-up, once they have expired.</summary>
public static class ChipInstance
{
    public const byte EPIC_CHIPS_QUANTITY = 3, RARE_CHIPS_QUANTITY = 4, UNCOMMON_CHIPS_QUANTITY = 6;
    public const byte EPIC_CORE_CHIPS_QUANTITY = 2, RARE_CORE_CHIPS_QUANTITY = 3, UNCOMMON_CORE_CHIPS_QUANTITY = 4;
    public const byte EPIC_EXPIRATION_DAYS = 3, RARE_EXPIRATION_DAYS = 1, UNCOMMON_EXPIRATION_DAYS = 1;
    public const byte EPIC_CORE_EXPIRATION_DAYS = 3, RARE_CORE_EXPIRATION_DAYS = 1, UNCOMMON_CORE_EXPIRATION_DAYS = 1;

    private static readonly Shelf[] Shelves =
    [
        new("StoreEpicChips", Chip.ChipType, Item.Rarity.Epic, EPIC_CHIPS_QUANTITY, EPIC_EXPIRATION_DAYS),
        new("StoreRareChips", Chip.ChipType, Item.Rarity.Rare, RARE_CHIPS_QUANTITY, RARE_EXPIRATION_DAYS),
        new("StoreUncommonChips", Chip.ChipType, Item.Rarity.Uncommon, UNCOMMON_CHIPS_QUANTITY, UNCOMMON_EXPIRATION_DAYS),
        new("StoreEpicCoreChips", Chip.CoreType, Item.Rarity.Epic, EPIC_CORE_CHIPS_QUANTITY, EPIC_CORE_EXPIRATION_DAYS),
        new("StoreRareCoreChips", Chip.CoreType, Item.Rarity.Rare, RARE_CORE_CHIPS_QUANTITY, RARE_CORE_EXPIRATION_DAYS),
        new("StoreUncommonCoreChips", Chip.CoreType, Item.Rarity.Uncommon, UNCOMMON_CORE_CHIPS_QUANTITY,
            UNCOMMON_CORE_EXPIRATION_DAYS),
    ];

    // In the order of the shelves. A missing stock is an empty one that expired long ago.
    private static ChipStore[] stocks = [new(), new(), new(), new(), new(), new()];

    public static ChipStore epic => stocks[0];
    public static ChipStore rare => stocks[1];
    public static ChipStore uncommon => stocks[2];
    public static ChipStore epiccore => stocks[3];
    public static ChipStore rarecore => stocks[4];
    public static ChipStore uncommoncore => stocks[5];

    public static void LoadResources()
    {
        Log.Info("Chip LoadResources");
        stocks = [.. Shelves.Select(shelf => Preferences.GetJson<ChipStore>(shelf.Key) ?? new ChipStore())];
        RegenerateChips();
    }

    public static void RegenerateChips()
    {
        var now = Clock.Calendar.GetUtcNow().UtcDateTime;
        foreach (var (i, shelf) in Shelves.Index().Where(entry => stocks[entry.Index].expirationDate <= now))
        {
            stocks[i] = shelf.Type == Chip.CoreType
                ? ChipStore.CreateCore(shelf.Rarity, shelf.Quantity, shelf.Days)
                : ChipStore.CreateChips(shelf.Rarity, shelf.Quantity, shelf.Days);
            Preferences.SetJson(shelf.Key, stocks[i]);
        }
    }

    public static ChipStore[] getAllChips() => [.. stocks];

    public static ChipStore? GetChipStoreByRarity(string rarity, string type) => stocks.ElementAtOrDefault(
        Array.FindIndex(Shelves, shelf =>
            shelf.Type == type.ToLowerInvariant() && Chip.ConvertItemRarityToString(shelf.Rarity) == rarity));

    public static bool CheckIfChipIsInList(List<Chip> chips, Chip chip) => chips.Exists(listed => listed.id == chip.id);

    public static bool IsOnSale(string id) => stocks.Any(stock => Offer(stock, id) != null);

    /// <summary>Moves a piece, already paid for, from its stock into the profile.</summary>
    public static void Purchase(string id)
    {
        foreach (var stock in stocks)
        {
            if (Offer(stock, id) is { } piece)
            {
                PlayerProfile.player.AddChip(piece);
                stock.chips.Remove(piece);
                SaveChipStores(piece.type);
                Log.Info($"{piece.id} removed from Store.");
                piece.acquired = true;
                return;
            }
        }
    }

    public static void SaveChipStores(string type)
    {
        Log.Info($"Saving store {type}s");
        foreach (var (i, shelf) in Shelves.Index().Where(entry => entry.Item.Type == type))
        {
            Preferences.SetJson(shelf.Key, stocks[i]);
        }
    }

    private static Chip? Offer(ChipStore stock, string id) => stock.chips.Find(piece => !piece.acquired && piece.id == id);

    private sealed record Shelf(string Key, string Type, Item.Rarity Rarity, byte Quantity, byte Days);
}
