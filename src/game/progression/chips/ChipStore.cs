using System.Text.Json;
using System.Text.Json.Serialization;

namespace Scuffle.Game.Progression;

/// <summary>One stock of the chip shop, and when it is due to be replaced.</summary>
public sealed class ChipStore(List<Chip> chips, DateTime expiration) : IJsonOnDeserialized
{
    /// <summary>In UTC.</summary>
    public DateTime expirationDate = expiration;
    public List<Chip> chips = chips;

    public ChipStore() : this([], default)
    {
    }

    public static ChipStore CreateChips(Item.Rarity rarity, int quantity, byte daysToExpire) =>
        Lasting(daysToExpire, Chip.GenerateStoreChipsByRarity(quantity, rarity, maxPoints: true));

    public static ChipStore CreateCore(Item.Rarity rarity, int quantity, byte daysToExpire) =>
        Lasting(daysToExpire, Chip.GenerateStoreCores(quantity, rarity, maxPoints: true));

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (chips == null || chips.Contains(null!))
        {
            throw new JsonException("The stock has a gap where chips should be.");
        }
    }

    private static ChipStore Lasting(int days, Chip[] pieces) =>
        new([.. pieces], Clock.Calendar.GetUtcNow().UtcDateTime.AddDays(days));
}
