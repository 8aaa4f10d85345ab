namespace Scuffle.Game.Progression;

/// <summary>
/// The profile service: wallet, stamina, progress and the saved record. Every change is mirrored to the cloud when someone is
/// signed in. As a component it does one thing, on an object that outlives scenes: it lets stamina grow.
/// </summary>
public sealed partial class PlayerProfile : Component
{
    public const string GuestName = "Guest";

    public static bool loaded;
    public static bool firstAccess;
    public static string username = GuestName;

    /// <summary>An empty record until the first load.</summary>
    public static CharacterSettings player = new();
    public static bool bersekerEnabled;
    public static bool viewedTutorial;
    public static bool finishedStory;

    /// <summary>1 Normal, 2 Hard, 3 Very Hard.</summary>
    public static int missionDifficulty = 1;
    public static string currentMission = "";
    public static int sRankCount;
    public static int totalVudozu;
    public static List<string> loreUnlocks = [];

    public delegate void OnLoreUnlock(string unlockID);

    public static event OnLoreUnlock? onLoreUnlock;

    private static FirebaseUser? Cloud => FirebaseManager.Mirror;

    public static void UpdateStatSRank()
    {
        sRankCount++;
        Cloud?.UpdateDatabaseProfile();
    }

    public static void EnableBersekerMode()
    {
        bersekerEnabled = true;
        Cloud?.UpdateDatabaseProfile();
        VerifiedPreferences.SetBool(SaveKeys.BersekEnabled, true);
    }

    public static void SetTutorialAsViwed()
    {
        viewedTutorial = true;
        VerifiedPreferences.SetBool(SaveKeys.ViewedTutorial, true);
    }

    public static void SetCurrentMission(string missionID)
    {
        currentMission = missionID;
        StoreManager.LastMissionPlayed = missionID;
    }

    public static void ResetCurrentMission() => currentMission = "";

    public static void SetMissionDifficulty(int difficulty)
    {
        Preferences.SetInt(SaveKeys.MissionDifficulty, difficulty);
        missionDifficulty = difficulty;
    }

    public static void UnlockLore(string loreID)
    {
        if (!IsLoreUnlocked(loreID))
        {
            loreUnlocks.Add(loreID);
            onLoreUnlock?.Invoke(loreID);
            Cloud?.UpdateDatabaseLoreUnlocks();
        }

        SaveGame();
    }

    public static bool IsLoreUnlocked(string loreID) => loreUnlocks.Contains(loreID);

    public static void SetLoreUnlocksFromDB(List<string> unlocks) => loreUnlocks = [.. unlocks];

    public static void SetActiveEffects() => player.SetActiveEffects();

    protected override void OnFrame() => StartStaminaRecovery();
}
