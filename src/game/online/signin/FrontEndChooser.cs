namespace Scuffle.Game.Online;

/// <summary>Switches on the sign-in front end that the settings ask for.</summary>
public sealed class FrontEndChooser : Component
{
    public GoogleManager googlePlay = null!;
    public IOSManager gameCenter = null!;

    protected override void OnStart()
    {
        if (Backend.Settings.signIn == FirebaseManager.GameCenter)
        {
            gameCenter.Owner.SetActive(true);
            gameCenter.LogIn();
        }
        else
        {
            googlePlay.Owner.SetActive(true);
        }
    }
}
