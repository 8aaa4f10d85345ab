/*
 * Holds the items and both effect lists in one record that is swapped as a whole. The lists are
 * reached through Loaded, which reads the content the first time it is needed, so no call order is
 * required. LoadResources reads everything again and replaces what was held, including items
 * assigned through itens. Lookups search the arrays from the start, and the shop lists are
 * filtered anew on each access.
 */
namespace Scuffle.Game.Progression;

/// <summary>
/// The catalogue of cosmetic items and of chip and core effects. It is read on first use when nobody loaded it.
/// </summary>
public static class ItemInstance
{
    private static Catalogue? catalogue;

    /// <summary>
    /// Setting copies the record with other items, so the effects stay; if nothing was loaded yet,
    /// they are read first.
    /// </summary>
    public static Item[] itens { get => Loaded.Items; set => catalogue = Loaded with { Items = value }; }

    public static EffectDescription[] chipEffects => Loaded.ChipEffects;

    public static EffectDescription[] coreEffects => Loaded.CoreEffects;

    public static List<Item> Heads => OnSale(Item.Slot.Head, Item.Slot.Head_Top);

    public static List<Item> Torsos => OnSale(Item.Slot.Torso);

    public static List<Item> Legs => OnSale(Item.Slot.Legs);

    public static List<Item> Feet => OnSale(Item.Slot.Feet);

    /// <summary>All accessories, not only what goes on the hands.</summary>
    public static List<Item> Hands => OnSale(
        Item.Slot.Head_Middle, Item.Slot.Head_Bottom, Item.Slot.Torso_Neck, Item.Slot.Torso_Back, Item.Slot.Torso_Arm,
            Item.Slot.Hands);

    private static Catalogue Loaded => catalogue ??= Read();

    public static void LoadResources()
    {
        Log.Info("Item LoadResources");
        catalogue = Read();
        Log.Warning("Getting itens locally");
        Log.Info($"Total loaded items: {itens.Length}");
    }

    public static Item? GetItemByID(string ItemID) => Array.Find(itens, item => item.id == ItemID);

    public static Item[] GetItensByRarity(Item.Rarity rarity) =>
        Array.FindAll(itens, item => item.rarity == rarity && !item.isDefault);

    /// <summary>
    /// Null when the rarity has no item that isn't a default one, so an empty array is never
    /// indexed.
    /// </summary>
    public static Item? GetRandomItem(Item.Rarity rarity) =>
        GetItensByRarity(rarity) is { Length: > 0 } items ? items[Dice.Range(0, items.Length)] : null;

    /// <summary>
    /// Core effects are searched first, so an id present in both lists gives the core effect.
    /// </summary>
    public static EffectDescription? GetEffectById(int id) =>
        GetEffectByIdAndType(id, Chip.CoreType) ?? GetEffectByIdAndType(id, Chip.ChipType);

    public static string GetEffectNameById(int id) => GetEffectById(id)?.effectName ?? "";

    /// <summary>
    /// The type is lower-cased before it is matched, so "CHIP" and "chip" are treated alike. An
    /// unknown type or id gives null.
    /// </summary>
    public static EffectDescription? GetEffectByIdAndType(int id, string type) => type.ToLowerInvariant() switch
    {
        Chip.CoreType => Array.Find(coreEffects, effect => effect.id == id),
        Chip.ChipType => Array.Find(chipEffects, effect => effect.id == id),
        _ => null,
    };

    public static string GetEffectNameByIdAndType(int id, string type) => GetEffectByIdAndType(id, type)?.effectName ?? "";

    public static string GetItemQuantity()
    {
        var counts = Enum.GetValues<Item.Rarity>().Select(rarity => $"{rarity} = {itens.Count(item => item.rarity == rarity)}");
        return $"{string.Join(", ", counts)}. Total = {itens.Length}.";
    }

    /// <summary>
    /// Builds a new list on each call, so a caller may sort or trim it without touching the
    /// catalogue. Items come in catalogue order, not in the order of the slots.
    /// </summary>
    private static List<Item> OnSale(params Item.Slot[] slots) =>
        [.. itens.Where(item => !item.isDefault && slots.Contains(item.slot))];

    private static Catalogue Read() => new(
        [.. Content.All<Item>("Shop/Itens")],
        [.. Content.All<EffectDescription>("Shop/Effects/Chips")],
        [.. Content.All<EffectDescription>("Shop/Effects/Core")]);

    private sealed record Catalogue(Item[] Items, EffectDescription[] ChipEffects, EffectDescription[] CoreEffects);
}
