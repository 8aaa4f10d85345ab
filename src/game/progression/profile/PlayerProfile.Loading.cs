/*
 * Fills the static profile at startup, from the cloud or from the device's preferences, and gives
 * a new player the starting goods. Initialize loads the item and chip tables, runs LoadGame under
 * a guard, then acts on two flags that LoadFromDevice may raise: firstAccess leads to the full
 * seed, recordLost to the starting items alone. While recordLoaded is false, SaveGame returns
 * without writing.
 */
namespace Scuffle.Game.Progression;

public sealed partial class PlayerProfile
{
    private const int StartingVudozu = 1000;
    private const int StartingObsidian = 100;
    private static readonly string[] StartingItems = ["T003", "F001", "P001"];

    /// <summary>The device's record was unreadable: the player is not new, but has nothing to wear.</summary>
    private static bool recordLost;

    public static void Initialize()
    {
        // The tables come first because GiveStartingItems finds its items in them by id.
        ItemInstance.LoadResources();
        ChipInstance.LoadResources();
        loaded = false;
        World.Guard("Error on PlayerProfile LoadGame", LoadGame);
        if (firstAccess)
        {
            SeedNewProfile();
        }
        else if (recordLost)
        {
            GiveStartingItems();
        }
    }

    /// <summary>Builds the profile from the cloud for a user the cloud knows, and from the device otherwise.</summary>
    public static void LoadGame()
    {
        Log.Info("Loading game");
        // Lowered before player is replaced with an empty record, so that a save made during the
        // load cannot store that record.
        recordLoaded = false;
        recordLost = false;
        player = new CharacterSettings();
        loreUnlocks = [];
        var client = FirebaseManager.instance.Live();
        if (client is { UserFromDB: not null, notDatabaseUser: false })
        {
            LoadFromCloud(client);
        }
        else
        {
            LoadFromDevice();
        }

        recordLoaded = true;
        viewedTutorial = Preferences.GetBool(SaveKeys.ViewedTutorial);
        finishedStory = Preferences.GetBool(SaveKeys.StoryFinished);
        if (client is { notDatabaseUser: true })
        {
            // A user new to the cloud was loaded from the device just above, so the upload comes
            // after the local values are in place.
            client.WriteNewUser();
            client.SetFirebaseListeners();
            client.canUpdateStamina = true;
        }

        // The order matters: SetActiveEffects sums the effects of the chips that SetEquippedChips
        // has just gathered.
        player.SetEquippedChips();
        SetActiveEffects();
        Log.Info($"FirstAccess: {firstAccess}");
    }

    private static void LoadFromCloud(FirebaseManager client)
    {
        Log.Info("Loading Database game");
        client.AwaitDocuments();
        client.SetFirebaseListeners();
        client.ServerFunction("staminaOfflineRecovery").Then(recovery =>
        {
            if (recovery.Succeeded)
            {
                Log.Info("Get offline stamina recovery successfully");
            }
            else
            {
                Log.Error($"Error activating stamina recovery : {recovery.Error}");
            }

            // Set on success and on failure alike. Until the server has answered,
            // StartStaminaRecovery gives no points.
            client.canUpdateStamina = true;
        });
    }

    private static void LoadFromDevice()
    {
        Log.Info("Loading offline game");
        VudozuAmount = Preferences.GetInt(SaveKeys.Vudozu);
        ObsidianAmount = Preferences.GetInt(SaveKeys.Obsidian);
        StaminaAmount = Preferences.GetInt(SaveKeys.Stamina);
        sRankCount = Preferences.GetInt(SaveKeys.SRanks);
        totalVudozu = Preferences.GetInt(SaveKeys.TotalVudozu);
        AchievementReporter.SetAchievementCounters(Preferences.GetJson<List<string>>(SaveKeys.AchievementCounters));
        loreUnlocks = Preferences.GetJson<List<string>>(SaveKeys.LoreUnlocks) ?? [];
        bersekerEnabled = Preferences.GetBool(SaveKeys.BersekEnabled);
        // Happens once per device: the first load forces the touch setup to 1, and the flag keeps
        // later loads from overriding the player's choice.
        if (!Preferences.GetBool(SaveKeys.ControlBForcedSet))
        {
            VerifiedPreferences.SetBool(SaveKeys.ControlBForcedSet, true);
            Preferences.SetInt(SaveKeys.TouchScreenSetup, 1);
        }

        // Asked before GetJson, which may remove an unreadable record. Present before and gone
        // after means lost; absent from the start means a new player.
        var wasStored = Preferences.Has(SaveKeys.Profile);
        Log.Info($"local player: {Preferences.GetString(SaveKeys.Profile)}");
        if (Preferences.GetJson<CharacterSettings>(SaveKeys.Profile) is { } stored)
        {
            player = stored;
        }
        else if (wasStored && !Preferences.Has(SaveKeys.Profile))
        {
            // The record was unreadable and has been set aside. The wallet and the counters have keys of their own and stand.
            recordLost = true;
        }
        else
        {
            firstAccess = true;
        }
    }

    private static void SeedNewProfile()
    {
        // Zeroed before the gifts, because UpdateVudozu adds what is received to the total: 0 +
        // 1000 leaves totalVudozu at 1000.
        sRankCount = 0;
        totalVudozu = 0;
        Preferences.SetFloat(SaveKeys.Volume, 1);
        GiveStartingItems();
        UpdateVudozu(RECEIVE, StartingVudozu);
        UpdateObsidian(RECEIVE, StartingObsidian);
        // UpdateStamina calls SaveGame, which stores the record and clears firstAccess, so it
        // follows the other gifts.
        UpdateStamina(RECEIVE, MaxStamina);
    }

    private static void GiveStartingItems()
    {
        foreach (var id in StartingItems)
        {
            player.AddInitialItem(ItemInstance.GetItemByID(id));
        }
    }
}
