/*
 * Restarts the game in many conditions and checks that the player's progress survives in its two
 * stores, preferences.db and database.db. Most tests load the profile, call EarnABitOfEverything,
 * take a Summary, relaunch and compare the Summary with the new one. The action given to Relaunch
 * takes effect between the two runs, where it deletes or damages a store or moves the calendar.
 * Because each store can restore the other, a test that is about one of them removes or spoils the
 * other.
 */
using System.Globalization;
using Scuffle.Tools;
using static Scuffle.Game.Online.AchievementReporter;

namespace Scuffle.Tests.Online;

public sealed class RelaunchTests : SavedGameTest
{
    [Fact]
    public void A_first_launch_seeds_the_profile_without_a_word()
    {
        Session.LoadProfile();
        Play(1);

        // Purse gives vudozu, obsidian and stamina, in this order.
        Assert.Equal((1000, 100, 100), Purse);
        Assert.Equal((1000, "Player1"), (PlayerProfile.totalVudozu, PlayerProfile.username));
        Assert.Equal(["T003", "F001", "P001"], Player.acquiredItems);
        Assert.Equal(("T003", "F001", "P001"), (Player.Torso, Player.Feet, Player.Hands));
        Assert.Equal((1f, 1), (Preferences.GetFloat("Volume"), Preferences.GetInt("TouchScreenSetup")));
        Assert.True(VerifiedPreferences.Verify("ControlBForcedSet"));
        Assert.False(GenericPopUp.instance!.IsOpen);
        Assert.DoesNotContain(Logged, entry => entry.Severity == Severity.Error);

        // The new player's slots all go out, the back piece before the neck piece.
        Assert.InRange(WriteOf("Torso_Back"), 0, WriteOf("Torso_Neck") - 1);
        // FindIndex gives -1 when there is no such entry, which the lower bound of 0 turns into a
        // failure.
        int WriteOf(string slot) => Logged.FindIndex(entry => entry.Text.StartsWith($"Updating {slot} on cloud. Before: "));
    }

    [Theory]
    [InlineData("", "en-US")]
    [InlineData("preferences.db", "pt-BR")]
    [InlineData("database.db", "pt-BR")]
    public void Everything_earned_comes_back_while_either_store_is_left(string lost, string culture)
    {
        Session.LoadProfile();
        EarnABitOfEverything();
        var before = Summary();
        var usual = CultureInfo.CurrentCulture;
        try
        {
            // Brazilian Portuguese writes a decimal comma, so a number saved or read by the
            // current culture would alter the Summary.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // File.Delete ignores a file that doesn't exist, so the case without a loss deletes
            // nothing.
            Relaunch(() => File.Delete(PathOf(lost == "" ? "nothing" : lost)));
            Assert.Equal(before, Summary());

            // A player the cloud knows is not seeded afresh: without the device's own choice the game starts silent.
            Assert.Equal(lost == "preferences.db" ? 0 : 1, Preferences.GetFloat("Volume"));

            // Nothing is deleted this time, which shows that the recovered state holds for a
            // further start.
            Relaunch();
            Assert.Equal(before, Summary());
            // The name is kept in the database alone, so losing that brings back the default.
            Assert.Equal(lost == "database.db" ? "Player1" : "Kestrel77", PlayerProfile.username);

            // Now only the preferences are left. Where they were the store lost at first, this
            // proves that they were rebuilt from the database.
            Relaunch(() => File.Delete(PathOf("database.db")));
            Assert.Equal(before, Summary());
        }
        finally
        {
            // Restored even after a failure, so that the culture doesn't leak into whatever runs
            // next on this thread.
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Theory]
    [InlineData("garbage", null)]
    [InlineData("emptied", null)]
    [InlineData("cut short", null)]
    [InlineData(Wallet, "{oops")]
    [InlineData(Wallet, """{"vudozuAmount":"lots","obsidianAmount":100}""")]
    [InlineData("user-chips/local-player", """{"acquiredChips":{"a":{"effects":7}}}""")]
    public void A_damaged_database_is_kept_aside_and_reported_and_the_device_restores_it(string damage, string? document)
    {
        Session.LoadProfile();
        EarnABitOfEverything();
        var before = Summary();

        var file = PathOf("database.db");
        // The first three cases wreck the file itself. In the others the damage is the key of one
        // document, whose value is overwritten inside a database that still opens.
        Relaunch(damage switch
        {
            "garbage" => () => File.WriteAllText(file, new string('?', 4096)),
            "emptied" => () => File.WriteAllText(file, ""),
            "cut short" => () => File.WriteAllBytes(file, File.ReadAllBytes(file)[..^9]),
            _ => () => Sql("database.db", $"UPDATE documents SET value = '{document}' WHERE key = '{damage}'"),
        });

        Assert.Equal(before, Summary());
        // One unreadable document is enough to set the whole database aside, and just once.
        Assert.EndsWith("database.db", Assert.Single(SetAside));
        Assert.Equal("A save was damaged", The<NoticeBanner>().title.Text);
    }

    [Theory]
    [InlineData("LoreUnlocks")]
    [InlineData("AchievementCounters")]
    [InlineData("StoreRareChips")]
    [InlineData("ObsidianAmount")]
    [InlineData("PlayerProfile")]
    public void An_unreadable_preference_costs_that_key_alone(string key)
    {
        Session.LoadProfile();
        EarnABitOfEverything();
        var (vudozu, obsidian, stamina) = Purse;
        var counts = (PlayerProfile.totalVudozu, PlayerProfile.sRankCount);

        Relaunch(() =>
        {
            // Without the database the preferences are the only source, so the spoilt key can't be
            // filled in from elsewhere.
            File.Delete(PathOf("database.db"));
            Sql("preferences.db", $"UPDATE preferences SET value = '[{{oops' WHERE key = '{key}'");
        });

        Assert.Equal("[{oops", File.ReadAllText(Assert.Single(SetAside)));
        // A lost obsidian amount comes back as 0, not as the 100 that a new player gets.
        Assert.Equal((vudozu, key == "ObsidianAmount" ? 0 : obsidian, stamina), Purse);
        Assert.Equal(counts, (PlayerProfile.totalVudozu, PlayerProfile.sRankCount));
        Assert.Equal(key != "LoreUnlocks", PlayerProfile.IsLoreUnlocked("StoryStage01LoreUnlock"));
        Assert.Equal(key != "PlayerProfile", Player.storyStages.Count == 1);
        Assert.Contains("T003", Player.acquiredItems);
    }

    [Fact]
    public void Verified_flags_are_signed_with_a_key_made_once_for_this_installation()
    {
        Session.LoadProfile();
        // Read before the relaunch, since the settings may be replaced by it; the two keys must be
        // equal.
        var key = Backend.Settings.verificationKey;

        Relaunch();

        Assert.Matches("^[0-9a-f]{64}$", key);
        Assert.Equal(key, Backend.Settings.verificationKey);
        Assert.True(VerifiedPreferences.Verify("ControlBForcedSet"));

        // Signed with that key, and not with one that shipped with the game.
        var signature = System.Security.Cryptography.HMACSHA256.HashData(
            System.Text.Encoding.UTF8.GetBytes(key), System.Text.Encoding.UTF8.GetBytes("ControlBForcedSet=1"));
        // Computes the signature independently: HMAC-SHA256 over "name=value", in lower-case hex.
        Assert.Equal(Convert.ToHexStringLower(signature), Preferences.GetString("ControlBForcedSet.signature"));
    }

    [Fact]
    public void A_player_who_dismantled_everything_can_still_start_and_gets_no_new_starter_kit()
    {
        Session.LoadProfile();
        // ToList makes a copy, because removing items while looping over the list itself would
        // throw.
        Player.acquiredItems.ToList().ForEach(Player.RemoveAcquiredItem);

        Relaunch();

        Assert.Empty(Player.acquiredItems);
    }

    [Fact]
    public void Quitting_before_the_documents_arrive_leaves_the_save_alone()
    {
        Session.LoadProfile();
        EarnABitOfEverything();
        var before = Summary();
        Reopen();
        // Holds the documents back so that the game can be closed while it still waits for them.
        Backend.Outages.Delay(ServiceCall.Listen, 1000);
        Session.Launch();
        PlayUntil(() => FirebaseManager.instance!.IsAwaitingDocuments);

        // Deleting the database leaves the preferences to answer for the save. Had quitting
        // written the half-loaded profile there, the Summary would differ.
        Relaunch(() => File.Delete(PathOf("database.db")));

        Assert.Equal(before, Summary());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_in_a_fight_or_as_its_results_appear_loses_nothing(bool toTheEnd)
    {
        var play = new Playthrough(Outing.Find("Stage1-3")!, Session, new PlayOptions(Assist: true));
        // Stops either on the tick that records the stage as cleared or in mid-fight, once five
        // hits have been dealt.
        while (toTheEnd ? Player.storyStages.Count == 0 : CounterList[ACHIEVEMENTCOUNTERID.HITS_DEALT].count < 5)
        {
            // A run that ends before the condition is met fails here instead of looping forever.
            Assert.Equal(Outcome.Playing, play.Outcome);
            play.Tick();
        }

        // The database hands chips back in the order of their ids.
        Player.acquiredChips.Sort((one, other) => string.CompareOrdinal(one.id, other.id));
        var before = Summary();

        Relaunch();

        Assert.Equal(before, Summary());
    }

    [Fact]
    public void Without_a_cloud_client_the_device_is_read_and_never_wiped()
    {
        Session.LoadProfile();
        EarnABitOfEverything();
        var before = Summary();
        // The session is reopened but not launched, so there is no cloud client. Saving comes
        // before loading, so a save that wiped the device would show in what is read back.
        Reopen();

        PlayerProfile.SaveGame();
        PlayerProfile.LoadGame();

        Assert.Equal(before, Summary());
    }

    [Fact]
    public void Stamina_grows_while_playing_and_while_away()
    {
        Session.LoadProfile();
        PlayerProfile.UpdateStamina(PlayerProfile.SPEND, 61);
        // Stamina must grow even with game time stopped. From 100 - 61 = 39 it gains a point every
        // 180 seconds: none after 179, one after 181.
        Clock.Scale = 0;
        Play(179);
        Assert.Equal(39, PlayerProfile.StaminaAmount);
        Play(2);
        Assert.Equal(40, PlayerProfile.StaminaAmount);

        // 1000 s away is five points and 100 s over. 79 more make 179, still no point, and one
        // more second completes it. A calendar set back gives nothing, and the 555 points of the
        // last absence stop at the cap of 100.
        foreach (var (secondsAway, stamina) in new[] { (1000, 45), (79, 45), (1, 46), (-5000, 46), (100000, 100) })
        {
            Relaunch(() => Calendar.Advance(seconds: secondsAway));
            Assert.Equal(stamina, PlayerProfile.StaminaAmount);
        }
    }

    [Fact]
    public void Chip_stocks_keep_their_gaps_until_they_expire()
    {
        Session.LoadProfile();
        Assert.Equal([3, 4, 6, 2, 3, 4], ChipInstance.getAllChips().Select(stock => stock.chips.Count));
        Assert.Equal([10, 7, 5, 5, 4, 2], ChipInstance.getAllChips().Select(stock => (int)stock.chips.Min(chip => chip.points)));
        var rare = ChipInstance.rare.chips[0].id;
        // Leaves a gap in the epic stock, which must not be refilled by a mere restart.
        Player.BuyChip(ChipInstance.epic.chips[0]);

        // The absences add up to 23, 24 and 72 hours: the rare chip goes at 24, while the epic
        // stock keeps its gap then and is full again at 72.
        foreach (var (hoursAway, rareKept, epics) in new[] { (23, true, 2), (1, false, 2), (48, false, 3) })
        {
            Relaunch(() => Calendar.Advance(hoursAway));
            Assert.Equal((rareKept, epics),
                (ChipInstance.IsOnSale(rare), ChipInstance.GetChipStoreByRarity("epic", "CHIP")!.chips.Count));
        }
    }

    [Fact]
    public void A_refused_start_is_explained_and_ends_even_unanswered()
    {
        DataFolder.Report(StorageProblem.InUse, "The folder is taken.");
        SceneLoader.LoadNow(nameof(CannotStart));
        Play(1);

        Assert.Equal(("Already running", false), (GenericPopUp.instance!.title.Text, World.HasQuit));
        // Nobody answers the pop-up, so the game has to quit by itself.
        PlayUntil(() => World.HasQuit, seconds: 10);
    }

    [Fact]
    public void A_second_copy_is_turned_away()
    {
        // The test's own hold on the folder is released first; the exclusive stream then plays the
        // part of a running copy.
        DataFolder.Close();
        using var firstCopy = new FileStream(PathOf("running.lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        Assert.StartsWith("Another copy", Assert.Throws<StorageException>(() => DataFolder.Open(Folder)).Message);
    }

    /// <summary>
    /// Touches each kind of progress that Summary compares, so that a store which drops one of them
    /// is noticed. The money comes first because the hat and the chip are paid from it.
    /// </summary>
    private static void EarnABitOfEverything()
    {
        Player.AddMoney(500000, 0);
        var hat = ItemInstance.Heads.First(item => item.rarity == Item.Rarity.Common);
        Player.BuyItem(hat);
        Player.Equip(hat);
        var chip = ChipInstance.rare.chips[0];
        Player.BuyChip(chip);
        Player.Equip(chip, "Slot 2");
        Player.RegisterMissionComplete(41000, "A", "StoryStage1", "");
        Player.RegisterMissionComplete(52000, "S", "Mission3", "0123456789abcdef0123456789abcdef");
        PlayerProfile.UnlockLore("StoryStage01LoreUnlock");
        PlayerProfile.UpdateStatSRank();
        PlayerProfile.EnableBersekerMode();
        PlayerProfile.SetActiveEffects();
        Spawn("{ UsernameInput: { inputField: Field }, /Field: { extends: ui/input-field } }").Require<UsernameInput>()
            .ValidateInput("Kestrel77");

        // These two are followed by no save but that of quitting.
        PlayerProfile.UpdateObsidian(PlayerProfile.RECEIVE, 7);
        IncrementAchievementCounter(ACHIEVEMENTCOUNTERID.HITS_DEALT, 12);
    }

    // A bought chip's "acquired" mark is set only after its record has gone to the cloud.
    private static string Summary() => string.Join('\n',
        Purse, PlayerProfile.totalVudozu, PlayerProfile.sRankCount, PlayerProfile.bersekerEnabled,
        Json.Write(Player).Replace("\"acquired\": true", "\"acquired\": false"),
        Json.Write(PlayerProfile.loreUnlocks), Json.Write(ConvertAchievementCountersToString()),
        Json.Write(SkillSetHolder.skillList));
}
