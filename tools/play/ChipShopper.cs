/*
 * Raises the points on the chip board, fitting owned chips of both kinds before buying any, so
 * that money goes only on what still beats them. Visit opens a page and works through Offers,
 * which asks Best afresh after each fitted chip. The board and the wallet are thus the loop's only
 * state.
 */
using static Scuffle.Tools.MenuHand;

namespace Scuffle.Tools;

/// <summary>
/// Fills the chip board through the menus: first with what was won, then with the best that the wallet can buy.
/// </summary>
public static class ChipShopper
{
    private static readonly string[] Kinds = ["Core", "Chip"];

    private static StoreManager Hub => StoreManager.instance!;

    public static IEnumerable<Turn> ImproveBoard() => Kinds.SelectMany(FitWinnings).Concat(Kinds.SelectMany(Buy));

    private static IEnumerable<Turn> FitWinnings(string kind) => Visit("Locker", $"Rail/{kind}s", presses: 1, () =>
        Best(Hub.ownedChips.Select(entry => (entry.chip!, entry.Owner.Child("Use")!)), kind));

    // One press buys the chip and the next picks it up.
    private static IEnumerable<Turn> Buy(string kind) => Visit("Shop", $"Rail/{kind}", presses: 2, () =>
        Best(Hub.shopItemChips.Where(tile => CanBuy(tile.chip)).Select(tile => (tile.chip, tile.Owner)), kind));

    private static IEnumerable<Turn> Visit(string page, string category, int presses, Func<Offer?> best)
    {
        // Asked before any click, so a page with nothing to offer is never opened.
        if (best() is null)
        {
            yield break;
        }

        var fitting = Offers(best).SelectMany(offer => InOrder(
            Click(() => offer.Tile),
            Enumerable.Range(0, presses).SelectMany(_ => Click("Act")),
            Click(() => WeakestSlot(offer.Chip.type).Owner)));
        foreach (var turn in InOrder(Click(page), ClickAny("GotIt"), Click(category), fitting, GoHome()))
        {
            yield return turn;
        }
    }

    /// <summary>
    /// Ends only because each offer is fitted before the next is asked for: Best then skips that
    /// chip as equipped.
    /// </summary>
    private static IEnumerable<Offer> Offers(Func<Offer?> best)
    {
        while (best() is { } offer)
        {
            yield return offer;
        }
    }

    /// <summary>
    /// Only a strict gain counts: with slots of 3 and 5 points, a chip of 3 is passed over and one
    /// of 4 replaces the 3. With no candidates MaxBy gives null, which ends the loop.
    /// </summary>
    private static Offer? Best(IEnumerable<(Chip Chip, SceneObject Tile)> shown, string kind) => shown
        .Where(offer => offer.Chip.type.Equals(kind, StringComparison.OrdinalIgnoreCase))
        .Where(offer => !Hub.player.CheckIfChipEquipped(offer.Chip.id))
        .Where(offer => offer.Chip.points > PointsIn(WeakestSlot(offer.Chip.type)))
        .Select(offer => new Offer(offer.Chip, offer.Tile))
        .MaxBy(offer => offer.Chip.points);

    /// <summary>
    /// Epic chips are paid for in obsidian and all others in vudozu; a balance equal to the price
    /// is enough.
    /// </summary>
    private static bool CanBuy(Chip chip) =>
        !Hub.player.CheckIfChipAcquired(chip.id) && ItemRarity.GetChipBuyPrice(chip.rarity, chip.type)
        <= (chip.Rarity == Item.Rarity.Epic ? PlayerProfile.ObsidianAmount : PlayerProfile.VudozuAmount);

    /// <summary>
    /// Needs at least one slot of the type. Empty slots count as 0 points, so they fill up before
    /// any chip is replaced.
    /// </summary>
    private static ChipSlot WeakestSlot(string type) => Hub.chipSet.GetAllSlotsOfType(type).MinBy(PointsIn)!;

    private static int PointsIn(ChipSlot slot) => slot.chip?.points ?? 0;

    private sealed record Offer(Chip Chip, SceneObject Tile);
}
