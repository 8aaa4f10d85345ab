/*
 * Checks what a win pays, from single dice rolls up to whole stage clears. The first tests spawn a
 * RewardGenerator from the small Tables below and load the dice, so that every expected number can
 * be worked out by hand. The later ones hand rewards to RewardManager or clear stages with the
 * game's own reward tables. Payouts land in the static PlayerProfile, which the constructor loads
 * anew for each case with 1000 vudozu in it.
 */
using Kind = Scuffle.Game.Progression.RewardElement.Type;
using ScoreRank = Scuffle.Game.Progression.ScoreManager.ScoreRank;

namespace Scuffle.Tests.Progression;

public sealed class RewardTests : GameTest
{
    /// <summary>
    /// Pools are picked by difficulty and mods by rank. The second pool has only zero rates, to
    /// reach the fallback rarity. The 5-wave tier gives its reward as a single mapping where the
    /// 20-wave tier gives a list, and both must load.
    /// </summary>
    private const string Tables = """
        RewardGenerator:
          chipToCosmeticRewardRatio: 0.5
          minRewardPool: { itemRarityRates: [0, 1, 0, 0] }
          rewardPools: [{ vudozu: 1000, itemRarityRates: [70, 20, 9, 1] }, { vudozu: 5000, itemRarityRates: [0, 0, 0, 0] }]
          rewardMods: [{ vudozuRate: 1 }, { vudozuRate: 2, vudozuMod: 1 }]
          rewardsByWaveCount:
            - { waves: 5, fixedReward: { rewards: { type: Vudozu, value: 100 } },
                upgradeBaseChance: 0.3, upgradeChanceByCount: 0.02 }
            - { waves: 20, fixedReward: { rewards: [{ type: Vudozu, value: 1000 }, { type: Chip }, { type: Chip }] } }
        """;

    public RewardTests() => Session.LoadProfile();

    /// <summary>
    /// A roll of 0 pays 0.8 of the pool on a first clear (1000 gives 800) and 0.3 of that on a
    /// repeat (240). Difficulty 3 is held to the last pool: 5000 x 0.24 = 1200. Rank S moves
    /// difficulty 0 up to the 5000 pool through vudozuMod and doubles it: 10000 x 0.24 = 2400.
    /// </summary>
    [Theory]
    [InlineData(1, ScoreRank.C, false, 240)]
    [InlineData(1, ScoreRank.C, true, 800)]
    [InlineData(3, ScoreRank.NULL, false, 1200)]
    [InlineData(0, ScoreRank.S, false, 2400)]
    public void Vudozu_comes_from_the_nearest_pool_and_rank(int difficulty, ScoreRank rank, bool first, int lowestRoll)
    {
        Dice.Source = new LoadedDice(0);
        Assert.Equal(lowestRoll, Assert.Single(Generator().GetRewards(difficulty, rank, first)).value);
    }

    /// <summary>
    /// The three rolls are compared in turn with dropRate 0.6, the chip-to-cosmetic ratio 0.5 and
    /// the summed rarity rates 70, 90, 99, 100, so 0.95 is Rare and 0.995 Epic. A shift of -1 uses
    /// minRewardPool, a pool of zero rates gives Common, and a shift past the last pool gives no
    /// drop at all.
    /// </summary>
    [Theory]
    [InlineData(0, 0.61, 0.0, 0.0, null, null)]
    [InlineData(0, 0.59, 0.4, 0.95, Kind.Chip, Item.Rarity.Rare)]
    [InlineData(0, 0.0, 0.6, 0.995, Kind.Cosmetic, Item.Rarity.Epic)]
    [InlineData(-1, 0.0, 0.0, 0.0, Kind.Chip, Item.Rarity.Uncommon)]
    [InlineData(1, 0.0, 0.0, 0.9, Kind.Chip, Item.Rarity.Common)]
    [InlineData(2, 0.0, 0.0, 0.0, null, null)]
    public void A_drop_draws_whether_what_and_how_rare(
        int shift, double whether, double what, double rare, Kind? kind, Item.Rarity? rarity)
    {
        Dice.Source = new LoadedDice(whether, what, rare);
        var drop = Generator().DetermineBaseReward(0, new RewardItemDrops { mod = shift, dropRate = 0.6f });
        Assert.Equal((kind, rarity), (drop?.type, drop?.rarity));
    }

    /// <summary>
    /// Twelve waves reach only the 5-wave tier, which has no chip to upgrade. Twenty-five earn 50
    /// on top of the listed 1000, and the chance of an upgrade lies between 0.49 and 0.51; even a
    /// winning roll lifts just one of the two chips.
    /// </summary>
    [Theory]
    [InlineData(4, 0.0, 0, "")]
    [InlineData(12, 0.0, 100, "")]
    [InlineData(25, 0.49, 1050, "uncommon common")]
    [InlineData(25, 0.51, 1050, "common common")]
    public void A_horde_pays_its_highest_tier_and_upgrades_at_most_one_chip(int waves, double luck, int vudozu, string chips)
    {
        var generator = Generator();
        Dice.Source = new LoadedDice(luck);

        generator.GetRewardByWaveCount(waves);

        // Read from Preferences rather than the property, to prove that the payout was stored.
        Assert.Equal(1000 + vudozu, Preferences.GetInt("VudozuAmount"));
        Assert.Equal(chips, string.Join(' ', PlayerProfile.player.acquiredChips.Select(chip => chip.rarity)));
        // The bonus of 50 must not be written back into the table, or the next horde would start
        // from 1050.
        Assert.Equal(1000, generator.rewardsByWaveCount[^1].fixedReward!.rewards[0].value);
    }

    [Theory]
    [InlineData(Kind.Cosmetic, 150)]
    [InlineData(Kind.SpecificCosmetic, 0)]
    public void Only_a_rolled_duplicate_pays_instead(Kind kind, int paid)
    {
        // D is a default item and must not be handed out, which leaves X as the one cosmetic a
        // roll can give. The second X pays 150, a twentieth of its price, if it was rolled, and
        // nothing if it was named.
        ItemInstance.itens = [new Item { id = "D", isDefault = true }, new Item { id = "X", vudozuPrice = 3000 }];
        for (var i = 0; i < 2; i++)
        {
            RewardManager.SetReward(new RewardElement { type = kind, specificCosmeticID = "X" });
        }

        Assert.Equal(1000 + paid, PlayerProfile.VudozuAmount);
        // The first three entries are passed over; X must follow them once, although it was
        // granted twice.
        Assert.Equal(["X"], PlayerProfile.player.acquiredItems.Skip(3));
    }

    [Fact]
    public void The_first_time_list_is_paid_once_for_a_story_stage_and_once_for_each_daily_mission()
    {
        // Two groups mean that the first-time list was paid along with the normal reward, one that
        // it was not. A daily mission is told apart by its id, so Tuesday pays again for the same
        // level.
        Assert.Equal([2, 1], new[] { Clear("StoryStage1", "StoryStage1"), Clear("StoryStage1", "StoryStage1") });
        Assert.Equal([2, 1, 2], new[] { Clear("Mission0", "monday"), Clear("Mission0", "monday"), Clear("Mission0", "tuesday") });
        Assert.Equal(1, Clear("TutorialCombat", "TutorialCombat"));
        Assert.All(RewardFixedList.FirstTimeRewardList.Values.Skip(1), name =>
            Assert.NotEmpty(Content.Load<RewardListScriptableObject>(RewardFixedList.firstTimeRewardPath + name).rewards));
    }

    [Fact]
    public void Even_at_rank_C_two_clears_pay_for_a_purchase_and_six_for_a_full_board()
    {
        ScoreManager.rank = ScoreRank.C;
        for (var stage = 1; stage <= 6; stage++)
        {
            Clear($"StoryStage{stage}", "");
            // The check starts with the second clear and then holds for every later one, against
            // the price of a common neck item.
            Assert.True(stage < 2
                || PlayerProfile.VudozuAmount >= ItemRarity.GetCosmeticBuyPrice(Item.Rarity.Common, Item.Slot.Torso_Neck));
        }

        // Cores are left out because they don't fill any of the six chip places. Chips won and
        // rare chips the money would buy must together reach six.
        var won = PlayerProfile.player.acquiredChips.Count(chip => chip.type == "chip");
        Assert.True(won >= 4 && won + PlayerProfile.VudozuAmount / ItemRarity.GetChipBuyPrice("rare", "chip") >= 6);
    }

    private static RewardGenerator Generator() => Spawn(Tables).Require<RewardGenerator>();

    /// <summary>Wins a stage under the game's own tables, and gives the number of groups to reveal.</summary>
    private static int Clear(string levelID, string mission)
    {
        PlayerProfile.SetCurrentMission(mission);
        var groups = RewardManager.GrantStageClear(Content.Prefab("stage-ui/reward-tables").Require<RewardGenerator>(), levelID);
        // Registered after the grant, because a clear that is already in the log would be paid as
        // a repeat.
        PlayerProfile.player.RegisterMissionComplete(1, "C", levelID, mission);
        return groups.Count;
    }
}
