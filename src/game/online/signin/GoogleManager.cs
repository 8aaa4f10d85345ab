namespace Scuffle.Game.Online;

/// <summary>The usual sign-in front end: storage permission, connectivity probe, games service, then the cloud client.</summary>
public sealed class GoogleManager : Component
{
    private const string StoragePermission = "android.permission.READ_EXTERNAL_STORAGE";

    public static GoogleManager? instance;

    private bool alreadyAuthenticated;
    private string authCode = "";

    public bool Authenticated => Backend.Games.Player != null;

    /// <summary>Tells the player that the cloud sign-in failed; its only button quits.</summary>
    public static IEnumerable<Wait> ErrorMessage()
    {
        Log.Info("Auth Fail");
        return SignInDialog.Ask("Error", "FirebaseLoginFail", confirmed: () =>
        {
            Log.Info("popup.result == GenericPopUp.DialogResult.Confirm");
            World.Quit();
        });
    }

    public void LogIn()
    {
        Log.Info("Start login");
        GenericPopUp.instance.Live()?.Close();
        LoadingScreen.Show();
        Run(CheckInternetConnection(OnProbed));
    }

    public void LogOut()
    {
        Log.Info("GooglePlay LogOut");
        Backend.Games.SignOut();
        FirebaseManager.instance.Live()?.LogOut();
    }

    public bool HasInternetConnection()
    {
        Log.Info($"Application.internetReachability: {Backend.Device.IsReachable}");
        return Backend.Device.IsReachable;
    }

    /// <summary>Asks for the permission until it is granted.</summary>
    public IEnumerable<Wait> CheckDependencies()
    {
        Log.Info("Entering CheckDependencies()");
        var isGranted = Backend.Permissions.IsGranted(StoragePermission);
        Log.Info($"Checking permission: {isGranted}");
        if (!isGranted)
        {
            Log.Info("Showing dependency popup");
            return SignInDialog.Ask("permission_pending", "permission_storage_description", confirmed: () =>
            {
                Log.Info("Requesting user permission");
                Backend.Permissions.Request(StoragePermission);
                Log.Info("Checking again");
                Run(CheckDependencies());
            });
        }

        Log.Info("Has Storage permission");
        LogInOnce();
        return [];
    }

    public IEnumerable<Wait> CheckInternetConnection(Action<bool> action)
    {
        using var probe = Backend.Web.Get(Backend.Settings.probeAddress);
        while (!probe.IsDone)
        {
            yield return Wait.Frame;
        }

        action(probe.Error == null);
    }

    public IEnumerable<Wait> RetryGooglePlayLogin()
    {
        Log.Info("Showing retry login popup");
        return SignInDialog.Ask("Login Fail", "LoginFailMessage", confirmed: LogIn);
    }

    protected override void OnCreate()
    {
        if (ClaimOnly(ref instance))
        {
            Owner.KeepAcrossScenes();
        }
    }

    protected override void OnStart()
    {
        var state = Backend.Permissions.Request(StoragePermission);
        if (state == PermissionState.Granted)
        {
            Log.Info("We have permission to access external storage!");
            LogInOnce();
        }
        else
        {
            Log.Info($"Permission state: {state}");
            Log.Info("Starting CheckDependencies Coroutine");
            Run(CheckDependencies());
        }
    }

    private void LogInOnce()
    {
        if (!alreadyAuthenticated)
        {
            Log.Info("Permission checked, attending to Login");
            alreadyAuthenticated = true;
            LogIn();
        }
    }

    private void OnProbed(bool online)
    {
        Log.Info(online ? "has internet connection" : "No internet connection");
        if (!online)
        {
            Run(RetryGooglePlayLogin());
            return;
        }

        Backend.Games.Activate(new GamesConfiguration(Email: true, ServerAuthCode: true, IdToken: true, DebugLog: true));
        Backend.Games.Authenticate().Then(OnAuthenticated);
    }

    private void OnAuthenticated(Pending<GamesPlayer> authentication)
    {
        Log.Info($"Authenticate with a result of: {authentication.Succeeded} - {authentication.Error}");
        if (!authentication.Succeeded)
        {
            Log.Error("GoogePlay Login Fail");
            Run(RetryGooglePlayLogin());
            return;
        }

        var player = authentication.Result;
        Log.Info($"GooglePlay Login Successful! {player.Id} {player.Name}");
        // The player's e-mail address stays out of the log file.
        var client = FirebaseManager.instance!;
        client.SetGameCenterUsername(player.Name);
        client.SetGooglePlayEmail(player.Email);
        authCode = player.ServerAuthCode;
        client.FirebaseAuth(authCode, FirebaseManager.GooglePlay);
    }
}
