/*
 * Drives the sign-in of two front ends, the lost-connection freeze and the naming window against a
 * backend whose calls can be failed, cancelled or delayed. Launch picks the front end and starts
 * the session, PlayUntil lets the game run until a condition holds, and Confirm checks the
 * pop-up's text and presses its button. Outages are set before Launch, since the calls they
 * disturb belong to the launch. Where a profile must already exist, LoadProfile makes it and
 * Reopen then closes that game but keeps its folder.
 */
namespace Scuffle.Tests.Online;

public sealed class SignInTests : SavedGameTest
{
    private static GenericPopUp PopUp => GenericPopUp.instance!;

    [Theory]
    [InlineData("GooglePlay", ServiceCall.Permission, "permission_storage_description")]
    [InlineData("GooglePlay", ServiceCall.Web, "LoginFailMessage")]
    [InlineData("GooglePlay", ServiceCall.GamesSignIn, "LoginFailMessage")]
    [InlineData("GooglePlay", ServiceCall.Read, "LoginFailMessage")]
    [InlineData("GameCenter", ServiceCall.GamesSignIn, "GameCenterLoginFail")]
    public void A_passing_failure_asks_again_until_it_is_over(string frontEnd, ServiceCall call, string message)
    {
        Backend.Outages.Fail(call);
        Launch(frontEnd);
        Confirm(message);
        // The service is still down here, so confirming must start another attempt that fails and
        // brings the pop-up back. Only after that is the service restored.
        PlayUntil(() => PopUp.IsOpen);
        Backend.Outages.Restore(call);
        Confirm(message);

        PlayUntil(() => PlayerProfile.loaded);
        Assert.Equal((1000, 100, 100), Purse);
        Assert.False(PopUp.IsOpen);
    }

    [Theory]
    [InlineData("GooglePlay", ServiceCall.Credential, false)]
    [InlineData("GooglePlay", ServiceCall.CloudSignIn, true)]
    [InlineData("GooglePlay", ServiceCall.Listen, false)]
    [InlineData("GameCenter", ServiceCall.Credential, false)]
    [InlineData("GameCenter", ServiceCall.CloudSignIn, false)]
    public void A_failed_cloud_sign_in_says_so_and_quits(string frontEnd, ServiceCall call, bool cancelled)
    {
        // A profile already exists before the launch, so a missing one cannot be why loaded stays
        // false.
        Session.LoadProfile();
        Reopen();
        (cancelled ? Backend.Outages.Cancel : (Action<ServiceCall>)Backend.Outages.Fail)(call);
        Launch(frontEnd);

        Confirm("FirebaseLoginFail");

        PlayUntil(() => World.HasQuit);
        Assert.False(PlayerProfile.loaded);
    }

    [Fact]
    public void Both_front_ends_reach_the_same_profile_however_slow_the_services()
    {
        Session.LoadProfile();
        PlayerProfile.UpdateVudozu(PlayerProfile.RECEIVE, 234);
        Reopen();
        foreach (var call in Enum.GetValues<ServiceCall>())
        {
            Backend.Outages.Delay(call, 20);
        }

        // Loading must get through without these two calls, even with the delays above. The purse
        // then holds the 1000 of a new profile plus the 234 received before the reopening.
        Backend.Outages.Fail(ServiceCall.Persistence);
        Backend.Outages.Fail(ServiceCall.Function);
        Launch("GameCenter");

        PlayUntil(() => PlayerProfile.loaded);
        Assert.Equal((1234, 100, 100), Purse);
        Assert.True(FirebaseManager.instance!.canUpdateStamina);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_connection_freezes_the_game_until_the_player_tries_again(bool reachable)
    {
        Session.LoadProfile();
        Scene("/Stage: {}");
        if (!reachable)
        {
            Backend.Outages.Fail(ServiceCall.Web);
        }

        FirebaseManager.instance!.ConnectionLost();
        Assert.Equal(0, Clock.Scale);
        Confirm("ConnectionLostMessage");

        // Time runs again either way, but connectionError stays set while the web call still
        // fails.
        Assert.Equal((1f, !reachable), (Clock.Scale, FirebaseManager.instance.connectionError));
    }

    [Theory]
    [InlineData("abc", false)]
    [InlineData("abcd", true)]
    [InlineData("abcdefghij0123456789", true)]
    [InlineData("abcdefghij01234567890", false)]
    public void A_name_has_four_to_twenty_letters_or_digits(string name, bool accepted)
    {
        Session.LoadProfile();
        var window =
            Spawn("{ UsernameInput: { inputField: Field }, /Field: { extends: ui/input-field } }").Require<UsernameInput>();
        window.Open("");
        Frames();
        // Typing is imitated by passing single characters through the field's filter, where 0
        // means refused. The underscore, space and accented letter must drop out: one slipping
        // through would make "abc" long enough or the twenty-character name too long.
        window.inputField.Text = string.Concat($"_{name} é".Where(typed => window.inputField.Filter!("", 0, typed) != 0));

        window.OnClick();
        Frames();

        Assert.Equal(accepted ? name : "Player1", Stored(User, "username"));
        Assert.Equal((!accepted, !accepted), (window.Owner.Active, PopUp.IsOpen));
    }

    private static void Confirm(string message)
    {
        PlayUntil(() => PopUp.IsOpen);
        Play(0.5f);
        Assert.Equal(Localisation.Translate(message), PopUp.message.Text);
        // Pressing goes through Pressables by name instead of calling the handler, so a button
        // that cannot be reached fails here.
        Assert.True(Pressables.Click(PopUp.button1.Owner.Name), "The pop-up's button cannot be reached.");
        Frames(3);
    }

    private void Launch(string frontEnd)
    {
        Backend.Settings.signIn = frontEnd;
        Session.Launch();
        FirebaseManager.instance!.mainScreen = "";
    }
}
