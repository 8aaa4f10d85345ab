/*
 * Exercises the player's saved progress: purchases, the chip board, the log of cleared stages and
 * the stored JSON. xUnit builds a new instance for each test case, so the constructor loads a
 * profile before every one of them. The profile is static state, and the tests change it through
 * Player or PlayerProfile. They read the outcome back from the wallet, the player's lists, the
 * pop-up or Preferences.
 */
using System.Text.Json.Nodes;

namespace Scuffle.Tests.Progression;

public sealed class RecordTests : GameTest
{
    public RecordTests() => Session.LoadProfile();

    private static CharacterSettings Player => PlayerProfile.player;

    private static (int, int) Wallet => (PlayerProfile.VudozuAmount, PlayerProfile.ObsidianAmount);

    /// <summary>
    /// The rows pin prices at their edges. An uncommon Legs item that also takes obsidian costs
    /// 150000 vudozu, and with 149999 the purchase falls back to obsidian, 999 - 699 = 300. The
    /// epic item ignores 999999 vudozu and needs 240 obsidian, so 239 buys nothing.
    /// </summary>
    [Theory]
    [InlineData(Item.Rarity.Common, Item.Slot.Torso_Neck, false, 20000, 0, 0, 0, true)]
    [InlineData(Item.Rarity.Rare, Item.Slot.Hands, false, 349999, 999, 349999, 999, false)]
    [InlineData(Item.Rarity.Uncommon, Item.Slot.Legs, true, 150000, 999, 0, 999, true)]
    [InlineData(Item.Rarity.Uncommon, Item.Slot.Legs, true, 149999, 999, 149999, 699, true)]
    [InlineData(Item.Rarity.Epic, Item.Slot.Head, false, 999999, 240, 999999, 0, true)]
    [InlineData(Item.Rarity.Epic, Item.Slot.Head, false, 999999, 239, 999999, 239, false)]
    public void An_item_is_paid_once_in_the_currency_of_its_rarity(
        Item.Rarity rarity, Item.Slot slot, bool orObsidian, int vudozu, int obsidian, int vudozuLeft, int obsidianLeft,
            bool bought)
    {
        var item = new Item { id = "X", rarity = rarity, slot = slot, buyWithObsidian = orObsidian };
        (PlayerProfile.VudozuAmount, PlayerProfile.ObsidianAmount) = (vudozu, obsidian);

        Player.BuyItem(item);
        // The second call must neither charge nor complain. In the first row the wallet is already
        // at 0 by now, yet the pop-up has to stay closed, so ownership must count before funds do.
        Player.BuyItem(item);

        Assert.Equal((vudozuLeft, obsidianLeft), Wallet);
        // The pop-up is the mirror image of the purchase: open after a refusal, closed after a
        // success.
        Assert.Equal((bought, !bought), (Player.CheckIfItemAcquired("X"), GenericPopUp.instance!.IsOpen));
    }

    [Fact]
    public void Only_a_chip_that_is_in_stock_is_paid_for()
    {
        // A loaded profile starts with 1000 vudozu and 100 obsidian, so this makes 100000. The
        // core takes 75000 of it and leaves the 25000 expected below; the other three attempts
        // must change neither wallet nor chip list.
        Player.AddMoney(99000, 0);
        var core = ChipInstance.rarecore.chips[0];

        Player.BuyChip(core);
        Player.BuyChip(core);
        Player.BuyChip(new Chip(Item.Rarity.Uncommon, "chip", maxPoints: true));
        Player.BuyChip(ChipInstance.epiccore.chips[0]);

        Assert.Equal((25000, 100), Wallet);
        Assert.Equal([core], Player.acquiredChips);
    }

    [Fact]
    public void The_board_holds_six_chips_and_a_core_and_sums_their_effects()
    {
        // Indexes 0 to 6 are plain chips and 7 and 8 are cores, so chip 6 and core 8 are one too
        // many of their kind. The index also serves as chip id and, for cores, as effect id.
        foreach (var (i, type) in Enumerable.Repeat("chip", 7).Concat(["core", "core"]).Index())
        {
            var chip = new Chip { id = $"{i}", type = type, effects = [new(type == "core" ? i : 105, 1), new(101, 3)] };
            Player.AddChip(chip);
            Player.Equip(chip, $"Slot {i}");
            // Placing the same chip in a second slot must not add a second entry for it.
            Player.Equip(chip, "Again");
        }

        Assert.Equal(["0", "1", "2", "3", "4", "5", "7"], Player.equippedChips.Select(placed => placed.chipID));
        // Effects with the same id are summed, in order of first appearance: 105 comes from six
        // chips (6 x 1), 101 from all seven pieces (7 x 3 = 21), and 7 from the one core.
        Assert.Equal([(105, 6), (101, 21), (7, 1)],
            Player.GetActiveChipEffects().Select(effect => (effect.id, (int)effect.value)));
        Assert.False(GenericPopUp.instance!.IsOpen);

        // Naming a slot refuses a surplus chip silently, as checked above, whereas this overload
        // without a slot tells the player why.
        Player.Equip(Player.GetChipByID("6")!);
        Assert.Equal("You can't equip more than 6 chips.", GenericPopUp.instance.message.Text);
    }

    [Fact]
    public void A_clear_log_keeps_the_five_newest_and_only_story_and_missions_have_one_even_without_a_server_id()
    {
        for (var score = 1; score <= 6; score++)
        {
            Player.RegisterMissionComplete(score, "B", "StoryStage2", "ignored");
            Frames(2);
        }

        // HordeDome must leave no trace in either list. The two missions are logged under their
        // last argument, and an empty one still counts.
        Player.RegisterMissionComplete(1, "C", "HordeDome", "HordeDome");
        Player.RegisterMissionComplete(1, "C", "Mission4", "today");
        Player.RegisterMissionComplete(1, "C", "Mission5", "");

        var log = Assert.Single(Player.storyStages);
        Assert.Equal([2, 3, 4, 5, 6], log.scores);
        Assert.Equal((5, 5, 5), (log.finishedDates.Count, log.finishedDatesToDB.Count, log.ranks.Count));
        Assert.Equal(["today", ""], Player.missionStages.Select(clear => clear.id));
        // A mission counts as done only for the id it was cleared under, so the same level under
        // another id is open again.
        Assert.False(Player.CheckIfMissionAlreadyCompleted("Mission4", "tomorrow"));
    }

    [Fact]
    public void The_stored_forms_keep_their_keys_and_forgive_gaps()
    {
        Player.RegisterMissionComplete(1, "C", "StoryStage1", "");
        Player.AddChip(new Chip(Item.Rarity.Common, "chip", maxPoints: true));
        // Nothing here asks for a save, so the changes above must have written the profile
        // themselves.
        var stored = JsonNode.Parse(Preferences.GetString("PlayerProfile"))!;

        Assert.Equal(
            "Head Head_Top Head_Middle Head_Bottom Torso Torso_Neck Torso_Back Torso_Arm Hands Legs Feet "
            + "acquiredItems acquiredChips equippedChips storyStages missionStages",
            Keys(stored));
        Assert.Equal("id type points effects rarity price acquired", Keys(stored["acquiredChips"]![0]));
        Assert.Equal("id finishedDates finishedDatesToDB scores ranks", Keys(stored["storyStages"]![0]));
        // Written on its own, the record leaves out finishedDates, which the profile's stored form
        // above does contain.
        Assert.Equal("id finishedDatesToDB scores ranks", Keys(JsonNode.Parse(Json.WriteCompact(Player.storyStages[0]))));

        // A null string reads as empty, a null list as an empty list, and a null entry inside a
        // list is dropped.
        var gappy = Json.Read<CharacterSettings>("""{ "Head": null, "storyStages": null, "acquiredChips": [null] }""")!;
        Assert.Equal(("", 0, 0), (gappy.Head, gappy.storyStages.Count, gappy.acquiredChips.Count));
        // Dates arrive as month/day/year text. One that can't be parsed becomes a 1970 date and
        // keeps its place, so the dates still line up with the other lists.
        gappy.SetMissionChangesFromDB([new ClearedMission { finishedDatesToDB = ["12/25/2029 10:00:00", "soon"] }]);
        Assert.Equal([2029, 1970], gappy.missionStages[0].finishedDates.Select(date => date.Year));

        // Joins the keys in written order, so a reordered member fails the test as well as a
        // renamed one.
        static string Keys(JsonNode? record) => string.Join(' ', record!.AsObject().Select(member => member.Key));
    }
}
