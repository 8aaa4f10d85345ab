namespace Scuffle.Game.UI;

/// <summary>The stage's score, rolling up to each new value on real time. A horde run has none.</summary>
public sealed class ScoreDisplay : Component
{
    /// <summary>On another object, since it gets hidden.</summary>
    public Label scoreText = null!;

    /// <summary>The shortest and longest roll in seconds, and the gains that take them.</summary>
    public Vector2 updateDelay = new(0.2f, 1);

    public Vector2 updateScoreDifference = new(0, 500);
    public int currentScore;
    public int displayedScore;
    public bool updating;

    private Routine? counting;

    private static bool InHorde => EnemyHordeWaveSystem.currentHordeSystem.Exists();

    protected override void OnEnable()
    {
        ScoreManager.onScoreChange += UpdateScore;
        updating = false;
        Write(currentScore = ScoreManager.score);
    }

    protected override void OnDisable() => ScoreManager.onScoreChange -= UpdateScore;

    protected override void OnStart()
    {
        Write(currentScore = ScoreManager.score);

        // The horde's director may not have started yet.
        scoreText.Owner.SetActive(World.FindComponent<EnemyHordeWaveSystem>() is null);
    }

    private void UpdateScore(int score)
    {
        scoreText.Owner.SetActive(!InHorde);
        if (!InHorde)
        {
            Stop(counting);
            (displayedScore, currentScore) = (currentScore, score);
            counting = Run(CountUp(displayedScore));
        }
    }

    private IEnumerable<Wait> CountUp(int from)
    {
        updating = true;
        var gain = currentScore - from;
        var seconds =
            Maths.Lerp(updateDelay.X, updateDelay.Y, Maths.InverseLerp(updateScoreDifference.X, updateScoreDifference.Y, gain));
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.RealDelta)
        {
            Write((int)(from + gain * elapsed / seconds));
            yield return Wait.Frame;
        }

        Write(currentScore);
        updating = false;
    }

    private void Write(int score) => scoreText.SetNumber(displayedScore = score);
}
