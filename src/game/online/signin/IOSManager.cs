namespace Scuffle.Game.Online;

/// <summary>The other sign-in front end: it only authenticates, and the cloud client fetches the credential itself.</summary>
public sealed class IOSManager : Component
{
    public static IOSManager? instance;

    public bool alreadyAuthenticated { get; private set; }

    /// <summary>The game-wide pop-up, when the first scene holds one as the front end starts.</summary>
    public GenericPopUp? popup { get; private set; }

    public void LogIn()
    {
        Log.Info("Login");
        Log.Info("Show loadingscreen");
        LoadingScreen.Show();
        Backend.Games.Authenticate()
            .Then(authentication => OnGameCenterInit(authentication.Succeeded, authentication.Error ?? ""));
    }

    public void OnGameCenterInit(bool success, string log)
    {
        Log.Info("OnGameCenterInit");
        Log.Info($"Authenticate with a result of: {success} - {log}");
        if (!success || Backend.Games.Player is not { } player)
        {
            Log.Info("Authentication fail");
            Run(RetryLogin());
            return;
        }

        Log.Info($"iOS Authentication Successful! {player.Id} {player.Name}");
        alreadyAuthenticated = true;
        FirebaseManager.instance!.SetGameCenterUsername(player.Name);
        FirebaseManager.instance.FirebaseAuth(null, FirebaseManager.GameCenter);
    }

    public IEnumerable<Wait> RetryLogin()
    {
        Log.Info("Retry game center login");
        Log.Info("Showing retry login popup");
        return SignInDialog.Ask("Login Fail", "GameCenterLoginFail", confirmed: LogIn);
    }

    /// <summary>Shows texts as given, not as phrase keys.</summary>
    public void ErrorMessage(string title, string error, string soundName)
    {
        Log.Error("ErrorMessage");
        SoundManager.instance.Live()?.Play(soundName);
        var popup = this.popup.Live() ?? SignInDialog.PopUp;
        popup.ShowMessage(title, error, "Retry");
        popup.title.Text = title;
        popup.message.Text = error;
    }

    public bool HasInternetConnection() => Backend.Device.IsReachable;

    protected override void OnCreate()
    {
        Log.Info("IOSManager created");
        if (ClaimOnly(ref instance))
        {
            Owner.KeepAcrossScenes();
        }
    }

    protected override void OnStart()
    {
        Log.Info("IOSManager started");
        popup = GenericPopUp.instance.Live();
    }
}
