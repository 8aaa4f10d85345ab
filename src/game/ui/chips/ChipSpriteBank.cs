/*
 * Chooses a picture by rarity and type. Both public lookups end in Pick, which uses the rarity's
 * number as an index, so pictures must be passed in the order of the Item.Rarity values.
 */
namespace Scuffle.Game.UI;

/// <summary>The pictures of chips, loose and on the board, and of cores, for each rarity.</summary>
public sealed class ChipSpriteBank : Component
{
    public Picture? commonSprite, uncommonSprite, rareSprite, epicSprite;
    public Picture? panelCommonSprite, panelUncommonSprite, panelRareSprite, panelEpicSprite;
    public Picture? commonCoreSprite, uncommonCoreSprite, rareCoreSprite, epicCoreSprite;

    public Picture? GetIconSpriteByRarity(Item.Rarity rarity, string type) =>
        IsChip(type) ? Pick(rarity, commonSprite, uncommonSprite, rareSprite, epicSprite) : Core(rarity);

    public Picture? GetPanelSpriteByRarity(Item.Rarity rarity, string type) =>
        IsChip(type) ? Pick(rarity, panelCommonSprite, panelUncommonSprite, panelRareSprite, panelEpicSprite) : Core(rarity);

    /// <summary>
    /// Case is ignored, and whatever is not a chip is treated as a core.
    /// </summary>
    private static bool IsChip(string type) => type.Equals(Chip.ChipType, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// An undefined rarity falls back to index 0, the common picture. A defined one must lie
    /// between 0 and 3, or the index throws.
    /// </summary>
    private static Picture? Pick(Item.Rarity rarity, params ReadOnlySpan<Picture?> pictures) =>
        pictures[Enum.IsDefined(rarity) ? (int)rarity : 0];

    private Picture? Core(Item.Rarity rarity) =>
        Pick(rarity, commonCoreSprite, uncommonCoreSprite, rareCoreSprite, epicCoreSprite);
}
