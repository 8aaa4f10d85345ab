/*
 * Drives the achievement counters, story clears and direct calls, and compares the codes that the
 * games service reports as unlocked. Start loads the profile and subscribes the shared list to
 * those reports; it runs for each test and again after Reopen. Reports come in as frames run, so
 * the tests advance the clock before they read the list.
 */
using static Scuffle.Game.Online.AchievementReporter;

namespace Scuffle.Tests.Online;

public sealed class AchievementTests : SavedGameTest
{
    private readonly List<string> unlocked = [];

    public AchievementTests() => Start();

    [Theory]
    [InlineData(ACHIEVEMENTCOUNTERID.ENEMY_DEFEAT, "red_devil", new[] { 35, 150, 500, 2000, 5000, 10000 })]
    [InlineData(ACHIEVEMENTCOUNTERID.BOSS_DEFEAT, "challenger", new[] { 5, 20, 50, 100, 200, 500 })]
    [InlineData(ACHIEVEMENTCOUNTERID.HITS_DEALT, "flurry", new[] { 200, 1000, 4000, 10000 })]
    [InlineData(ACHIEVEMENTCOUNTERID.TECHS_USED, "tech", new[] { 50, 150, 500, 1000 })]
    [InlineData(ACHIEVEMENTCOUNTERID.WEAPON_BREAKS, "break", new[] { 5, 25, 100 })]
    [InlineData(ACHIEVEMENTCOUNTERID.PICKUPS_GATHER, "pickup", new[] { 5, 25, 100 })]
    public void Each_tier_unlocks_on_the_very_count_that_reaches_it(ACHIEVEMENTCOUNTERID counter, string family, int[] targets)
    {
        var unlockedAt = new List<int>();
        // Runs five counts past the last target to show that nothing more unlocks. With a frame
        // per count, an unlock is tied to the count that caused it: BOSS_DEFEAT gives 5, 20, 50,
        // 100, 200 and 500.
        for (var count = 1; count <= targets[^1] + 5; count++)
        {
            unlocked.Clear();
            IncrementAchievementCounter(counter, 1);
            Frames();
            // Other families can unlock on the same count, as first_blood does on the first
            // defeat, so only this family's codes are kept.
            unlockedAt.AddRange(unlocked.Where(code => code.StartsWith(family)).Select(_ => count));
        }

        Assert.Equal(targets, unlockedAt);
        Assert.Equal(ACHIEVEMENT.NONE, CounterList[counter].nextAchievement);
    }

    [Fact]
    public void Saving_reports_skipped_tiers_and_each_is_announced_once_ever()
    {
        // Malformed entries must not stop the good one from loading. Setting counters unlocks
        // nothing by itself, though 60 is past the first three boss targets.
        SetAchievementCounters(["BOSS_DEFEAT&60", "HITS_DEALT", "TECHS_USED&many", "3&9", "PICKUPS_GATHER&-0"]);
        Frames(2);
        Assert.Empty(unlocked);

        PlayerProfile.SaveAchievements();
        GetAchievement(ACHIEVEMENT.CHALLENGER_V);
        Frames(2);
        Assert.Equal(["challenger_i", "challenger_ii", "challenger_iii"], unlocked);
        // The fifth tier needs 200 bosses, and 60 of 200 is 30%.
        Assert.Equal(30, GetAchievement(ACHIEVEMENT.CHALLENGER_V)!.Percent);
        Assert.Equal("Defeat 5 bosses.", The<NoticeBanner>().text.Text);

        Reopen();
        Start();
        PlayerProfile.SaveAchievements();
        Frames(2);
        Assert.Empty(unlocked);
    }

    [Fact]
    public void Story_clears_unlock_their_achievements_and_lore()
    {
        // The mission adds nothing despite its score, the repeated stage adds nothing new, and the
        // high score on stage 8 earns a second achievement.
        foreach (
            var (stage, score) in new[] { ("StoryStage3", 0), ("Mission1", 99999), ("StoryStage8", 99999), ("StoryStage3", 0) })
        {
            ScoreManager.StartNewScore(stage);
            ScoreManager.SetDuration(1000);
            ScoreManager.AddScore(score);
            ScoreManager.CalculateFinalScore();
            StoryStageAchievement.ClearStoryAchievementUpdate();
            StoryStageAchievement.ClearStoryLoreUnlockUpdate();
            Frames();
        }

        Assert.Equal(["stageclear3", "stageclear8", "stageclear8_s"], unlocked);
        Assert.Equal(["StoryStage03LoreUnlock", "StoryStage08LoreUnlock"], PlayerProfile.loreUnlocks);
        Assert.False(new LoreEntryInfo { unlockID = "StoryStage01LoreUnlock" }.isUnlocked());
    }

    [Fact]
    public void The_main_screen_and_the_first_defeat_are_achievements_too()
    {
        // Named before the scene is built, so that this scene counts as the main screen.
        FirebaseManager.instance!.mainScreen = "Test";
        Scene("/Menu: {}");
        Frames(3);
        IncrementAchievementCounter(ACHIEVEMENTCOUNTERID.ENEMY_DEFEAT, 1);
        Frames(3);

        Assert.Equal(["welcome", "first_blood"], unlocked);
    }

    [Fact]
    public void All_forty_nine_can_be_unlocked_and_are_announced_in_words()
    {
        foreach (var achievement in Enum.GetValues<ACHIEVEMENT>())
        {
            AchievementCaller.CallAchievement(achievement, 10000);
        }

        var banner = The<NoticeBanner>();
        var notices = new HashSet<(string Title, string Text)>();
        // Add is false for a notice already seen on an earlier frame, and two achievements with
        // identical words would leave the count short of 49.
        PlayUntil(() =>
            banner.IsShowing && notices.Add((banner.title.Text, banner.text.Text)) && notices.Count == 49, seconds: 200);

        Assert.DoesNotContain(notices, notice => (notice.Title + notice.Text).Contains('/'));
    }

    private void Start()
    {
        // Loading comes before the subscription, so whatever it unlocks is not counted.
        Session.LoadProfile();
        unlocked.Clear();
        Backend.Games.Unlocked += unlocked.Add;
    }
}
