/*
 * Drives horde mode through small arenas, one shipped scene and bare objects, and pins down how
 * waves are announced, drawn, hardened, paid for and ended. Dome writes an arena whose rating and
 * enemy count stay level from the first wave to the last; tests then move the clock with Play or
 * PlayUntil and read the wave system back through Horde. The order of kills, waits and assertions
 * within a test is part of what is checked, because state carries over from step to step.
 */
using Scuffle.Tests.Enemies;

namespace Scuffle.Tests.Stage;

public class HordeTests : ArenaTest
{
    /// <summary>
    /// Looked up again at each use, so it follows whichever scene is loaded; use it after Dome or
    /// LoadNow.
    /// </summary>
    private static EnemyHordeWaveSystem Horde => The<EnemyHordeWaveSystem>();

    [Fact]
    public void Waves_are_announced_let_in_and_counted_even_when_an_enemy_only_vanishes()
    {
        Dome(rating: 20);
        Play(6.3f);
        Assert.Equal(("WAVE 1", 0), (Horde.waveNumberText!.Text, EnemyManager.enemyList.Count));
        Play(0.4f);
        Assert.Equal(2, EnemyManager.enemyList.Count);

        // Clearing this wave makes it the 20th, so the next banner reads 21 and the next thug has
        // 52 * 1.8 health, which fits a factor of 1 + 0.04 * 20. The second enemy is destroyed
        // without dying and must still count as gone.
        Horde.waveCount = 19;
        Kill(Horde.enemyList[0].Require<EnemyAI>());
        Horde.enemyList[0].Destroy();
        PlayUntil(() => Horde.guaranteedRewardText!.Owner.Active, 3);
        // The language changes while the banners are up, so texts already shown must be translated
        // as well.
        Localisation.Language = "Portuguese";
        Assert.Equal(("ONDA 21", "INCOMUM GARANTIDO"), (Horde.waveNumberText.Text, Horde.guaranteedRewardText!.Text));
        Play(3.2f);
        Assert.Equal(52 * 1.8f, Horde.enemyList[0].Require<ResourceSystem>().MaxHp, 0.01f);
    }

    [Fact]
    public void A_run_in_the_dome_ends_with_the_last_life_and_pays_for_the_waves_cleared()
    {
        Session.LoadProfile();
        SceneLoader.LoadNow("Mission Dome Horde");
        Frames(2);
        var (purse, chips) = (PlayerProfile.VudozuAmount, PlayerProfile.player.acquiredChips.Count);
        while (Horde.waveCount < 5)
        {
            PlayUntil(() => EnemyManager.enemyList.Count > 0);
            // ToList takes a copy, so a kill that changes enemyList cannot upset the loop.
            EnemyManager.enemyList.ToList().ForEach(enemy => Kill(enemy.Require<EnemyAI>()));
        }

        // She stands still, and the sixth wave does the rest.
        PlayUntil(() => Horde.endingStage, 300);
        // The purse is still unchanged here: the reward arrives after EndStage, not with the last
        // death.
        Assert.Equal((0, purse), (Red.resourceSystem.lives, PlayerProfile.VudozuAmount));
        Horde.EndStage();
        Play(5);

        var earned = Content.Load<RewardListScriptableObject>("Horde/Bronze").rewards[0].value;
        Assert.Equal((purse + earned, chips + 1), (PlayerProfile.VudozuAmount, PlayerProfile.player.acquiredChips.Count));
        Assert.Equal("5", The<FinalScoreHordeDisplay>().wavesDisplay.Text);
    }

    [Fact]
    public void A_rating_too_low_for_anybody_still_brings_the_weakest()
    {
        Dome(rating: 1);
        Assert.Equal([1], Horde.currentWaveInfo!.idList);
    }

    /// <summary>
    /// Health fits 1 + 0.04 a wave at 25 and 55, but at 100 it stops at 4 instead of 5. Damage does
    /// not simply climb: it dips to 0.769 at 4 waves first.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1)]
    [InlineData(4, 1, 1, 0.769f)]
    [InlineData(25, 2, 0.65f, 1.2855f)]
    [InlineData(55, 3.2f, 0.3f, 1.83f)]
    [InlineData(100, 4, 0.3f, 2.1f)]
    public void The_fight_hardens_with_the_waves(int waves, float health, float stability, float damage)
    {
        var horde = new EnemyHordeWaveSystem { waveCount = waves };
        Assert.Equal(health, horde.GetEnemyHPMod(), 0.001f);
        Assert.Equal(stability, horde.GetEnemyStabilityDamageTakenMod(), 0.001f);
        Assert.Equal(damage, horde.GetPlayerDamageTakenMod(), 0.001f);
    }

    [Fact]
    public void Drawn_waves_keep_to_their_budget_and_caps_and_come_near_the_rating()
    {
        var generator = Spawn("EnemyWaveGen: { challengerGroup: EncounterGroups/test-thugs }").Require<EnemyWaveGen>();
        var pool = generator.challengerGroup.challengerPool;
        var waves = Enumerable.Range(0, 200).Select(_ => generator.GenerateWave(5, 55).idList).ToList();
        // 60.5 is the rating of 55 plus a tenth. This bounds a wave from above, so the average
        // below is what catches waves that are too weak.
        Assert.All(waves, ids => Assert.True(ids.Sum(id => pool[id].Rating) <= 60.5f && ids.Count(id => id == 0) <= 1));
        Assert.InRange(waves.Average(ids => ids.Sum(id => pool[id].Rating)), 50, 60);
        Assert.InRange(EnemyWaveGen.GetAveragedWaveCRs(4, 100).Average(), 95, 105);

        var encounter = generator.CreateEncounter([2], 20);
        encounter.Print();
        Assert.Equal("<color=blue>Challenger Group Name: test-thugs</color>", Logged[^4].Text);
        Assert.Equal("     <color=red> Enemy 1: 1</color>", Logged[^1].Text);
        encounter.LinearPrint();
        Assert.Equal(" <color=yellow> Wave 0 - </color><color=red>1;1;</color>", Logged[^1].Text);
    }

    [Fact]
    public void A_dropper_checks_on_its_own_rhythm()
    {
        var dropper = Spawn("""
            HordeDrops:
              { dropSpots: ., itemDrops: { spawnItem: { tag: Drop }, spawnChance: 1 }, firstCheckCount: 3, checkCooldownCount: 2,
                startChance: 1, baseChance: 1 }
            """).Require<HordeDrops>();
        Frames();
        // Drops come on calls 3, 5 and 7: three calls to the first check, then two for each later
        // one, with a chance of 1. Select is lazy, so nothing runs until ToList.
        var drops = Enumerable.Range(0, 7).Select(_ =>
        {
            dropper.TryDrop();
            Play(1);
            return World.FindAllWithTag("Drop").Count;
        });
        Assert.Equal([0, 0, 1, 1, 2, 2, 3], drops.ToList());
    }

    private static void Dome(int rating) => Arena($$"""
        /Banners: { Canvas: {}, /Number: { Rect: {}, Label: {} }, /Reward: { Rect: {}, Label: {} } }
        /Horde:
          EnemyWaveGen: { challengerGroup: EncounterGroups/test-thugs }
          EnemyHordeWaveSystem:
            { waveGenerator: ., enemiesParent: Pen, positionSets: { positions: [A, B] }, waveNumberText: Number,
              guaranteedRewardText: Reward, baseCR: {{rating}}, finalCR: {{rating}}, baseCount: 2, finalCount: 2,
              waveCountCRReset: 10 }
          /Pen: {}
          /A: { at: [5, 0, 0], HordeIncomingZone: {} }
          /B: { at: [-5, 0, 0], HordeIncomingZone: {} }
        """);
}
