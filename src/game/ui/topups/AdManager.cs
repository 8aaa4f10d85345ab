/*
 * Offers rewarded videos for obsidian, vudozu or stamina. Each Show method starts WaitForAd, which
 * keeps a loading overlay up until the placement is ready or the time runs out, then plays the
 * video with the matching Reward method as its callback. That method passes the result to Grant,
 * which updates the profile.
 */
namespace Scuffle.Game.UI;

/// <summary>Shows a rewarded video, and pays whoever watches it to the end.</summary>
public sealed class AdManager : Component
{
    private const int ObsidianGrant = 10;
    private const int VudozuGrant = 2000;
    private const int StaminaGrant = 10;

    /// <summary>Real seconds that the player is kept behind the loading overlay before the video is given up.</summary>
    private const float LongestWait = 8;

    public enum Reward { None, Obsidian, Vudozu, Stamina }

    /// <summary>When empty, the one in the services' settings.</summary>
    public string gameId = "";
    public string placementId_rewardedVideoVudozu = "vudozuVideoReward";
    public string placementId_rewardedVideoObsidian = "obsidianVideoReward";
    public string placementId_rewardedVideoStamina = "energyVideoReward";

    public void ShowAd() => Run(WaitForAd(Reward.None));

    public void ShowObsidianRewardedAd() => Run(WaitForAd(Reward.Obsidian));

    public void ShowVudozuRewardedAd() => Run(WaitForAd(Reward.Vudozu));

    public void ShowStaminaRewardedAd()
    {
        // Asked before the video, so nobody watches one with a full bar; CanBuyStamina shows the
        // message itself. PayToWin.instance must be set by then.
        if (PayToWin.instance!.CanBuyStamina())
        {
            Run(WaitForAd(Reward.Stamina));
        }
    }

    /// <summary>
    /// Reward.None has no placement and so is never ready.
    /// </summary>
    public bool IsVideoAdReady(Reward reward) => PlacementOf(reward) is { } placement && Backend.Videos.IsReady(placement);

    public void RewardObsidian(VideoResult result) => Grant(result, PlayerProfile.UpdateObsidian, ObsidianGrant);

    public void RewardVudozu(VideoResult result) => Grant(result, PlayerProfile.UpdateVudozu, VudozuGrant);

    public void RewardStamina(VideoResult result) => Grant(result, PlayerProfile.UpdateStamina, StaminaGrant);

    protected override void OnStart() =>
        Backend.Videos.Initialise(gameId == "" ? Backend.Settings.videoGameId : gameId, testMode: false);

    private static void Grant(VideoResult result, Action<string, int> change, int amount)
    {
        // Any result other than Finished pays nothing.
        if (result == VideoResult.Finished)
        {
            change(PlayerProfile.RECEIVE, amount);
        }
    }

    private string? PlacementOf(Reward reward) => reward switch
    {
        Reward.Obsidian => placementId_rewardedVideoObsidian,
        Reward.Vudozu => placementId_rewardedVideoVudozu,
        Reward.Stamina => placementId_rewardedVideoStamina,
        _ => null,
    };

    private IEnumerable<Wait> WaitForAd(Reward reward)
    {
        LoadingScreen.Show();
        // Reward.None ends here: the overlay is taken down and no video plays.
        if (PlacementOf(reward) is not { } placement)
        {
            LoadingScreen.Hide();
            yield break;
        }

        // Checks once a frame. Real time is used, so the game's clock scale does not stretch the
        // limit: a wait begun at 100 is given up at the first check from 108 on.
        for (var end = Clock.RealNow + LongestWait; !IsVideoAdReady(reward) && Clock.RealNow < end;)
        {
            yield return Wait.Frame;
        }

        LoadingScreen.Hide();
        // The loop also ends when time runs out, so readiness has to be asked again.
        if (IsVideoAdReady(reward))
        {
            // The last arm can only mean stamina, because a reward without a placement has already
            // left.
            Backend.Videos.GetContent(placement)?.Show(reward switch
            {
                Reward.Obsidian => RewardObsidian,
                Reward.Vudozu => RewardVudozu,
                _ => RewardStamina,
            });
        }
    }
}
