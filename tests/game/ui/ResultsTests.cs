/*
 * Checks that a finished run is paid and recorded at once, whatever the player then does with the
 * results screen. Clear and Survive bring a story stage or a horde run to its results, OpenBoxes
 * presses on through the reward boxes, and Holdings takes a snapshot of what the profile owns. Pay
 * is fixed when the results are called up, and the boxes only show it, so comparing snapshots
 * before and after reveals a loss or a double payment. Relaunch swaps the session to prove that
 * the pay was saved.
 */
using Scuffle.Tests.Combat;

namespace Scuffle.Tests.UI;

public class ResultsTests : FighterTest
{
    /// <summary>
    /// The tests read and change the profile, so it must be loaded before any of them starts.
    /// </summary>
    public ResultsTests() => Session.LoadProfile();

    private static FinalScoreDisplay Results => The<FinalScoreDisplay>();

    private static (int Vudozu, int Obsidian, int Items, int Chips, int Stages) Holdings =>
        (PlayerProfile.VudozuAmount, PlayerProfile.ObsidianAmount, PlayerProfile.player.acquiredItems.Count,
            PlayerProfile.player.acquiredChips.Count, PlayerProfile.player.GetStoryModeProgress());

    [Theory]
    [InlineData("StoryStage1", 2, 1, false)]
    [InlineData("StoryStage8", 2, 1, true)]
    [InlineData("Tutorial", 1, 0, false)]
    public void A_clear_is_paid_and_recorded_at_once_and_Enter_leads_through_every_box(
        string id, int boxes, int clears, bool ending)
    {
        var before = PlayerProfile.VudozuAmount;
        Clear(id);
        // Clear has already called this once. The second call must not pay again, which the sum
        // below would show.
        ScoreManager.CallFinalDisplay();
        var paid = PlayerProfile.VudozuAmount;
        // The profile may grow only by what lies in the boxes, although none has been opened yet.
        Assert.Equal(Results.rewardDisplayer.rewardBuffer.Sum(Vudozu), paid - before);
        Assert.Equal((1, clears, ending),
            (PlayerProfile.sRankCount, PlayerProfile.player.GetStoryModeProgress(), Results.cineButton.Active));

        Assert.Equal(boxes, OpenBoxes());
        PlayUntil(() => !Results.displayingFinalScoreCr);
        // 59.9 seconds show as 0:59, so the time is cut off and not rounded up.
        Assert.Equal(("0:59", $"{Results.finalScore}", "Rank S"),
            (Results.timerDisplay.Text, Results.scoreDisplay.Text, Results.rank.Text));
        // Opening the boxes has added nothing to the purse.
        Assert.Equal((paid, ending ? "Ending" : "Continue"), (PlayerProfile.VudozuAmount, Focus.Current?.Owner.Name));
    }

    [Fact]
    public void Leaving_in_mid_reveal_spoils_neither_the_next_clear_nor_its_box()
    {
        Clear("StoryStage8");
        Pressables.Click("Skip");
        // Click tells whether it found the button, so it is tried again until the box can be
        // opened.
        PlayUntil(() => Pressables.Click("Open"), 3);
        PlayUntil(() => Results.rewardDisplayer.revealing);
        var paid = PlayerProfile.VudozuAmount;
        // Leaves while the reveal is running, so nothing gets the chance to tidy up after it.
        SceneLoader.LoadNow("LoadingScene");

        Clear("StoryStage8");
        Assert.True(PlayerProfile.VudozuAmount > paid);
        Assert.Equal((false, false), (Results.cineButton.Active, Results.rewardCanvas.Owner.Active));
        // A first clear of this stage gives two boxes and a repeated one gives one. A second box
        // here would be a leftover.
        Assert.Equal(1, OpenBoxes());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_at_any_moment_of_the_results_keeps_what_they_paid(bool horde)
    {
        var folder = Directory.CreateTempSubdirectory("scuffle").FullName;
        Action endRun = horde ? () => Survive(26) : () => Clear("StoryStage1");
        Relaunch(folder);
        // Nine rounds quit after 0, 2, 4 and so on up to 16 presses, to catch the results at
        // different moments. The folder is kept between rounds, so each starts from what the last
        // one saved.
        for (var presses = 0; presses <= 16; presses += 2)
        {
            var before = Holdings;
            endRun();
            var paid = Holdings;
            for (var i = 0; i < presses && Running; i++)
            {
                Press(Key.Enter, 0.4f);
            }

            World.Quit();
            Relaunch(folder);
            Assert.NotEqual(before, paid);
            Assert.Equal(paid, Holdings);
        }

        // A session without the folder takes over first, so that the old one is closed before its
        // files are deleted.
        Relaunch(null);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Rewards_come_three_to_a_page_in_the_colour_of_the_best()
    {
        Start();
        var rewards = The<UIManager>().Owner.GetInChildren<DisplayRewards>(includeOff: true)!;
        // An empty stack must add no page, or the page counts below would differ.
        rewards.AddRewardStackToBuffer([]);
        rewards.AddRewardStackToBuffer(
        [
            new() { value = 1200 }, new() { type = RewardElement.Type.Cosmetic },
            new() { type = RewardElement.Type.Obsidian, value = 5 },
            new() { type = RewardElement.Type.Chip, chipType = "core", rarity = Item.Rarity.Epic, description = "Might +3\n" },
        ]);
        rewards.Owner.SetActive(true);
        PlayUntil(() => Pressables.Click("Open"));
        PlayUntil(() => Pressables.Find("Collect") is not null);
        Play(0.5f);

        var (box, tiles) = (The<LootboxAnimControl>(), World.FindComponents<RewardDisplayElement>());
        // The colour follows the best reward, here the epic chip, although it comes last and on
        // the second page.
        Assert.Equal(box.screenBGColors[3], box.screenBackgroundImage.colour);
        Assert.Equal([3, 1], rewards.pagesContainer.Children.Select(page => page.Children.Count));
        // Only rewards with a value show a number, only the cosmetic has its background on, and
        // only the chip shows a description.
        Assert.Equal([("1200", false, false), ("", true, false), ("5", false, false), ("", false, true)],
            tiles.Select(tile => (tile.valueDisplay.Text, tile.BGDisplay!.Enabled, tile.descriptionBox!.Active)));
        Assert.Equal("rewards/epic-core", tiles[3].imageDisplay.picture!.Name);
        Assert.All(tiles, tile => Assert.Equal(1, tile.displayGroup.alpha));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(26, 1)]
    public void A_horde_run_pays_once_for_its_waves(int waves, int boxes)
    {
        var before = PlayerProfile.VudozuAmount;
        Survive(waves);
        FinalScoreHordeDisplay.CallFinalDisplay();
        var screen = The<FinalScoreHordeDisplay>();
        // Survive has called up the results once already, so this also shows that the second call
        // did not pay.
        Assert.Equal(screen.rewardDisplayer.rewardBuffer.Sum(Vudozu), PlayerProfile.VudozuAmount - before);
        Frames();
        Assert.NotNull(Pressables.Find("Again"));
        Assert.Equal((boxes, $"{waves}"), (OpenBoxes(), screen.wavesDisplay.Text));
    }

    private static bool Running => World.FindComponents<ResultsScreen>().Any(screen => screen.displayingFinalScoreCr);

    /// <summary>
    /// Leaves out Obsidian, which has a purse of its own, and counts a value below zero as nothing.
    /// </summary>
    private static int Vudozu(RewardStack group) =>
        group.stack.Where(reward => reward.type != RewardElement.Type.Obsidian).Sum(reward => Math.Max(reward.value, 0));

    /// <summary>
    /// The order matters: Start resets the score, so score and time are set after it, and both must
    /// be in place before the results are worked out from them.
    /// </summary>
    private static void Clear(string id)
    {
        Start($"/Init: {{ LevelInitKestrel: {{ levelID: {id}, resetScore: true }} }}");
        ScoreManager.AddScore(30000);
        ScoreManager.SetDuration(59.9f);
        The<UIManager>().ShowMenu("LevelComplete");
        ScoreManager.CallFinalDisplay();
    }

    private static void Survive(int waves)
    {
        Start();
        // The results read the wave count from this shared field, so a bare system stands in for a
        // run that was really played.
        EnemyHordeWaveSystem.currentHordeSystem = new EnemyHordeWaveSystem { waveCount = waves };
        The<UIManager>().ShowMenu("HordeLevelComplete");
        FinalScoreHordeDisplay.CallFinalDisplay();
    }

    private void Relaunch(string? folder)
    {
        // The old session is closed before the new one opens the same folder. The new one has only
        // the saved profile to go by.
        Session.Dispose();
        Session = new GameSession(folder, seed: 1, Logged.Add);
        Session.LoadProfile();
    }

    /// <summary>Hammers Enter, but never on a way on, until the results end, and counts the boxes that opened meanwhile.</summary>
    private static int OpenBoxes()
    {
        var opened = 0;
        // The box is still switched off at this point, so inactive objects are searched too.
        The<UIManager>().Owner.GetInChildren<LootboxAnimControl>(includeOff: true)!.onOpen.Add(() => opened++);
        for (var presses = 0; Running; presses++)
        {
            // 900 presses of a sixtieth of a second are 15 seconds.
            Assert.True(presses < 900, "The results never ended.");
            var focus = Focus.Current?.Owner.Name;
            // For the first 30 turns Enter goes to anything but the two ways on, even to no focus
            // at all, which hurries the reveal. After that only Open and Collect are pressed, so
            // the rest must finish by itself.
            var enter = focus is "Open" or "Collect" || (presses < 30 && focus is not ("Continue" or "Again"));
            Press(enter ? Key.Enter : Key.None, 1 / 60f);
        }

        return opened;
    }
}
