/*
 * DisplayScore writes the figures, fixes the final score and rank, and starts DisplayScoreCr. That
 * routine grants the rewards and registers the clear before its first wait, so a sequence cut
 * short later has lost only its show. It then runs the tally, the rank and the inherited reveal of
 * rewards in a chain. The inherited flag displayingFinalScoreCr is set for the whole run, and the
 * base class clears it when the screen is disabled. While enabled, the screen is also the one that
 * ScoreManager refers to.
 */
namespace Scuffle.Game.UI;

/// <summary>
/// Closes a won stage: scores it, pays and records it at once, and then plays the tally, the rank and the rewards.
/// </summary>
public sealed class FinalScoreDisplay : ResultsScreen
{
    private const string LastStage = "StoryStage8";

    /// <summary>The pages of figures.</summary>
    public PagedView scroller = null!;

    /// <summary>Turned to its next page, with the ways on, when the sequence ends.</summary>
    public PagedView snapScroller = null!;

    public Label livesDisplay = null!;
    public Label timerDisplay = null!;
    public Label specialDisplay = null!;
    public Label scoreDisplay = null!;
    public Label finalScoreDisplay = null!;
    public Label rank = null!;
    public Animator displayAnimator = null!;

    /// <summary>Keeps the pages from being turned during the sequence.</summary>
    public SceneObject scrollBlocker = null!;

    /// <summary>Leads to the ending, after the first clear of the last stage.</summary>
    public SceneObject cineButton = null!;

    /// <summary>
    /// Ends the tally early. It is cleared when the display starts and again after the tally, so a
    /// request made before the count begins skips it altogether.
    /// </summary>
    private bool skipScoreTally;

    public int finalScore { get; private set; }

    public ScoreManager.ScoreRank finalRank { get; private set; }

    /// <summary>
    /// Drops fractions and pads the seconds: 125.9 gives 2:05. Minutes run on past the hour, so
    /// 3600 gives 60:00.
    /// </summary>
    public static string ConvertTimeToString(float time) => $"{(int)time / 60}:{(int)time % 60:00}";

    public void DisplayScore()
    {
        // A second call during the sequence would pay and register the same clear again.
        if (displayingFinalScoreCr)
        {
            return;
        }

        skipScoreTally = false;
        scrollBlocker.SetActive(true);
        rank.Owner.SetActive(false);
        snapScroller.Rewind();
        WriteFigures();
        finalScore = ScoreManager.CalculateFinalScore();
        finalRank = ScoreManager.rank;
        StoryStageAchievement.ClearStoryAchievementUpdate();
        StoryStageAchievement.ClearStoryLoreUnlockUpdate();
        if (finalRank == ScoreManager.ScoreRank.S)
        {
            PlayerProfile.UpdateStatSRank();
        }

        // Must be written before the routine runs, because Tally ends by copying this label's
        // text.
        finalScoreDisplay.SetNumber(finalScore);
        Run(DisplayScoreCr());
    }

    public void SetToSkipTally() => skipScoreTally = true;

    /// <summary>
    /// Empties the queue first, so that groups from an earlier stage are not revealed again. The
    /// level's id is null when the scene has no LevelInitKestrel.
    /// </summary>
    public void GenerateReward()
    {
        rewardDisplayer.ResetRewardsBuffer();
        foreach (var group in RewardManager.GrantStageClear(rewardGenerator, World.FindComponent<LevelInitKestrel>()?.levelID))
        {
            rewardDisplayer.AddRewardStackToBuffer(group.stack);
        }
    }

    protected override void OnEnable() => ScoreManager.currentFinalScoreDisplay = this;

    protected override void OnDisable()
    {
        base.OnDisable();
        // Another display may have taken the place in the meantime, and its reference must
        // survive.
        if (ScoreManager.currentFinalScoreDisplay == this)
        {
            ScoreManager.currentFinalScoreDisplay = null;
        }
    }

    private void WriteFigures()
    {
        livesDisplay.SetNumber(ScoreManager.lives);
        timerDisplay.Text = ConvertTimeToString(ScoreManager.currentDuration);
        specialDisplay.SetNumber((int)MathF.Floor(ScoreManager.specialPower));
        scoreDisplay.SetNumber(ScoreManager.score);
    }

    private IEnumerable<Wait> DisplayScoreCr()
    {
        displayingFinalScoreCr = true;
        GenerateReward();
        RegisterClear(ScoreManager.stageID ?? "");
        yield return Wait.Frame;
        scroller.Rewind();
        displayAnimator.SetTrigger("ShowScoreTally");
        yield return Wait.Seconds(1.6f);
        // The three parts are lazy, so each starts only when the one before it has ended, and
        // their waits are passed on one by one.
        foreach (var wait in Tally().Concat(StampRank()).Concat(RevealRewards()))
        {
            yield return wait;
        }

        yield return Wait.Seconds(0.2f);
        snapScroller.Next();
        yield return Wait.Seconds(0.5f);
        scrollBlocker.SetActive(false);
        displayingFinalScoreCr = false;
    }

    private void RegisterClear(string id)
    {
        // Asked before the clear is registered below, since afterwards a first clear could not be
        // told from a repeat.
        cineButton.SetActive(id == LastStage && !PlayerProfile.player.CheckIfMissionAlreadyCompleted(id, ""));
        // Stages that are neither story nor mission leave no record. A mission also passes the
        // current mission's id, where a story stage passes an empty one.
        if (MissionData.IsStory(id) || MissionData.IsMission(id))
        {
            var serverId = MissionData.IsStory(id) ? "" : PlayerProfile.currentMission;
            PlayerProfile.player.RegisterMissionComplete(finalScore, finalRank.ToString(), id, serverId);
        }
    }

    private IEnumerable<Wait> Tally()
    {
        var score = ScoreManager.score;
        // The count lasts longer the more the bonuses add: 100 points take 0.1 seconds, 50000 take
        // 4, and 25050, halfway between, take 2.05.
        var seconds = Maths.Lerp(0.1f, 4, Maths.InverseLerp(100, 50000, finalScore - score));
        for (var elapsed = 0f; elapsed < seconds && !skipScoreTally; elapsed += Clock.RealDelta)
        {
            scoreDisplay.SetNumber((int)Maths.Lerp(score, finalScore, elapsed / seconds));
            yield return Wait.Frame;
        }

        skipScoreTally = false;
        // The loop can stop short of the total, by a skip or by its last frame, so the finished
        // text is copied over.
        scoreDisplay.Text = finalScoreDisplay.Text;
    }

    private IEnumerable<Wait> StampRank()
    {
        // Written while the label is still hidden, so that the rank of an earlier stage never
        // shows.
        rank.Text = $"Rank {finalRank}";
        yield return Wait.Seconds(0.5f);
        rank.Owner.SetActive(true);
        displayAnimator.SetTrigger("ShowRank");
        yield return Wait.Seconds(0.5f);
    }
}
