using System.Text.Json.Serialization;

namespace Scuffle.Game.Progression;

/// <summary>A piece for the chip board: a chip or a core, with points spread at random over its effects.</summary>
public sealed partial class Chip : IJsonOnDeserialized
{
    public const string ChipType = "chip";
    public const string CoreType = "core";

    public string id = "";
    public string type = "";
    public byte points;
    public ChipsEffect[] effects = [];
    public string rarity = "";

    /// <summary>Only stored; the shop's prices are in <see cref="ItemRarity"/>.</summary>
    public int price;
    public bool acquired;

    public Chip()
    {
    }

    public Chip(Item.Rarity rarity, string type, bool maxPoints)
    {
        id = Guid.NewGuid().ToString();
        this.type = type.ToLowerInvariant();
        points = maxPoints ? GetMaxPointsByRarity(this.type, rarity) : GeneratePointsByRarity(this.type, rarity);
        effects = ChipsEffect.GenerateRandomEffects(rarity, this.type, points);
        this.rarity = ConvertItemRarityToString(rarity);
        price = GetChipValue(rarity);
    }

    [JsonIgnore]
    public Item.Rarity Rarity => ConvertStringToItemRarity(rarity);

    public static string ConvertItemRarityToString(Item.Rarity rarity) => rarity switch
    {
        Item.Rarity.Uncommon => "uncommon",
        Item.Rarity.Rare => "rare",
        Item.Rarity.Epic => "epic",
        _ => "common",
    };

    public static Item.Rarity ConvertStringToItemRarity(string rarity) => rarity.ToLowerInvariant() switch
    {
        "uncommon" => Item.Rarity.Uncommon,
        "rare" => Item.Rarity.Rare,
        "epic" => Item.Rarity.Epic,
        _ => Item.Rarity.Common,
    };

    public string GetEffects() =>
        string.Concat(effects.Where(effect => NameOf(effect) != "").Select(effect => Line(effect, ": ")));

    /// <summary>A narrow no-break space keeps each value beside its name.</summary>
    public string GetEffectsForRewardBox() => string.Concat(effects.Select(effect => Line(effect, "\u202F")));

    void IJsonOnDeserialized.OnDeserialized()
    {
        (id, type, rarity) = (id ?? "", type ?? "", rarity ?? "");
        effects = Array.FindAll(effects ?? [], effect => effect != null);
    }

    private static string NameOf(ChipsEffect effect) => ItemInstance.GetEffectNameById(effect.id);

    private static string Line(ChipsEffect effect, string gap) => $"{NameOf(effect)}{gap}+{effect.value}\n";
}
