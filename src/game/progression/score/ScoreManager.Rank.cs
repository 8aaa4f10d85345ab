/*
 * Computes the end-of-run bonuses, the final score and the rank. The bonuses read the run's live
 * fields and weigh them by mission difficulty, while time limit and rank thresholds come from the
 * stage's row. CalculateFinalScore joins these and publishes the result; it must run before
 * rewards are rolled, as they read the rank.
 */
using STAGE = Scuffle.Game.Progression.RewardFixedList.STAGE;

namespace Scuffle.Game.Progression;

public static partial class ScoreManager
{
    /// <summary>
    /// From C up the values serve as indexes into the reward table by rank; NULL means not ranked
    /// yet.
    /// </summary>
    public enum ScoreRank
    {
        NULL = -1,
        C,
        B,
        A,
        S,
    }

    // For stages without a row of their own.
    public const float maxDuration = 480;
    public const int minRankScore = 32000;
    public const int rankScore = 42000;

    public static readonly IReadOnlyDictionary<STAGE, StageScoringStats> stageScoringStatsList =
        new Dictionary<STAGE, StageScoringStats>
        {
            [STAGE.STORYSTAGE1] = new(480, 32000, 42000),
            [STAGE.STORYSTAGE2] = new(420, 32000, 42000),
            [STAGE.STORYSTAGE3] = new(510, 34000, 48000),
            [STAGE.STORYSTAGE4] = new(510, 34000, 48000),
            [STAGE.STORYSTAGE5] = new(600, 37000, 50000),
            [STAGE.STORYSTAGE6] = new(600, 37000, 50000),
            [STAGE.STORYSTAGE7] = new(600, 37000, 50000),
            [STAGE.STORYSTAGE8] = new(600, 37000, 50000),
            [STAGE.MISSIONSTAGE_NORMAL] = new(480, 32000, 46000),
            [STAGE.MISSIONSTAGE_HARD] = new(535, 48000, 72000),
            [STAGE.MISSIONSTAGE_VERYHARD] = new(590, 76000, 105000),
        };

    public static int LivesBonus => Factors.PerLife * lives;

    /// <summary>
    /// Falls linearly to zero at the time limit. With a limit of 420 seconds and a factor of 40000,
    /// finishing in 210 gives 20000. The duration counts only what CommitTimer has added.
    /// </summary>
    public static int TimeBonus => Math.Max(0, (int)(Factors.AtZeroTime * (1 - currentDuration / Stats.maxDuration)));

    public static int SpecialBonus => (int)(Factors.PerSpecial * specialPower);

    private static (int PerLife, float AtZeroTime, float PerSpecial) Factors => PlayerProfile.missionDifficulty switch
    {
        2 => (6000, 80000, 2.75f),
        3 => (9000, 120000, 3.5f),
        _ => (4000, 40000, 2f),
    };

    /// <summary>
    /// A null or unrecognised stage id leads to NONE, which has no row, so the default limits
    /// apply.
    /// </summary>
    private static StageScoringStats Stats =>
        stageScoringStatsList.GetValueOrDefault(
            RewardFixedList.GetCorrespondentStageEnum(stageID ?? "", PlayerProfile.missionDifficulty))
        ?? new StageScoringStats(maxDuration, minRankScore, rankScore);

    public static int CalculateFinalScore()
    {
        finalScore = score + LivesBonus + TimeBonus + SpecialBonus;
        // With limits 32000 and 42000, a score up to 32000 is C, below the midpoint 37000 B, from
        // there A, and from 42000 S.
        rank = Maths.InverseLerp(Stats.cRankScore, Stats.sRankScore, finalScore) switch
        {
            <= 0 => ScoreRank.C,
            < 0.5f => ScoreRank.B,
            < 1 => ScoreRank.A,
            _ => ScoreRank.S,
        };
        scoring = false;
        scoreReadReady = true;
        return finalScore;
    }

    /// <summary>A stage's time limit in seconds, the best score that is still a C, and the score that earns an S.</summary>
    public sealed record StageScoringStats(float maxDuration, int cRankScore, int sRankScore);
}
