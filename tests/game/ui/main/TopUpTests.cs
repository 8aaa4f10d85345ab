/*
 * Covers the ways to top up the wallet, by watching a video or buying a refill, and the life of
 * the store component. Each top-up test sets the stamina it needs, arrives at the "More" screen
 * through the inherited helpers and compares all three balances at once, so a reward paid into the
 * wrong currency fails too.
 */
namespace Scuffle.Tests.UI;

public class TopUpTests : MainScreenTest
{
    private static (int Vudozu, int Obsidian, int Stamina) Wallet =>
        (PlayerProfile.VudozuAmount, PlayerProfile.ObsidianAmount, PlayerProfile.StaminaAmount);

    [Theory]
    [InlineData("VudozuVideo", 3000, 100, 95)]
    [InlineData("ObsidianVideo", 1000, 110, 95)]
    [InlineData("StaminaVideo", 1000, 100, 100)]
    public void A_video_pays_only_when_it_is_watched_to_the_end(string offer, int vudozu, int obsidian, int stamina)
    {
        PlayerProfile.UpdateStamina(PlayerProfile.SPEND, 5);
        Arrive("More", $"{offer}/Take", "Skip");
        // Skipping the video has paid nothing: 95 is just the 100 stamina less the 5 spent above.
        Assert.Equal((1000, 100, 95), Wallet);

        Click($"{offer}/Take");
        PlayUntil(() => Pressables.Find("Close") is not null);
        Assert.Equal((vudozu, obsidian, stamina), Wallet);
    }

    /// <summary>
    /// With 40 spent, stamina is 60; the obsidian refill costs 15, leaving 85, and restores 100. A
    /// refused offer leaves the balances alone and shows its complaint.
    /// </summary>
    [Theory]
    [InlineData("ObsidianRefill", 40, null, 85, 100)]
    [InlineData("VudozuRefill", 40, "NoMoney", 100, 60)]
    [InlineData("ObsidianRefill", 0, "StaminaFull", 100, 100)]
    [InlineData("StaminaVideo", 0, "StaminaFull", 100, 100)]
    public void A_refill_fills_the_bar_or_says_why_not(string offer, int spent, string? complaint, int obsidian, int stamina)
    {
        PlayerProfile.UpdateStamina(PlayerProfile.SPEND, spent);
        Arrive("More", $"{offer}/Take");
        Assert.Equal(complaint is null ? null : Localisation.Translate(complaint), Message);
        Assert.Equal((1000, obsidian, stamina), Wallet);
        Assert.Equal($"{stamina}/100", Hub.staminaText.Text);
    }

    [Fact]
    public void A_video_that_never_comes_blocks_its_button_and_is_given_up()
    {
        Backend.Outages.Fail(ServiceCall.Video);
        Arrive("More");
        Assert.Null(Pressables.Find("VudozuVideo/Take"));

        The<AdManager>().ShowAd();
        Assert.NotNull(Pressables.Find("Close"));

        // With the video failing, the close button is absent at first and appears only as time
        // passes, and no reward follows.
        The<AdManager>().ShowVudozuRewardedAd();
        Assert.Null(Pressables.Find("Close"));
        PlayUntil(() => Pressables.Find("Close") is not null);
        Assert.Equal((1000, 100, 100), Wallet);
    }

    [Fact]
    public void The_platform_store_outlives_scenes_and_stays_single()
    {
        var first = Spawn("GoogleStoreM: {}");
        Scene("/Store: { GoogleStoreM: {} }");
        Frames();
        // Single throws if the scene's own copy survives beside the first.
        Assert.Equal(first, World.FindComponents<GoogleStoreM>().Single().Owner);
    }
}
