/*
 * Holds the state that the mirror works through: a root reference and, under it, the references to
 * the signed-in user's documents. OnCreate claims the single instance, and OnStart makes the root
 * and tries to turn persistence on. After a sign-in, SetDatabaseReferences derives the user's
 * references from that root, so it depends on OnStart having run. The mirror looks the references
 * up at each write and also calls server functions through this class.
 */
namespace Scuffle.Game.Online;

/// <summary>
/// The one cloud client: it signs in, runs the first load, owns the mirror and listens to the player's documents.
/// </summary>
public sealed partial class FirebaseManager : Component
{
    /// <summary>
    /// The path prefixes end in a slash because the user's id is appended to them directly:
    /// "users/" and "abc" give "users/abc".
    /// </summary>
    public const string userPath = "users/";
    public const string walletPath = "users-wallet/";
    public const string chipsPath = "user-chips/";
    public const string itemsPath = "items/";
    public const string userItemsPath = "users-items/";
    public const string clearedMissionsPath = "user-cleared-missions/";
    public const string achievementCountersPath = "users-achievement-counters/";

    public static FirebaseManager? instance;
    /// <summary>
    /// Static, so it outlives the component. It turns true only after EnablePersistence returns, so
    /// a failed attempt leaves the next call free to try again.
    /// </summary>
    public static bool firebasePersistenceEnabled;

    /// <summary>Made when a message must be shown and the scene has no pop-up.</summary>
    public SceneObject? popUpPrefab;

    /// <summary>Opened once the profile has loaded; when empty, the first scene stays.</summary>
    public string mainScreen = "ParagonMainScreen";

    public string GameCenterUsername = "";
    public string GooglePlayEmail = "";
    public bool canUpdateStamina;

    /// <summary>The cloud had no document for this user at the first load.</summary>
    public bool notDatabaseUser;

    /// <summary>The mirror of a signed-in player; without one every change stays on the device.</summary>
    public static FirebaseUser? Mirror => instance.Live()?.UserFromDB;

    public FirebaseUser? UserFromDB { get; private set; }
    public CloudUser? firebaseUser { get; private set; }
    public Credential? credential { get; private set; }
    /// <summary>
    /// Null until SetEditorDatabase has run; the null! only quiets the compiler.
    /// </summary>
    public DatabaseReference DatabaseReference { get; private set; } = null!;
    /// <summary>
    /// This and the references below are null until SetDatabaseReferences has run.
    /// </summary>
    public DatabaseReference UsersRef { get; private set; } = null!;
    public DatabaseReference WalletRef { get; private set; } = null!;
    public DatabaseReference AchievementCountersRef { get; private set; } = null!;
    public DatabaseReference ClearedMissionsRef { get; private set; } = null!;
    public DatabaseReference ChipsRef { get; private set; } = null!;
    public DatabaseReference UserItemsRef { get; private set; } = null!;
    public DatabaseReference itemsRef { get; private set; } = null!;

    /// <summary>
    /// Despite the name it does not check for an editor: OnStart runs it every time.
    /// </summary>
    public void SetEditorDatabase()
    {
        Log.Info("Setting editor database URL");
        DatabaseReference = new DatabaseReference(Backend.Database);
        SetPersistenceEnabled();
    }

    public void SetPersistenceEnabled()
    {
        Log.Info("Setting Persistence enabled");
        if (firebasePersistenceEnabled)
        {
            return;
        }

        try
        {
            Backend.Database.EnablePersistence();
            Log.Info("Firebase Persistence enabled Successfully.");
            firebasePersistenceEnabled = true;
        }
        catch (ServiceException error)
        {
            // A ServiceException is only logged, so the game goes on without persistence. Other
            // exceptions pass through to the caller.
            Log.Info($"Error setting persistence enabled: {error.Message}");
        }
    }

    /// <summary>
    /// Call it after the sign-in, since the id is read here once and becomes part of each path. The
    /// references do not follow a later change of user; they have to be set again.
    /// </summary>
    public void SetDatabaseReferences()
    {
        Log.Info("Set Database References");
        var user = GetFirebaseUID();
        UsersRef = DatabaseReference.Child(userPath + user);
        AchievementCountersRef = DatabaseReference.Child(achievementCountersPath + user);
        ClearedMissionsRef = DatabaseReference.Child(clearedMissionsPath + user);
        WalletRef = DatabaseReference.Child(walletPath + user);
        ChipsRef = DatabaseReference.Child(chipsPath + user);
        itemsRef = DatabaseReference.Child(itemsPath + user);
        UserItemsRef = DatabaseReference.Child(userItemsPath + user);
    }

    /// <summary>
    /// The id is read when the call is made. The result arrives later through the returned Pending,
    /// so a caller has to chain on it to see success or failure.
    /// </summary>
    public Pending<string> ServerFunction(string functionName) =>
        Backend.Functions.Call(functionName, new Dictionary<string, object> { ["uid"] = GetFirebaseUID(), ["push"] = true });

    public Pending<string> ServerDateTime() => Backend.Functions.Call("date", new Dictionary<string, object> { ["push"] = true });

    protected override void OnCreate()
    {
        // Only the object whose claim succeeds is kept when the scene changes.
        if (ClaimOnly(ref instance))
        {
            Owner.KeepAcrossScenes();
        }
    }

    protected override void OnStart()
    {
        Log.Info("Start FirebaseManager");
        SetEditorDatabase();
    }
}
