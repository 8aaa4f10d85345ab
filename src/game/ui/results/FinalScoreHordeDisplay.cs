/*
 * Other code calls CallFinalDisplay, which finds the screen through a static reference set on
 * creation and does nothing if no live one is there. DisplayScore reads the wave count from the
 * running horde and starts a routine that queues the rewards, counts up and then waits through the
 * reveal.
 */
namespace Scuffle.Game.UI;

/// <summary>Closes a horde run: pays for the waves cleared, counts them up and reveals the rewards.</summary>
public sealed class FinalScoreHordeDisplay : ResultsScreen
{
    private const float CountStep = 0.02f;

    public static FinalScoreHordeDisplay? currentHordeScoreDisplay;

    public Label wavesDisplay = null!;

    public static void CallFinalDisplay() => currentHordeScoreDisplay.Live()?.DisplayScore();

    public void DisplayScore()
    {
        // Without a live horde there is no count to pay for, so the call is dropped.
        if (!displayingFinalScoreCr && EnemyHordeWaveSystem.currentHordeSystem.Live() is { } horde)
        {
            Run(DisplayScoreCR(horde.waveCount));
        }
    }

    protected override void OnCreate() => currentHordeScoreDisplay = this;

    private IEnumerable<Wait> DisplayScoreCR(int waves)
    {
        displayingFinalScoreCr = true;
        rewardDisplayer.ResetRewardsBuffer();
        rewardDisplayer.AddRewardStackToBuffer(rewardGenerator.GetRewardByWaveCount(waves));
        foreach (var wait in CountUp(waves).Concat(RevealRewards()))
        {
            yield return wait;
        }

        yield return Wait.Seconds(0.2f);
        displayingFinalScoreCr = false;
    }

    private IEnumerable<Wait> CountUp(int waves)
    {
        // Two waves take 0.25 seconds, 50 take 1, and 26, halfway between, take 0.625.
        var seconds = Maths.Lerp(0.25f, 1, Maths.InverseLerp(2, 50, waves));
        for (var start = Clock.Now; Clock.Now < start + seconds;)
        {
            wavesDisplay.SetNumber((int)(waves * (Clock.Now - start) / seconds));
            yield return Wait.Seconds(CountStep);
        }

        // The loop rounds down and ends before the full count, so the exact number is written
        // last.
        wavesDisplay.SetNumber(waves);
        yield return Wait.Seconds(0.5f);
    }
}
