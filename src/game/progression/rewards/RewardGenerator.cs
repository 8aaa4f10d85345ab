namespace Scuffle.Game.Progression;

/// <summary>Rolls what a won stage pays, from tables by difficulty and rank. It sits on each results screen.</summary>
public sealed partial class RewardGenerator : Component
{
    private const float RepeatShare = 0.3f;

    /// <summary>One for each difficulty, from Normal up.</summary>
    public RewardPool[] rewardPools = [];

    /// <summary>For drops shifted below the first pool.</summary>
    public RewardPool minRewardPool = new();

    /// <summary>One for each rank, from C to S.</summary>
    public RewardMod[] rewardMods = [];

    /// <summary>The chance that a drop is a chip rather than a cosmetic.</summary>
    public float chipToCosmeticRewardRatio;

    /// <summary>Rolls without granting.</summary>
    public List<RewardElement> GetRewards(int difficulty, ScoreManager.ScoreRank rank, bool firstOfDay)
    {
        var pool = IndexInto(rewardPools, "RewardPools", difficulty - 1, "Difficulty");
        var mod = IndexInto(rewardMods, "RewardMods", (int)rank, "Rank");
        return
        [
            new RewardElement { type = RewardElement.Type.Vudozu, value = CalculateVudozuReward(pool, mod, firstOfDay) },
            .. rewardMods[mod].dropRates.Select(drop => DetermineBaseReward(pool, drop)).OfType<RewardElement>(),
        ];
    }

    /// <param name="diff">The index of the pool, from 0.</param>
    public int CalculateVudozuReward(int diff, int rank, bool first)
    {
        var mod = rewardMods[rank];
        var factor = mod.vudozuRate * Dice.Range(0.8f, 1.2f) * (first ? 1 : RepeatShare);
        return (int)MathF.Floor(factor * rewardPools[Math.Clamp(diff + mod.vudozuMod, 0, rewardPools.Length - 1)].vudozu);
    }

    /// <summary>Null when the drop does not happen.</summary>
    public RewardElement? DetermineBaseReward(int diff, RewardItemDrops rewardDrop)
    {
        var index = diff + rewardDrop.mod;
        if (Dice.Range(0f, 1f) >= rewardDrop.dropRate || index >= rewardPools.Length)
        {
            return null;
        }

        return new RewardElement
        {
            type = Dice.Range(0f, 1f) < chipToCosmeticRewardRatio ? RewardElement.Type.Chip : RewardElement.Type.Cosmetic,
            rarity = (index < 0 ? minRewardPool : rewardPools[index]).RarityAt(Dice.Range(0f, 1f)),
        };
    }

    public int GetChestRarity(int diff, int rank) => rank < (int)ScoreManager.ScoreRank.S ? diff - 1 : diff;

    private static int IndexInto(Array table, string tableName, int index, string meaning)
    {
        const string warning = "<color=red>(RewardGenerator>GetRewards)Warning:</color>";
        if (index >= table.Length)
        {
            Log.Warning(
                $"{warning} {meaning} value input exceeds {tableName} length. Setting value to maximum avaiable instead.");
        }
        else if (index < 0)
        {
            Log.Warning($"{warning} {meaning} value input is negative. Setting value to 0 instead.");
        }

        return Math.Clamp(index, 0, table.Length - 1);
    }
}
