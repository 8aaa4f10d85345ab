namespace Scuffle.Game.Online;

public sealed partial class FirebaseUser
{
    public void UpdateDatabaseProfile()
    {
        if (PlayerProfile.username is null or "" or PlayerProfile.GuestName)
        {
            PlayerProfile.username = client.GameCenterUsername;
        }

        var user = client.UsersRef;
        Send(user.Child(nameof(username)), username, PlayerProfile.username, NameStored, "User Profile",
            "Error updating Profile");
        Send(user.Child(nameof(sRankCount)), sRankCount, PlayerProfile.sRankCount, count => sRankCount = count,
            "User Profile sRankCount", "Error updating Profile sRankCount");
        Send(user.Child(nameof(bersekerEnabled)), bersekerEnabled, PlayerProfile.bersekerEnabled, flag => bersekerEnabled = flag,
            "User Profile bersekerEnabled", "Error updating bersekerEnabled");
        UpdateDatabaseStamina();
        UpdateDatabaseTotalVudozu();
    }

    public void UpdateDatabaseStamina() =>
        Send(client.UsersRef.Child(nameof(StaminaAmount)), StaminaAmount, PlayerProfile.StaminaAmount, StaminaStored,
            "User Profile StaminaAmount", "Error updating Profile StaminaAmount");

    public void UpdateDatabaseTotalVudozu()
    {
        Log.Info("Update database totalVudozu");
        Send(client.UsersRef.Child(nameof(totalVudozu)), totalVudozu, PlayerProfile.totalVudozu, total => totalVudozu = total,
            "User Profile totalVudozu", "Error updating Profile totalVudozu");
    }

    public void UpdateDatabaseLoreUnlocks() =>
        Send(client.UsersRef.Child(nameof(loreUnlocks)), loreUnlocks, [.. PlayerProfile.loreUnlocks], ids => loreUnlocks = ids,
            "LoreUnlocks", "Error sending loreUnlocks");

    public void UpdateDatabaseWallet()
    {
        var wallet = client.WalletRef;
        Send(wallet.Child(nameof(vudozuAmount)), vudozuAmount, PlayerProfile.VudozuAmount, amount => vudozuAmount = amount,
            "User Wallet vudozuAmount", "Error updating Wallet vudozuAmount");
        Send(wallet.Child(nameof(obsidianAmount)), obsidianAmount, PlayerProfile.ObsidianAmount, amount =>
            obsidianAmount = amount,
            "User Wallet obsidianAmount", "Error updating Wallet obsidianAmount");
    }

    public void UpdateDatabaseUserAcquiredItems() =>
        Send(client.UserItemsRef.Child(nameof(acquiredItems)), acquiredItems, [.. Record.acquiredItems], ids =>
            acquiredItems = ids,
            "Acquired Items", "Error sending user acquired items");

    public void UpdateDatabaseUserEquippedItems()
    {
        foreach (var slot in Slots)
        {
            CompareItemsToUpdateDatabase(ref WornOn(slot), ref Record.WornOn(slot), slot.ToString());
        }
    }

    /// <param name="path">The name of the slot.</param>
    public void CompareItemsToUpdateDatabase(ref string firebaseSlot, ref string playerProfileSlot, string path) =>
        Send(client.UserItemsRef.Child(path), firebaseSlot, playerProfileSlot, id => WornOn(Enum.Parse<Item.Slot>(path)) = id,
            "Equipped Items", "Error sending Equipped Items");

    public void UpdateDatabaseAchievementCounters(List<string> newAchievementCounters)
    {
        foreach (var counter in newAchievementCounters.Select(AchievementReporter.AchievementCounter.StringToCounter))
        {
            if (counter != null)
            {
                SendCounter(counter.counterID.ToString(), counter.count);
            }
        }
    }

    private void SendCounter(string name, int count)
    {
        var prefix = name + "&";
        var held =
            AchievementReporter.AchievementCounter.StringToCounter(achievementCounters.Find(entry => entry.StartsWith(prefix)));
        Send(client.AchievementCountersRef.Child(name), held?.count ?? 0, count, Stored,
            "AchievementCountersList", "Error sending achievementCounters");

        void Stored(int stored)
        {
            achievementCounters.RemoveAll(entry => entry.StartsWith(prefix));
            achievementCounters.Add(prefix + stored);
        }
    }

    private void NameStored(string name)
    {
        username = name;
        MainScreenRefresh.Name();
    }

    private void StaminaStored(int stamina)
    {
        StaminaAmount = stamina;
        Follow(client.ServerFunction("staminaUpdateTime"),
            "staminaUpdateTime Updated to Database successfully", "Error updating staminaUpdateTime");
    }
}
