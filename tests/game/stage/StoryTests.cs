/*
 * Plays real outings from start to finish, or up to a telling moment, and checks what must hold
 * across scenes, dialogue, drills and defeat. Begin must come first, since it creates the run that
 * the other steps use. BotPlaysUntil then moves the run on tick by tick with the bot in charge,
 * while plain Play and PlayUntil let time pass without it. Tests mix the two: the bot brings the
 * game to a situation, and the test then takes over the keys.
 */
using Scuffle.Tools;

namespace Scuffle.Tests.Stage;

public sealed class StoryTests : GameTest
{
    /// <summary>
    /// Null until Begin has run. The test framework makes a new instance for each case, so no run
    /// is carried from one to the next.
    /// </summary>
    private Playthrough run = null!;

    private static PlayerCombat Red => Bot.Fighter!;

    [Fact]
    public void One_fighter_score_and_clock_carry_through_stage_one()
    {
        Begin("StoryStage1");
        var first = PlayerSpawnPoint.currentPlayer;
        var (score, seconds) = (0, 0f);
        // Score and clock must already have grown on arrival at Stage1-1, so the outing has a
        // scored part before it. Each later arrival is measured against the one before.
        foreach (var scene in (string[])["Stage1-1", "Stage1-2", "Stage1-3"])
        {
            BotPlaysUntil(() => SceneLoader.CurrentName == scene && Bot.Fighter is not null);
            Assert.Same(first, PlayerSpawnPoint.currentPlayer);
            Assert.True(ScoreManager.score > score && ScoreManager.currentDuration > seconds + 5, scene);
            (score, seconds) = (ScoreManager.score, ScoreManager.currentDuration);
        }

        Assert.Equal(Outcome.Cleared, run.PlayToEnd());
        // The last stretch takes at least 30 seconds, and the score clock cannot have counted more
        // than the game time of the whole run.
        Assert.InRange(ScoreManager.currentDuration, seconds + 30, run.GameSeconds);
        Assert.Equal((first, "StoryStage1"), (PlayerSpawnPoint.currentPlayer, ScoreManager.stageID));
        Assert.True(ScoreManager.score > score);
    }

    [Fact]
    public void The_opening_comic_holds_the_fight_until_it_is_skipped()
    {
        Begin("KestrelBarScene");
        // Twenty seconds without input must not bring an enemy in.
        Play(20);
        Assert.Null(World.FindComponent<EnemyActions>());

        // Push keeps Escape down, where Tap would let it go again.
        Keyboard.Push(Key.Escape);
        PlayUntil(() => World.FindComponent<EnemyActions>() is not null, 4);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void Words_after_a_boss_wait_behind_the_pause_menu()
    {
        Begin("Stage1-3");
        BotPlaysUntil(() => The<EnemyWaveSystem>().LevelCompleteRunning);
        Keyboard.Tap(Key.Escape);
        // Play lets ten seconds pass even though the pause menu has stopped the game clock.
        // Dialogue that ignored the pause would have begun by now.
        Play(10);
        Assert.Equal(0, Clock.Scale);
        Assert.False(IsTalking());

        Keyboard.Tap(Key.Escape);
        PlayUntil(IsTalking);
    }

    [Fact]
    public void The_hoodie_unlocks_rage_and_explains_it()
    {
        Begin("Stage3-3");
        // Stops at the first tick with rage unlocked, so the tutorial and the full special gauge
        // must be there by that same tick.
        BotPlaysUntil(() => PlayerProfile.bersekerEnabled);

        Assert.Equal(0, The<TutorialControl>().currentTutorial);
        Assert.Equal(Red.resourceSystem.MaxSpecial, Red.resourceSystem.CurrentSpecial);
    }

    [Theory]
    [InlineData("Stage2-PreDialog", "Stage2-1")]
    [InlineData("Stage8-Ending", "ParagonMainScreen")]
    public void A_scene_without_a_fight_is_paged_through_to_the_next(string scene, string next)
    {
        Begin(scene);
        // Half a minute without a click must not turn a page.
        Play(30);
        Assert.Equal(scene, SceneLoader.CurrentName);

        // Ends as soon as the scene changes, perhaps to a loading scene, which is why the wait for
        // the next one follows. Sixty clicks are the limit, so a stuck page fails there and does
        // not loop for ever.
        for (var page = 0; page < 60 && SceneLoader.CurrentName == scene; page++)
        {
            Pointers.Click(Screen.Size / 2);
            Play(0.6f);
        }

        PlayUntil(() => SceneLoader.CurrentName == next);
    }

    [Theory]
    [InlineData(Feat.Run, Key.Right)]
    [InlineData(Feat.Kick, Key.Z)]
    [InlineData(Feat.Block, Key.Space)]
    [InlineData(Feat.Whirlwind, Key.Q)]
    [InlineData(Feat.Burst, Key.D)]
    [InlineData(Feat.Heal, Key.A)]
    public void A_drill_is_not_passed_by_the_wrong_key_and_can_still_be_passed_afterwards(Feat feat, Key wrong)
    {
        Begin("tutorial");
        BotPlaysUntil(() => World.FindComponent<Training>()?.Current?.feat == feat);
        new Bot(1).Rest();
        // Even turns press the key and odd ones release it: 60 presses over 120 x 0.25 = 30
        // seconds. The last turn, 119, leaves the key up for the bot.
        for (var press = 0; press < 120; press++)
        {
            Keyboard.Set(wrong, press % 2 == 0);
            Play(0.25f);
        }

        Assert.Equal(feat, The<Training>().Current?.feat);
        Assert.Equal(Outcome.Cleared, run.PlayToEnd());
    }

    [Fact]
    public void The_tutorial_replaces_a_weapon_that_is_thrown_away_too_soon()
    {
        Begin("tutorial");
        // The drill alone is not enough. The weapon must be in hand, or there would be nothing to
        // throw away.
        BotPlaysUntil(() => World.FindComponent<Training>()?.Current?.feat == Feat.WeaponBlow
            && Red.GetCurrentWeapon() is not null);
        Red.ForceDestroyWeapon(0);
        Play(1);

        // The drill needs a weapon, so the outing can only be cleared if a new one is handed out.
        Assert.Equal(Outcome.Cleared, run.PlayToEnd());
    }

    [Fact]
    public void A_run_in_the_dome_ends_at_the_last_death_and_pays()
    {
        Begin("horde");
        BotPlaysUntil(() => run.Wave > 5);
        // Read after the fifth wave, so money that was earned earlier cannot pass for the final
        // pay.
        var purse = PlayerProfile.VudozuAmount;
        new Bot(1).Rest();

        // The fighter stands idle until beaten, which may take long, hence the limit of 600.
        PlayUntil(() => World.FindComponent<FinalScoreHordeDisplay>() is not null && PlayerProfile.VudozuAmount > purse, 600);
        Assert.True(Red.isDead);
    }

    private static bool IsTalking() => World.FindComponents<SingleDialogControl>().Exists(box => box.dialogueOn);

    private void Begin(string target) => run = new Playthrough(Outing.Find(target)!, Session, new PlayOptions(Assist: true));

    /// <summary>
    /// The condition is tested before the first tick, so nothing moves if it already holds. A run
    /// that ends too early fails the assertion and does not leave the loop spinning.
    /// </summary>
    private void BotPlaysUntil(Func<bool> condition)
    {
        while (!condition())
        {
            Assert.Equal(Outcome.Playing, run.Outcome);
            run.Tick();
        }
    }
}
