/*
 * Reads the item catalogue and the user document at the start, then opens the main screen.
 * LoadInfoFromDatabase starts both reads and polls the two flags that their callbacks set. A
 * failed user read leads to a dialog that can start the load again, while a failed catalogue read
 * does not hold this routine up. GoToMainScreen then waits for the listeners' documents before it
 * sets up chips and effects. WriteNewUser goes the other way and sends the device's profile to the
 * database.
 */
namespace Scuffle.Game.Online;

public sealed partial class FirebaseManager
{
    /// <summary>
    /// Kept apart from canStart, which the catalogue read overwrites if it answers later.
    /// </summary>
    private bool userReadFailed;

    public bool loadedItemsFromFirebase { get; private set; }
    public bool loadedUserInfoFromFirebase { get; private set; }

    /// <summary>Whether the last of the first reads succeeded.</summary>
    public bool canStart { get; private set; }

    /// <summary>The shared item catalogue. The game uses the one in its own content.</summary>
    public DatabaseSnapshot? itemData { get; private set; }

    public IEnumerable<Wait> LoadInfoFromDatabase()
    {
        Log.Info("Load Info From Database");
        GetItemsFromFirebase();
        GetFirebaseUserInfo();
        // Both methods above lower their flag before they ask, so a repeated load waits for new
        // answers and does not pass on the old ones.
        while (!loadedItemsFromFirebase || !loadedUserInfoFromFirebase)
        {
            yield return Wait.Frame;
        }

        // Without the user document there is no telling a new player from a known one, and a wrong guess loses a profile.
        if (userReadFailed)
        {
            // This routine ends here and confirming starts a new one, so the profile is not
            // initialised after a failed read.
            Run(SignInDialog.Ask("Login Fail", "LoginFailMessage", confirmed: () => Run(LoadInfoFromDatabase())));
            yield break;
        }

        PlayerProfile.Initialize();
        Run(GoToMainScreen());
    }

    public void GetItemsFromFirebase()
    {
        Log.Info("Get Items From Firebase");
        loadedItemsFromFirebase = false;
        DatabaseReference.Child(itemsPath).Read().Then(read =>
        {
            if (canStart = read.Succeeded)
            {
                Log.Info("Items data retrieved successfully ");
                itemData = read.Result;
            }
            else
            {
                Log.Error($"Error getting items from Database: {read.Error}");
            }

            // Raised after success and failure alike, or the loop in LoadInfoFromDatabase would
            // never end.
            loadedItemsFromFirebase = true;
        });
    }

    public void GetFirebaseUserInfo()
    {
        Log.Info("Getting user per UID");
        loadedUserInfoFromFirebase = false;
        UsersRef.Read().Then(read =>
        {
            canStart = read.Succeeded;
            userReadFailed = !read.Succeeded;
            if (userReadFailed)
            {
                Log.Error($"Error getting user info from Database: {read.Error}");
            }
            else if (read.Result.Exists)
            {
                Log.Info("User data retrieved successfully ");
                Json.Overwrite(read.Result.RawJson, UserFromDB!);
            }
            else
            {
                Log.Warning("snapshot.exists is false");
                // A missing document is a successful read, so it marks a new user and not a
                // failure. While this is set, Apply keeps database events away from the game.
                notDatabaseUser = true;
            }

            loadedUserInfoFromFirebase = true;
        });
    }

    public IEnumerable<Wait> GoToMainScreen()
    {
        LoadingScreen.Show();
        Log.Info("Go to mainscreen");
        Log.Info($"acquiredItems for validation: {PlayerProfile.player.acquiredItems.Count}");
        // Chips and effects set up before the last document arrives would rest on part of a
        // profile. With nothing awaited, the loop is passed at once.
        while (IsAwaitingDocuments)
        {
            yield return Wait.Frame;
        }

        // A known player's chips have only just arrived.
        PlayerProfile.player.SetEquippedChips();
        PlayerProfile.SetActiveEffects();
        PlayerProfile.loaded = true;
        LoadingScreen.Hide();
        if (mainScreen != "")
        {
            SceneLoader.Load(mainScreen);
        }
    }

    /// <summary>Uploads the whole profile of the device, which the cloud's copy replaces from the next start on.</summary>
    public void WriteNewUser()
    {
        Log.Info("Writing new user");
        var record = PlayerProfile.player;
        UserFromDB = new FirebaseUser(this);
        UserFromDB.UpdateDatabaseProfile();
        UserFromDB.UpdateDatabaseWallet();
        UserFromDB.UpdateDatabaseUserAcquiredItems();
        UserFromDB.UpdateDatabaseUserEquippedItems();
        UserFromDB.UpdateDatabaseLoreUnlocks();
        UserFromDB.UpdateDatabaseAchievementCounters(AchievementReporter.ConvertAchievementCountersToString());
        record.acquiredChips.ForEach(UserFromDB.SendAcquiredChipToDB);
        record.equippedChips.ForEach(UserFromDB.SendEquippedChipToDB);
        record.storyStages.ForEach(UserFromDB.SendCompletedMissionToDB);
        record.missionStages.ForEach(UserFromDB.SendCompletedMissionToDB);
        // Cleared after the last send, because from here on Apply lets database events act on the
        // game again.
        notDatabaseUser = false;
    }
}
