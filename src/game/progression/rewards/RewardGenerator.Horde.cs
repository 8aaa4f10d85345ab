namespace Scuffle.Game.Progression;

public sealed partial class RewardGenerator
{
    private const float DefaultMaxUpgradeChance = 0.5f;

    /// <summary>The horde's tiers, by ascending number of waves.</summary>
    public RewardByWaveCount[] rewardsByWaveCount = [];

    /// <summary>Grants the list of the highest tier reached and returns it; null when no tier was reached.</summary>
    public List<RewardElement>? GetRewardByWaveCount(int count)
    {
        var reached = rewardsByWaveCount.TakeWhile(tier => tier.waves <= count).ToList();
        if (reached is not [.., var highest])
        {
            return null;
        }

        var chance = reached.FindLast(tier => tier.upgradeBaseChance >= 0)?.UpgradeChance(count) ?? 0;
        var rewards = highest.fixedReward?.Copies() ?? [];
        foreach (var reward in rewards)
        {
            if (chance > 0 && reward.type == RewardElement.Type.Chip && chance > DrawBelowOne())
            {
                reward.rarity = reward.rarity < Item.Rarity.Epic ? reward.rarity + 1 : reward.rarity;
                chance = 0;
            }

            // Beyond the last tier every wave adds one per cent.
            if (reward.type == RewardElement.Type.Vudozu && highest == rewardsByWaveCount[^1])
            {
                reward.value += (int)((count - highest.waves) / 100f * reward.value);
            }

            RewardManager.SetReward(reward);
        }

        return rewards;
    }

    private static float DrawBelowOne()
    {
        var draw = Dice.Range(0f, 1f);
        return draw < 1 ? draw : DrawBelowOne();
    }

    /// <summary>One tier of the horde, with the chance that one of its chips comes a rarity higher. -1 means not set.</summary>
    public sealed class RewardByWaveCount
    {
        public int waves;
        public RewardListScriptableObject? fixedReward;
        public float upgradeBaseChance = -1;
        public float upgradeChanceByCount = -1;
        public float maxUpgradeChance = -1;

        public float UpgradeChance(int count)
        {
            var most = maxUpgradeChance >= 0 ? maxUpgradeChance : DefaultMaxUpgradeChance;
            return upgradeChanceByCount > 0
                ? Math.Clamp(upgradeBaseChance + upgradeChanceByCount * (count - waves), 0, most)
                : upgradeBaseChance;
        }
    }
}
