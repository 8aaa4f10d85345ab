/*
 * Writes the profile's values to the cloud where they differ from the mirror. Numbers, flags, the
 * name and the lists go through Send, which compares with a write still under way before it looks
 * at the mirror, and updates the mirror only on success; a failed value is therefore sent again at
 * the next call. Worn slots go through WriteSlot, which updates the mirror at once, and
 * achievement counters are written as one child each. While the client's notDatabaseUser is set,
 * equal values are written too.
 */
namespace Scuffle.Game.Online;

public sealed partial class FirebaseUser
{
    public void UpdateDatabaseProfile()
    {
        // A missing or guest name is replaced in the profile before the comparison below, so the
        // replacement is what gets sent. GuestName must stay a constant, or this pattern does not
        // compile.
        if (PlayerProfile.username is null or "" or PlayerProfile.GuestName)
        {
            PlayerProfile.username = client.GameCenterUsername;
        }

        var user = client.UsersRef;
        // The key in the cloud is the name of the mirror's field through nameof, here and in the
        // writes below. Renaming a field therefore moves its data to another path.
        Send(user.Child(nameof(username)), username, PlayerProfile.username, NameStored, "Updating username", "User Profile",
            "Error updating Profile to Database: ");
        Send(user.Child(nameof(sRankCount)), sRankCount, PlayerProfile.sRankCount, count => sRankCount = count,
            "Updating sRankCount", "User Profile sRankCount", "Error updating Profile sRankCount to Database: ");
        // The last argument changes only how the log shows the flag; the comparison still uses
        // JSON.
        Send(user.Child(nameof(bersekerEnabled)), bersekerEnabled, PlayerProfile.bersekerEnabled, flag => bersekerEnabled = flag,
            "Updating bersekerEnabled", "User Profile bersekerEnabled", "Error updating bersekerEnabled to Database: ",
            flag => flag ? "True" : "False");
        UpdateDatabaseStamina();
        UpdateDatabaseTotalVudozu();
    }

    public void UpdateDatabaseStamina() =>
        Send(client.UsersRef.Child(nameof(StaminaAmount)), StaminaAmount, PlayerProfile.StaminaAmount, StaminaStored,
            "Updating StaminaAmount", "User Profile StaminaAmount", "Error updating Profile StaminaAmount to Database: ");

    /// <summary>
    /// The mirror's total starts at 0 and not as a copy of the profile's. A profile total of 50
    /// therefore counts as different until the cloud's total has landed or a write has succeeded.
    /// </summary>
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
        // A copy, because this same list becomes the mirror's after the write. If the two shared
        // one list, a later unlock would change both and never be seen as a difference.
        List<string> unlocks = [.. PlayerProfile.loreUnlocks];
        // The lists are compared as JSON, so a new order alone causes a write. Count only shortens
        // the log line. The first entry is logged only when Send has started a write and the list
        // is not empty.
        if (Send(client.UsersRef.Child(nameof(loreUnlocks)), loreUnlocks, unlocks, ids => loreUnlocks = ids,
                "Updating loreUnlocks", "LoreUnlocks", "Error sending loreUnlocks to Database: ", Count)
            && unlocks.Count > 0)
        {
            Log.Info($"PlayerProfile.loreUnlocks[0]: {unlocks[0]}");
        }
    }

    /// <summary>
    /// The two amounts are separate writes, each with its own callback, so one can reach the mirror
    /// while the other fails.
    /// </summary>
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
        // Copied for the same reason as the lore unlocks: the mirror keeps this list once it is
        // stored.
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
        foreach (var slot in SlotWriteOrder)
        {
            // WornOn gives a reference to the mirror's own slot, so WriteSlot can replace it in
            // place. The slot's enum name is its key in the cloud, as in "Head_Top".
            WriteSlot(ref WornOn(slot), Record.WornOn(slot), slot.ToString(), $"Updating {slot} on cloud. Before: ");
        }
    }

    /// <param name="path">The name of the slot.</param>
    public void CompareItemsToUpdateDatabase(ref string firebaseSlot, ref string playerProfileSlot, string path)
    {
        // A null result means that the slot already matched, so there is no write to follow or
        // log.
        if (WriteSlot(ref firebaseSlot, playerProfileSlot, path, $"Updating{path}on cloud. Before: ") is { } write)
        {
            Follow(write, "Equipped Items Updated to Database successfully", "Error sending Equipped Items to Database: ");
        }
    }

    public void UpdateDatabaseAchievementCounters(List<string> newAchievementCounters)
    {
        // The order of the counters counts here too. A user without a document goes on even when
        // the lists are equal.
        if (achievementCounters.SequenceEqual(newAchievementCounters) && !client.notDatabaseUser)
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
        // The callbacks run later, so they need a copy that the caller can no longer change.
        List<string> sent = [.. newAchievementCounters];
        foreach (var counter in sent.Select(AchievementReporter.AchievementCounter.StringToCounter))
        {
            // An entry that StringToCounter turns into null is skipped, and the others are still
            // sent.
            if (counter != null)
            {
                Follow(client.AchievementCountersRef.Child(counter.counterID.ToString()).Set(counter.count),
                    "AchievementCountersList Updated to Database successfully", failure, () => achievementCounters = [.. sent]);
            }
        }
    }

    /// <summary>
    /// For log lines only: a list of three entries appears as "3" instead of its full JSON.
    /// </summary>
    private static string Count<T>(List<T> list) => $"{list.Count}";

    /// <summary>
    /// Writes a slot that differs, and takes it into the mirror at once: a write that fails goes again only when that slot
    /// changes again.
    /// </summary>
    /// <returns>The write, or null when there was nothing to write.</returns>
    private Pending? WriteSlot(ref string held, string worn, string path, string opening)
    {
        if (held == worn && !client.notDatabaseUser)
        {
            return null;
        }

        // Logged before held is replaced below, or the line would show the new value twice.
        Log.Info($"{opening}{held} / after: {worn}");
        var write = client.UserItemsRef.Child(path).Set(worn);
        held = worn;
        return write;
    }

    /// <summary>
    /// Runs only after the cloud has taken the name, so this refresh waits for the write to
    /// succeed.
    /// </summary>
    private void NameStored(string name)
    {
        username = name;
        MainScreenRefresh.Name();
    }

    /// <summary>
    /// The server function is called only once the new amount is stored. If that call fails, the
    /// error is logged and the mirror keeps the amount, because the cloud already holds it.
    /// </summary>
    private void StaminaStored(int stamina)
    {
        StaminaAmount = stamina;
        Follow(client.ServerFunction("staminaUpdateTime"),
            "staminaUpdateTime Updated to Database successfully", "Error updating staminaUpdateTime to Database: ");
    }
}
