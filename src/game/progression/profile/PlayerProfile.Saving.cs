namespace Scuffle.Game.Progression;

public sealed partial class PlayerProfile
{
    private static bool recordLoaded;

    // Until the whole profile has arrived, a save would put an empty one over the real one.
    private static bool MaySave => recordLoaded && FirebaseManager.instance.Live() is not { IsAwaitingDocuments: true };

    public static void SaveGame()
    {
        if (!MaySave)
        {
            return;
        }

        firstAccess = false;
        VerifiedPreferences.SetBool(SaveKeys.FirstAccess, false);
        SaveWallet();
        Preferences.SetInt(SaveKeys.Stamina, StaminaAmount);
        Preferences.SetJson(SaveKeys.Profile, player);
        Preferences.SetJson(SaveKeys.LoreUnlocks, loreUnlocks);
        Preferences.SetInt(SaveKeys.SRanks, sRankCount);
        SaveLocalyAchievementCounters();

        // On a new device the flag has come from the cloud alone.
        if (bersekerEnabled)
        {
            VerifiedPreferences.SetBool(SaveKeys.BersekEnabled, true);
        }

        // A known player's counters come back from the cloud alone, so they go there with every save.
        Cloud?.UpdateDatabaseAchievementCounters(AchievementReporter.ConvertAchievementCountersToString());
        Log.Info($"Game Saved - {Clock.Calendar.GetLocalNow().DateTime}");
    }

    public static void SaveLocalyAchievementCounters()
    {
        if (MaySave)
        {
            Preferences.SetJson(SaveKeys.AchievementCounters, AchievementReporter.ConvertAchievementCountersToString());
        }
    }

    /// <summary>Sends the counters to the cloud and every tier's progress to the games service.</summary>
    public static void SaveAchievements()
    {
        if (Cloud is { } cloud)
        {
            cloud.UpdateDatabaseAchievementCounters(AchievementReporter.ConvertAchievementCountersToString());
            if (loaded)
            {
                AchievementReporter.UpdateAllIncrementalAchievements();
            }
        }
    }

    private static void SaveWallet()
    {
        if (MaySave)
        {
            Preferences.SetInt(SaveKeys.Vudozu, VudozuAmount);
            Preferences.SetInt(SaveKeys.Obsidian, ObsidianAmount);
            Preferences.SetInt(SaveKeys.TotalVudozu, totalVudozu);
        }
    }
}
