/*
 * Checks how points become a final score and a rank, and what changes the points on their way in.
 * ScoreManager is static, so its score, lives, duration and special power live on until
 * StartNewScore or a new stage begins a fresh count. The tests feed it directly, or load scenes to
 * see how the fighter and the kind of stage affect it.
 */
using ScoreRank = Scuffle.Game.Progression.ScoreManager.ScoreRank;

namespace Scuffle.Tests.Progression;

public sealed class ScoreTests : GameTest
{
    /// <summary>
    /// With no lives, no special power and 420 seconds or more, the final score equals the raw one.
    /// Rank limits depend on the stage: 45000 is an S in StoryStage1, while 49999 is still an A in
    /// StoryStage5. The step from C to B lies between 32000 and 32001.
    /// </summary>
    [Theory]
    [InlineData("StoryStage1", 1, 20000, 2, 300, 1000, 45000, ScoreRank.S)]
    [InlineData("StoryStage1", 1, 30000, 1, 400, 500, 41666, ScoreRank.A)]
    [InlineData("StoryStage2", 1, 32000, 0, 420, 0, 32000, ScoreRank.C)]
    [InlineData("StoryStage9", 1, 32001, 0, 900, 0, 32001, ScoreRank.B)]
    [InlineData("HordeDome", 1, 37000, 0, 480, 0, 37000, ScoreRank.A)]
    [InlineData("StoryStage5", 1, 49999, 0, 600, 0, 49999, ScoreRank.A)]
    [InlineData("Mission2", 2, 10000, 1, 267.5f, 101, 56277, ScoreRank.B)]
    [InlineData("Mission2", 3, 17650, 3, 295, 100, 105000, ScoreRank.S)]
    public void The_final_score_and_rank_follow_the_stage_and_difficulty(
        string stage, int difficulty, int score, int lives, float seconds, float special, int final, ScoreRank rank)
    {
        PlayerProfile.SetMissionDifficulty(difficulty);
        // Starting a score clears the count, so it has to come before any value is fed in.
        ScoreManager.StartNewScore(stage);
        ScoreManager.AddScore(score);
        ScoreManager.SetLives(lives);
        ScoreManager.SetDuration(seconds);
        ScoreManager.AddSpecialPower(special);

        Assert.Equal((final, rank), (ScoreManager.CalculateFinalScore(), ScoreManager.GetRank()));
    }

    [Fact]
    public void Rage_adds_its_share_for_as_long_as_the_fighter_exists()
    {
        Scene("/Stage: { extends: stage/basics }");
        Frames(2);
        // The stack is set by reflection, so no fight is needed to build up rage.
        typeof(PlayerCombat).GetProperty(nameof(PlayerCombat.enrageBurstStack))!.SetValue(The<PlayerCombat>(), 1);
        var share = (int)(EnrageEffectCalculator.GetScoreBonus(1) * 333);

        // Without this a bonus that rounds down to 0 would let the test pass while proving
        // nothing.
        Assert.True(share > 0);
        Assert.Equal(333 + share, ScoreManager.AddScore(333));
        The<PlayerCombat>().Owner.Destroy();
        // The bonus ends once the destroyed fighter is gone, which takes a frame.
        Frames();
        Assert.Equal(333, ScoreManager.AddScore(333));
    }

    [Fact]
    public void A_horde_scores_nothing_and_the_next_stage_scores_again()
    {
        SceneLoader.LoadNow(Content.All<MissionSettings>().SelectMany(list => list.missions)
            .First(mission => mission.id.StartsWith("Horde")).scene);
        Frames(2);
        // A refused score is reported as -1 and leaves the total at 0.
        Assert.Equal((-1, 0), (ScoreManager.AddScore(500), ScoreManager.score));

        SceneLoader.LoadNow("Stage1-1");
        Frames(2);
        Assert.Equal((500, 500), (ScoreManager.AddScore(500), ScoreManager.score));
    }

    [Fact]
    public void The_score_never_goes_below_zero_and_the_timer_sums_its_stretches()
    {
        var heard = new List<int>();
        ScoreManager.onScoreChange += heard.Add;
        // Subscribing before this call is what puts the leading 0 in the list of scores heard.
        ScoreManager.StartNewScore("StoryStage1");
        ScoreManager.AddScore(50);
        // AddScore returns the amount asked for, -100, although the total only falls from 50 to 0.
        Assert.Equal(-100, ScoreManager.AddScore(-100));
        Assert.Equal([0, 50, 0], heard);

        for (var scene = 0; scene < 2; scene++)
        {
            // This second runs before the timer starts and must not count, so two rounds give 2 x
            // 2 = 4 seconds.
            Play(1);
            ScoreManager.StartTimer();
            Play(2);
            ScoreManager.CommitTimer();
        }

        Assert.Equal(4, ScoreManager.currentDuration, 1e-3);
    }
}
