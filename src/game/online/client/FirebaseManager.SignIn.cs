/*
 * Takes the player from a platform credential to a signed-in cloud user. FirebaseAuth picks the
 * way by the kind of credential: a Google Play code becomes one directly, while Game Center's is
 * requested first and arrives in OnPlatformCredential. Both ways meet in SignInWithCredential, and
 * OnSignIn then makes the mirror, sets the references and starts the load. Failed steps end in
 * GiveUp, which logs the error and runs the error message.
 */
namespace Scuffle.Game.Online;

public sealed partial class FirebaseManager
{
    public const string GooglePlay = "GooglePlay";
    public const string GameCenter = "GameCenter";

    public void SetGameCenterUsername(string username) => GameCenterUsername = username;

    public void SetGooglePlayEmail(string email) => GooglePlayEmail = email;

    public string GetFirebaseUID()
    {
        // Read from the backend at each call, so firebaseUser follows a change of user. Without a
        // user the result is a sentence, not null or an empty string.
        firebaseUser = Backend.Authentication.CurrentUser;
        return firebaseUser?.Id ?? "No firebase user logged in";
    }

    /// <summary>
    /// Starts the cloud sign-in with a credential of the kind <see cref="GooglePlay"/> or <see cref="GameCenter"/>.
    /// </summary>
    public void FirebaseAuth(string? authCode, string type)
    {
        Log.Info("Init Firebase Auth");
        if (type == GooglePlay)
        {
            SignInWithCredential(Backend.Authentication.CredentialFromAuthCode(authCode));
        }
        else if (type == GameCenter)
        {
            Backend.Authentication.RequestPlatformCredential().Then(OnPlatformCredential);
        }
    }

    public void SignInWithCredential(Credential? credential)
    {
        Log.Info("Sign In With Credential");
        if (credential == null)
        {
            GiveUp("Invalid credential");
            return;
        }

        Backend.Authentication.SignIn(credential).Then(OnSignIn);
    }

    public void LogOut()
    {
        Log.Info("Logging Out from Firebase");
        Backend.Authentication.SignOut();
    }

    private void OnPlatformCredential(Pending<Credential> request)
    {
        Log.Info("Getting iOS credential");
        if (request.Succeeded)
        {
            SignInWithCredential(credential = request.Result);
        }
        else
        {
            GiveUp($"Game Center Credential Task Exception: {request.Error}");
        }
    }

    private void OnSignIn(Pending<CloudUser> signIn)
    {
        if (!signIn.Succeeded)
        {
            GiveUp(signIn.IsCancelled
                ? "Firebase SignInWithCredentialAsync was canceled"
                : $"Firebase SignInWithCredentialAsync encountered an error: {signIn.Error}");
            return;
        }

        Log.Info($"Firebase user signed in successfully: {signIn.Result.DisplayName} ({signIn.Result.Id})");
        // The mirror can be made before the references are set, because it reads them from this
        // client only when it writes. The load comes last, once both exist.
        UserFromDB = new FirebaseUser(this);
        SetDatabaseReferences();
        Run(LoadInfoFromDatabase());
    }

    private void GiveUp(string error)
    {
        Log.Error(error);
        Run(GoogleManager.ErrorMessage());
    }
}
