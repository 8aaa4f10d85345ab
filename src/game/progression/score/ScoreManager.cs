namespace Scuffle.Game.Progression;

/// <summary>
/// The score of the run in progress: points, lives, time and special gauge, and at its end the final score and rank.
/// </summary>
public static partial class ScoreManager
{
    public static bool scoring;
    public static bool scoreReadReady;
    public static Guid playthroughID;

    /// <summary>Null until a stage has named itself.</summary>
    public static string? stageID;
    public static int score;
    public static int lives;

    /// <summary>Seconds of game time, as far as <see cref="CommitTimer"/> has summed them.</summary>
    public static float currentDuration;
    public static float specialPower;
    public static float startTime;
    public static int finalScore;
    public static ScoreRank rank = ScoreRank.NULL;
    public static PlayerCombat? currentPCombat;
    public static FinalScoreDisplay? currentFinalScoreDisplay;

    public delegate void OnScoreChange(int score);

    public static event OnScoreChange? onScoreChange;

    public static void StartNewScore(string stage)
    {
        ScoreReset();
        stageID = stage;
        playthroughID = Guid.NewGuid();
        scoring = true;
        onScoreChange?.Invoke(score);
    }

    /// <summary>Returns the points added, rage share included; -1 in a horde, which counts waves instead.</summary>
    public static int AddScore(int value)
    {
        if (EnemyHordeWaveSystem.currentHordeSystem.Exists())
        {
            return -1;
        }

        if (currentPCombat.Live() is { } fighter)
        {
            value += (int)(EnrageEffectCalculator.GetScoreBonus(fighter.enrageBurstStack) * value);
        }

        score = Math.Max(0, score + value);
        onScoreChange?.Invoke(score);
        return value;
    }

    public static void StartTimer() => startTime = Clock.Now;

    public static void CommitTimer()
    {
        currentDuration += Clock.Now - startTime;
        StartTimer();
    }

    public static void AddSpecialPower(float power) => specialPower += power;

    public static void CallFinalDisplay()
    {
        currentFinalScoreDisplay.Live()?.DisplayScore();
    }

    public static void ScoreReset()
    {
        stageID = "";
        score = finalScore = 0;
        currentDuration = specialPower = 0;
        rank = ScoreRank.NULL;
        scoring = scoreReadReady = false;
    }

    public static void SetLives(int value) => lives = value;

    public static void SetDuration(float time) => currentDuration = time;

    public static ScoreRank GetRank() => rank;

    public static void EraseCurrentScoreInfo()
    {
        playthroughID = Guid.Empty;
        stageID = "";
        currentDuration = specialPower = score = -1;
    }
}
