/*
 * Checks how the profile in memory and the documents in database.db keep each other up to date.
 * Player actions change the profile at once, Frames and Play give the writes and their echoes time
 * to pass, and Stored reads what really reached the file. WriteRemotely changes a document on a
 * separate connection, as another device would, and Relaunch shows what survives a restart. The
 * constructor loads the profile, so a test begins with a purse of 1000, 100 and 100.
 */
using static Scuffle.Game.Online.AchievementReporter;

namespace Scuffle.Tests.Online;

public sealed class SynchronisationTests : SavedGameTest
{
    public SynchronisationTests() => Session.LoadProfile();

    [Fact]
    public void Remote_changes_arrive_within_a_second_and_within_their_limits()
    {
        PlayerProfile.EnableBersekerMode();
        // Spending first brings stamina to 50, so the remote 150 can be seen to arrive cut to 100
        // rather than be ignored.
        PlayerProfile.UpdateStamina(PlayerProfile.SPEND, 50);
        Frames(3);
        WriteRemotely(Wallet, "vudozuAmount", "77");
        WriteRemotely(User, "StaminaAmount", "150");
        WriteRemotely(User, "totalVudozu", "5");
        WriteRemotely(User, "bersekerEnabled", "json('false')");

        Play(1);

        Assert.Equal((77, 100, 100), Purse);
        // These two resist the remote change: the total is not lowered from 1000 to 5, and an
        // enabled mode is not switched off.
        Assert.Equal((1000, true), (PlayerProfile.totalVudozu, PlayerProfile.bersekerEnabled));

        WriteRemotely(Wallet, "obsidianAmount", "'plenty'");
        Play(1);

        // Text in a numeric field is not taken over. The stored value goes back to 100 and the
        // rejected content is kept in a file in the damaged folder.
        Assert.Equal(((77, 100, 100), 100L), (Purse, Stored(Wallet, "obsidianAmount")));
        Assert.Contains("plenty", File.ReadAllText(Assert.Single(SetAside)));
    }

    [Fact]
    public void Renaming_a_guest_does_not_write_an_empty_profile_over_the_real_one()
    {
        PlayerProfile.UpdateStatSRank();
        PlayerProfile.EnableBersekerMode();

        Relaunch(() => WriteRemotely(User, "username", "'Guest'"));
        Frames(5);

        // SQLite's json_extract returns a JSON true as the integer 1, which is why the last value
        // is 1L.
        Assert.Equal(["Player1", 1L, 100L, 1L],
            new[] { "username", "sRankCount", "StaminaAmount", "bersekerEnabled" }.Select(key => Stored(User, key)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_value_changed_and_changed_back_before_its_write_completes_ends_where_it_was_left(int framesLate)
    {
        Backend.Outages.Delay(ServiceCall.Write, framesLate);
        PlayerProfile.UpdateVudozu(PlayerProfile.SPEND, 400);
        // With a delay of 10 only 5 frames pass, so the write of 600 is still under way when the
        // amount returns to 1000.
        Frames(framesLate / 2);
        PlayerProfile.UpdateVudozu(PlayerProfile.LOAD_PLAYER_INFO, 1000);

        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            // Checked after every frame, because a late echo of 600 could show briefly and be gone
            // by the end.
            Assert.Equal(1000, PlayerProfile.VudozuAmount);
        }

        Assert.Equal(1000L, Stored(Wallet, "vudozuAmount"));
    }

    [Fact]
    public void The_last_chip_stays_off_the_board_and_stays_dismantled()
    {
        var chip = new Chip(Item.Rarity.Rare, "chip", maxPoints: true);
        Player.AddChip(chip);
        Player.Equip(chip, "Slot 1");
        Frames(3);
        // The list now holds another object for the same chip. The calls below still pass the old
        // one, so they must not depend on object identity.
        Assert.NotSame(chip, Player.acquiredChips[0]);

        Player.Unequip(chip);
        Frames(3);
        Assert.Empty(Player.equippedChips);

        Player.RemoveAcquiredChips(chip);
        Frames(3);
        Assert.Empty(Player.acquiredChips);
    }

    [Fact]
    public void A_chip_whose_id_looks_like_a_path_keeps_to_its_own_place_in_the_cloud()
    {
        string[] ids = [new Chip(Item.Rarity.Rare, "chip", maxPoints: true).id, "", "a/b", ".."];
        foreach (var id in ids)
        {
            Player.AddChip(new Chip(Item.Rarity.Rare, "chip", maxPoints: true) { id = id });
        }

        Relaunch();

        // Comparing the sorted lists ignores the load order but reveals an id that was lost,
        // altered or stored over another.
        Assert.Equal(ids.Order(), Player.acquiredChips.Select(chip => chip.id).Order());
    }

    [Fact]
    public void What_failed_to_be_written_goes_again_with_its_next_write_and_a_slot_only_with_its_own_change()
    {
        Backend.Outages.Fail(ServiceCall.Write);
        Player.Unequip(ItemInstance.GetItemByID("T003"));
        PlayerProfile.UpdateVudozu(PlayerProfile.SPEND, 100);
        IncrementAchievementCounter(ACHIEVEMENTCOUNTERID.TECHS_USED, 3);
        PlayerProfile.SaveGame();
        Frames(3);
        // Nothing got through: the store still has the old torso item and the full 1000.
        Assert.Equal(("T003", 1000L), (Stored("users-items/local-player", "Torso"), Stored(Wallet, "vudozuAmount")));

        Backend.Outages.Restore(ServiceCall.Write);
        Player.Unequip(ItemInstance.GetItemByID("F001"));
        PlayerProfile.UpdateVudozu(PlayerProfile.SPEND, 1);
        Relaunch();

        // The spends add up to 1000 - 100 - 1 = 899, and the counter arrives without a second
        // SaveGame here. The failed torso change is not repeated by the feet's write, so T003 is
        // back after the restart.
        Assert.Equal(("T003", "", 899, 3),
            (Player.Torso, Player.Feet, PlayerProfile.VudozuAmount, CounterList[ACHIEVEMENTCOUNTERID.TECHS_USED].count));
    }

    [Fact]
    public void Counters_lose_nothing_to_their_own_echo_and_only_the_cloud_can_lower_them()
    {
        const string counters = "users-achievement-counters/local-player";
        var hits = CounterList[ACHIEVEMENTCOUNTERID.HITS_DEALT];
        hits.AddCount(10);
        PlayerProfile.SaveGame();
        // This count is added before the echo of the saved 10 returns. Taking the echo over as it
        // stands would lose it and leave 10 instead of 11.
        hits.AddCount(1);
        Frames(3);
        Assert.Equal(11, hits.count);

        hits.SetCount(4);
        PlayerProfile.SaveGame();
        Frames(3);
        // The store keeps 10: the eleventh hit was never saved, and the local 4 is lower than the
        // stored value, so it is not written.
        Assert.Equal(10L, Stored(counters, "HITS_DEALT"));

        WriteRemotely(counters, "HITS_DEALT", "2");
        Play(1);
        Assert.Equal(2, hits.count);
    }

    [Fact]
    public void A_refused_write_names_what_was_lost_and_gives_the_cause_only_where_it_is_not_known()
    {
        const string unavailable = "The service is unavailable.";
        Backend.Outages.Fail(ServiceCall.Write);
        // One receipt touches both the wallet amount and the running total, so it is reported
        // twice below, with different texts.
        PlayerProfile.UpdateVudozu(PlayerProfile.RECEIVE, 5);
        var chip = new Chip(Item.Rarity.Rare, "chip", maxPoints: true);
        Player.AddChip(chip);
        Player.RemoveAcquiredChips(chip);
        IncrementAchievementCounter(ACHIEVEMENTCOUNTERID.TECHS_USED, 3);
        PlayerProfile.SaveGame();
        Frames(3);

        // Entries are compared as a whole, so severity and text must match exactly, including the
        // trailing space in the totalVudozu message.
        Assert.Contains(new LogEntry(Severity.Error, "Error updating Wallet vudozuAmount to Database: " + unavailable), Logged);
        Assert.Contains(new LogEntry(Severity.Error, "Error sending acquiredChip to Database: " + unavailable), Logged);
        Assert.Contains(new LogEntry(Severity.Error, "Error removing acquiredChip from Database: " + unavailable), Logged);
        Assert.Contains(
            new LogEntry(Severity.Error,
                "Error updating Profile totalVudozu to Database: Database value is greater than the new value "),
            Logged);
        Assert.Contains(
            new LogEntry(Severity.Info,
                "Error sending achievementCounters to Database: Database value is greater than the new value"),
            Logged);
    }

    [Fact]
    public void A_disk_that_refuses_keeps_the_last_good_save_and_tells_the_player()
    {
        // The trigger refuses only new chip documents and leaves the wallet writable. An unchanged
        // wallet below therefore shows that the payment was held back together with the chip.
        Sql("database.db", "CREATE TRIGGER full BEFORE INSERT ON documents WHEN new.key LIKE 'user-chips/%' "
            + "BEGIN SELECT RAISE(ABORT, 'full'); END");

        Player.BuyChip(ChipInstance.epic.chips[0]);
        Frames(5);

        Assert.Equal(100L, Stored(Wallet, "obsidianAmount"));
        Assert.Equal("Cannot save", The<NoticeBanner>().title.Text);

        // Once there is room again, the payment must not be stored without what it bought.
        Sql("database.db", "DROP TRIGGER full");
        PlayerProfile.UpdateVudozu(PlayerProfile.RECEIVE, 1);
        Relaunch();
        // The chip cost 90 of the 100 obsidian, and after the restart payment and chip are both
        // there.
        Assert.Equal((10, 1), (PlayerProfile.ObsidianAmount, Player.acquiredChips.Count));
    }
}
