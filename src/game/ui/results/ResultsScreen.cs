namespace Scuffle.Game.UI;

/// <summary>
/// What both results screens share: one sequence at a time, which ends by revealing the rewards group by group.
/// </summary>
public abstract class ResultsScreen : Component
{
    public Canvas rewardCanvas = null!;
    public DisplayRewards rewardDisplayer = null!;
    public RewardGenerator rewardGenerator = null!;

    public bool displayingFinalScoreCr { get; protected set; }

    /// <summary>Switches the reward canvas on for each queued group, and waits for the player to close it.</summary>
    protected IEnumerable<Wait> RevealRewards()
    {
        for (var i = 0; i < rewardDisplayer.rewardBuffer.Count; i++)
        {
            rewardCanvas.Owner.SetActive(true);
            while (rewardCanvas.Owner.Active)
            {
                yield return Wait.Frame;
            }
        }
    }

    // The interface survives a restart. A sequence cut short must not block the next one, which would then pay nothing.
    protected override void OnDisable()
    {
        if (displayingFinalScoreCr)
        {
            displayingFinalScoreCr = false;
            StopRoutines();
            rewardCanvas.Owner.SetActive(false);
        }
    }
}
