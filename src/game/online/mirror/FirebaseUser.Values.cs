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
        Send(user.Child(nameof(username)), username, PlayerProfile.username, NameStored, "Updating username", "User Profile",
            "Error updating Profile to Database: ");
        Send(user.Child(nameof(sRankCount)), sRankCount, PlayerProfile.sRankCount, count => sRankCount = count,
            "Updating sRankCount", "User Profile sRankCount", "Error updating Profile sRankCount to Database: ");
        Send(user.Child(nameof(bersekerEnabled)), bersekerEnabled, PlayerProfile.bersekerEnabled, flag => bersekerEnabled = flag,
            "Updating bersekerEnabled", "User Profile bersekerEnabled", "Error updating bersekerEnabled to Database: ",
            flag => flag ? "True" : "False");
        UpdateDatabaseStamina();
        UpdateDatabaseTotalVudozu();
    }

    public void UpdateDatabaseStamina() =>
        Send(client.UsersRef.Child(nameof(StaminaAmount)), StaminaAmount, PlayerProfile.StaminaAmount, StaminaStored,
            "Updating StaminaAmount", "User Profile StaminaAmount", "Error updating Profile StaminaAmount to Database: ");

    public void UpdateDatabaseTotalVudozu()
    {
        Log.Info("Update database totalVudozu");
        Log.Info($"totalVudozu: {totalVudozu}");
        Log.Info($"PlayerProfile.totalVudozu: {PlayerProfile.totalVudozu}");

        // The cloud refuses a total lower than its own, and that is the only way this write fails.
        Send(client.UsersRef.Child(nameof(totalVudozu)), totalVudozu, PlayerProfile.totalVudozu, total => totalVudozu = total,
            "Updating totalVudozu", "User Profile totalVudozu",
            new Failure("Error updating Profile totalVudozu to Database: Database value is greater than the new value ",
                Fixed: true));
    }

    public void UpdateDatabaseLoreUnlocks()
    {
        List<string> unlocks = [.. PlayerProfile.loreUnlocks];
        if (Send(client.UsersRef.Child(nameof(loreUnlocks)), loreUnlocks, unlocks, ids => loreUnlocks = ids,
                "Updating loreUnlocks", "LoreUnlocks", "Error sending loreUnlocks to Database: ", Count)
            && unlocks.Count > 0)
        {
            Log.Info($"PlayerProfile.loreUnlocks[0]: {unlocks[0]}");
        }
    }

    public void UpdateDatabaseWallet()
    {
        var wallet = client.WalletRef;
        Send(wallet.Child(nameof(vudozuAmount)), vudozuAmount, PlayerProfile.VudozuAmount, amount => vudozuAmount = amount,
            "Updating Vudozu", "User Wallet vudozuAmount", "Error updating Wallet vudozuAmount to Database: ");
        Send(wallet.Child(nameof(obsidianAmount)), obsidianAmount, PlayerProfile.ObsidianAmount, amount =>
            obsidianAmount = amount,
            "Updating Obsidian", "User Wallet obsidianAmount", "Error updating Wallet obsidianAmount to Database: ");
    }

    public void UpdateDatabaseUserAcquiredItems()
    {
        List<string> items = [.. Record.acquiredItems];
        if (Send(client.UserItemsRef.Child(nameof(acquiredItems)), acquiredItems, items, ids => acquiredItems = ids,
                "Updating acquiredItems", "Acquired Items", "Error sending user acquired items to Database: ", Count)
            && items.Count > 0)
        {
            Log.Info($"PlayerProfile.player.acquiredItems[0]: {items[0]}");
        }
    }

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
            $"Updating {path}", "Equipped Items", "Error sending Equipped Items to Database: ");

    public void UpdateDatabaseAchievementCounters(List<string> newAchievementCounters)
    {
        var changed = new List<(DatabaseReference Place, int Held, int Count, string Json)>();
        foreach (var counter in newAchievementCounters.Select(AchievementReporter.AchievementCounter.StringToCounter))
        {
            if (counter != null)
            {
                var place = client.AchievementCountersRef.Child(counter.counterID.ToString());
                var held = HeldCount(place.Key);
                if (Differs(place, held, counter.count, out var json, out _))
                {
                    changed.Add((place, held, counter.count, json));
                }
            }
        }

        if (changed.Count == 0)
        {
            return;
        }

        Log.Info($"Updating achievementCounters on cloud. Before: {achievementCounters.Count} / after: "
            + newAchievementCounters.Count);
        if (newAchievementCounters.Count > 0)
        {
            Log.Info($"newAchievementCounters[0]: {newAchievementCounters[0]}");
        }

        // The cloud refuses a count lower than its own, and that is the only way these writes fail.
        var failure = new Failure("Error sending achievementCounters to Database: Database value is greater than the new value",
            Fixed: true, Plain: true);
        foreach (var (place, _, count, json) in changed)
        {
            Write(place, count, json, "AchievementCountersList Updated to Database successfully", failure,
                () => CounterStored(place.Key, count));
        }
    }

    private static string Count<T>(List<T> list) => $"{list.Count}";

    private int HeldCount(string name) =>
        AchievementReporter.AchievementCounter.StringToCounter(achievementCounters.Find(entry => entry.StartsWith(name + "&")))
            ?.count ?? 0;

    private void CounterStored(string name, int stored)
    {
        achievementCounters.RemoveAll(entry => entry.StartsWith(name + "&"));
        achievementCounters.Add($"{name}&{stored}");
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
            "staminaUpdateTime Updated to Database successfully", "Error updating staminaUpdateTime to Database: ");
    }
}
