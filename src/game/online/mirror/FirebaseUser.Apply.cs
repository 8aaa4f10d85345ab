/*
 * Copies what the mirror holds into PlayerProfile and Record. CheckDBChanges runs the full pass
 * over profile, wallet, items, clears and chips; achievement counters stay outside it and have
 * their own method. Numbers are compared first, so an equal one sets off no setter or refresh.
 * Data can also flow back: an empty lore list or a guest's name makes the pass send the profile's
 * own values to the cloud.
 */
namespace Scuffle.Game.Online;

// How the mirror reaches the profile. An empty list in the cloud never clears the profile's.
public sealed partial class FirebaseUser
{
    public void CheckDBChanges()
    {
        readyToLoad = true;
        CheckProfileChangesFromDB();
        CheckWalletChangesFromDB();
        CheckItemsChangesFromDB();
        CheckClearedMissionsChangesFromDB();
        CheckChipsChangesFromDB();
    }

    public void CheckProfileChangesFromDB()
    {
        Log.Info("Checking Profile changes from DB");
        if (sRankCount != PlayerProfile.sRankCount)
        {
            PlayerProfile.sRankCount = sRankCount;
            MainScreenRefresh.Statistics();
        }

        Log.Info($"totalVudozu : {totalVudozu}");
        Log.Info($"PlayerProfile.totalVudozu : {PlayerProfile.totalVudozu}");
        ApplyTotal();
        // The flag can only be switched on here: a false from the cloud leaves a true in the
        // profile as it is.
        PlayerProfile.bersekerEnabled |= bersekerEnabled;
        if (loreUnlocks.Count > 0)
        {
            Log.Info("Checking loreUnlocks Changes");
            PlayerProfile.SetLoreUnlocksFromDB(loreUnlocks);
        }
        else
        {
            // With nothing in the mirror, the profile's unlocks go up instead. If both lists are
            // empty they compare equal, and only a new user's is written.
            UpdateDatabaseLoreUnlocks();
        }

        CheckStaminaChangesFromDB();

        // Last, because renaming a guest writes the whole user document back.
        ApplyName();
    }

    public void CheckStaminaChangesFromDB()
    {
        Log.Info("Checking stamina changes from DB");
        if (StaminaAmount != PlayerProfile.StaminaAmount)
        {
            // The cap changes the mirror too, so later comparisons start from the capped value.
            // With a maximum of 100, a mirror of 120 and a profile of 80 both go to 100.
            StaminaAmount = Math.Min(StaminaAmount, PlayerProfile.MaxStamina);
            PlayerProfile.SetStaminaFromDB(StaminaAmount);
        }
    }

    public void CheckWalletChangesFromDB()
    {
        Log.Info("Checking Wallet changes from DB");
        if (vudozuAmount != PlayerProfile.VudozuAmount)
        {
            PlayerProfile.SetVudozuFromDB(vudozuAmount);
        }

        if (obsidianAmount != PlayerProfile.ObsidianAmount)
        {
            PlayerProfile.SetObsidianFromDB(obsidianAmount);
        }

        Log.Info($"totalVudozu: {totalVudozu}");
        Log.Info($"PlayerProfile.totalVudozu: {PlayerProfile.totalVudozu}");
        if (totalVudozu != PlayerProfile.totalVudozu)
        {
            Log.Info("Check totalVudozu changes from DB (wallet)");
        }

        ApplyTotal();
    }

    public void CheckItemsChangesFromDB()
    {
        Log.Info("Checking items changes from db");
        // Here Record takes the slots from the mirror; the mirror's constructor copies them the
        // other way. Neither the slots nor the acquired items are compared first.
        Record.WearSameAs(this);
        Log.Info("Checking acquiredItemsChanges");
        Record.SetAcquiredItemsFromDB(acquiredItems);
    }

    public void CheckAchievementCountersChangesFromDB()
    {
        Log.Info("Checking AchievementCounters changes from DB");
        AchievementReporter.SetAchievementCounters(achievementCounters);
    }

    public void CheckClearedMissionsChangesFromDB()
    {
        // The two lists are tested separately, so an empty one does not hold back the other.
        if (storyStages.Count > 0)
        {
            Log.Info("Checking storyStages changes from db");
            Record.SetStoryChangesFromDB(storyStages);
        }

        if (missionStages.Count > 0)
        {
            Log.Info("Checking missionStages changes from db");
            Record.SetMissionChangesFromDB(missionStages);
        }
    }

    public void CheckChipsChangesFromDB()
    {
        // SequenceEqual looks at the order as well, so the same chips in another order count as a
        // change.
        if (acquiredChips.Count > 0 && !acquiredChips.SequenceEqual(Record.acquiredChips))
        {
            Log.Info("Checking acquiredChips changes from db");
            Record.SetAcquiredChipsFromDB(acquiredChips);
        }

        if (equippedChips.Count > 0 && !equippedChips.SequenceEqual(Record.equippedChips))
        {
            Log.Info("Checking equippedChips changes from db");
            Record.SetEquippedChipsFromDB(equippedChips);
        }
    }

    /// <summary>
    /// Shared by the profile and wallet checks, since either may be called alone.
    /// </summary>
    private void ApplyTotal()
    {
        if (totalVudozu != PlayerProfile.totalVudozu)
        {
            PlayerProfile.SetTotalVudozuFromDB(totalVudozu);
        }
    }

    private void ApplyName()
    {
        // A guest's name in the mirror gives way to the Game Center name, which is then sent up.
        // The screen is not refreshed here in that case, because NameStored does it once the write
        // succeeds. Any other name that is not empty replaces a different local one, and an empty
        // name changes nothing.
        if (username == PlayerProfile.GuestName)
        {
            PlayerProfile.username = client.GameCenterUsername;
            UpdateDatabaseProfile();
        }
        else if (username != "" && username != PlayerProfile.username)
        {
            PlayerProfile.username = username;
            MainScreenRefresh.Name();
        }
    }
}
