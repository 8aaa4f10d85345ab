namespace Scuffle.Tools;

/// <summary>What a player would miss after a crash, in a form that compares by value and fits on a line.</summary>
/// <param name="Goods">The ids of the owned items and chips, in order.</param>
/// <param name="Gear">What is worn and what is on the chip board.</param>
public sealed record Holdings(int Vudozu, int Obsidian, string Goods, string Gear, string Clears, string Lore)
{
    public static Holdings Now()
    {
        var record = PlayerProfile.player;
        return new Holdings(
            PlayerProfile.VudozuAmount,
            PlayerProfile.ObsidianAmount,
            Line(record.acquiredItems.Concat(record.acquiredChips.Select(chip => chip.id))),
            Line(WornItems.Slots.Select(record.GetEquippedItemBySlot).Concat(record.equippedChips.Select(chip => chip.chipID))),
            Line(record.storyStages.Select(log => $"{log.id}:{string.Join(',', log.finishedDatesToDB)}")),
            Line(PlayerProfile.loreUnlocks));
    }

    /// <summary>Whether money went without goods coming, or goods without money, since an earlier state.</summary>
    public bool IsHalfATradeAfter(Holdings earlier)
    {
        var paid = Vudozu < earlier.Vudozu || Obsidian < earlier.Obsidian;
        return (paid && !HasGoodsMissingFrom(earlier)) || (earlier.HasGoodsMissingFrom(this) && Vudozu <= earlier.Vudozu);
    }

    private static string Line(IEnumerable<string> ids) => string.Join(' ', ids.Order(StringComparer.Ordinal));

    private bool HasGoodsMissingFrom(Holdings other) => Goods.Split(' ').Except(other.Goods.Split(' ')).Any(id => id != "");
}
