namespace Scuffle.Game.Progression;

/// <summary>What one difficulty pays: a base amount of Vudozu, and a weight for each rarity of a drop.</summary>
public sealed class RewardPool
{
    public int vudozu;
    public float[] itemRarityRates = [];

    private float itemRarityRatesSum = -1;

    public float[] GetItemRarityRates() => itemRarityRates;

    public float GetRarityRatesSum() => itemRarityRatesSum < 0 ? itemRarityRatesSum = itemRarityRates.Sum() : itemRarityRatesSum;

    /// <summary>The rarity that a draw from 0 to 1 lands on.</summary>
    public Item.Rarity RarityAt(float draw)
    {
        var passed = 0f;
        for (var rarity = 0; rarity < itemRarityRates.Length; rarity++)
        {
            passed += itemRarityRates[rarity];
            if (draw < passed / GetRarityRatesSum())
            {
                return (Item.Rarity)rarity;
            }
        }

        return Item.Rarity.Common;
    }
}

/// <summary>What one rank adds: a shift of the Vudozu pool, a factor on its amount, and the possible drops.</summary>
public sealed class RewardMod
{
    public int vudozuMod;
    public float vudozuRate;
    public RewardItemDrops[] dropRates = [];
}

/// <summary>One possible drop: a shift of the pool that its rarity comes from, and its chance from 0 to 1.</summary>
public sealed class RewardItemDrops
{
    public int mod;
    public float dropRate;
}
