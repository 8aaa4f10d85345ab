/*
 * Checks how chips are bought, placed, replaced, lifted and sold on the main screen, and how the
 * box describes them. Chips and money are put on the profile before Arrive, which loads the screen
 * that reads them; the test then acts by clicks and keys. Results are read from both the profile's
 * equippedChips and the slots of Hub.chipSet, because the two must agree. Placing takes two steps,
 * since Act only starts a wait, held in isEquipping, that a click on a slot completes.
 */
namespace Scuffle.Tests.UI;

public class ChipBoardTests : MainScreenTest
{
    private static ShopChipDescription Box => Hub.effectWindow;

    [Fact]
    public void A_chip_is_bought_placed_and_lifted_and_counts_for_fights_once_the_shop_is_left()
    {
        Player.AddMoney(15000, 0);
        Arrive("Shop", "Rail/Chip");
        var tile = Hub.shopItemChips[0];
        Click(tile.Owner);
        // The first Act buys the chip, the second starts the wait for a slot, and Slot4 ends it.
        // The profile began with 1000, so 16000 less the price leaves 1000 again.
        Click("Act", "Act", "Slot4");
        Assert.Equal(
            ("Slot4", "Equipped", 1000), (Player.equippedChips.Single().slot, tile.status.Text, PlayerProfile.VudozuAmount));
        // The chip is placed but adds nothing yet; its bonus counts only after Back has left the
        // shop.
        Assert.Equal(0, Sum(tile.chip));
        Click("Back");
        Assert.Equal(tile.chip.effects[0].value, Sum(tile.chip));

        // With no wait running, a click on the filled slot picks its chip, and Act then lifts it.
        Click("Shop", "Rail/Chip", "Slot4", "Act");
        Assert.Equal((0, "Acquired"), (Player.equippedChips.Count, tile.status.Text));
        Click("Back");
        Assert.Equal(0, Sum(tile.chip));
    }

    [Fact]
    public void A_chip_replaces_the_one_in_its_slot_and_is_there_on_the_next_visit()
    {
        var (old, fresh) = (Own(), Own());
        Player.Equip(old, "Slot2");
        Arrive("Locker", "Rail/Chips");
        Click(EntryOf(fresh));
        Click("Act");
        // The waiting chip is not of the core type, so the core slot must not be open to a press.
        Assert.Null(Pressables.Find("CoreSlots/Core"));
        Click("Slot2");
        // Loads the screen again, so the slot that is checked below was filled from the profile
        // and not left from the click.
        Arrive();
        Assert.Equal(fresh.id, Player.equippedChips.Single().chipID);
        Assert.Equal("Slot2", Hub.chipSet.GetEquippedSlotByChip(fresh.id)!.SlotId);
    }

    [Fact]
    public void A_slot_does_not_show_a_chip_that_the_profile_refused()
    {
        var core = Own(Chip.CoreType);
        // The placed core names a slot that this board lacks, so the board shows its core slot as
        // free while the profile already has a core. When the profile refuses the second one, the
        // slot must stay available with a clear image.
        Player.Equip(Own(Chip.CoreType), "A slot of another board");
        Arrive("Locker", "Rail/Cores");
        Click(EntryOf(core));
        Click("Act", "CoreSlots/Core");
        Assert.All(Hub.chipSet.chipSlots, slot => Assert.Equal((true, 0), (slot.available, slot.image.colour.A)));
    }

    /// <summary>
    /// Act leaves the wait because the same button reads Cancel while it lasts. In the last case
    /// Button1 confirms the sale of the waiting chip.
    /// </summary>
    [Theory]
    [InlineData("Act")]
    [InlineData("CancelChoice")]
    [InlineData("Back")]
    [InlineData("Sell", "Button1")]
    public void The_wait_for_a_slot_can_be_left(params string[] clicks)
    {
        var chip = Own();
        Arrive("Locker", "Rail/Chips");
        Click(EntryOf(chip));
        Click("Act");
        Assert.Equal("Cancel", Box.buttonText.Text);
        Click(clicks);
        Assert.False(Hub.chipSet.isEquipping);
        Assert.All(Hub.chipSet.chipSlots, slot => Assert.Equal((false, 0), (slot.isSelecting, slot.image.colour.A)));
    }

    [Fact]
    public void A_chip_still_waits_for_its_slot_after_a_look_at_another_category()
    {
        var chip = Own();
        Arrive("Locker", "Rail/Chips");
        Click(EntryOf(chip));
        Click("Act", "Rail/Head", "Rail/Chips");
        Assert.True(Hub.chipSet.isEquipping);
        Click("Slot3");
        Assert.Equal(("Slot3", false), (Player.equippedChips.Single().slot, Hub.chipSet.isEquipping));
    }

    [Fact]
    public void While_a_chip_waits_the_box_offers_only_to_cancel()
    {
        Player.AddMoney(15000, 0);
        Arrive("Shop", "Rail/Chip");
        Click(Hub.shopItemChips[0].Owner);
        Click("Act", "Act");
        // Choosing another tile changes the chip in the box, but the button must not turn into an
        // offer to buy while the first chip waits.
        Click(Hub.shopItemChips[1].Owner);
        Assert.Equal((Hub.shopItemChips[1].chip, "Cancel", false), (Box.chip, Box.buttonText.Text, Box.priceContainer.Active));
    }

    [Fact]
    public void Escape_ends_the_wait_for_a_slot_before_it_leaves_the_page()
    {
        var chip = Own();
        Arrive("Locker", "Rail/Chips");
        Click(EntryOf(chip));
        Press(Key.E, Key.Escape);
        // A single Escape may end only the wait, so the Profile panel must still be showing.
        Assert.Equal((false, true), (Hub.chipSet.isEquipping, Hub.IsShowing(StorePanel.Profile)));
    }

    [Fact]
    public void Selling_a_placed_chip_empties_its_slot_and_takes_its_bonus_away()
    {
        var chip = Own();
        Player.Equip(chip, "Slot1");
        // No entry is clicked before Sell, so the sale applies to the chip that the page has
        // chosen on opening.
        Arrive("Locker", "Rail/Chips", "Sell", "Button1", "Back");
        Assert.Equal(1000 + ItemRarity.GetChipSellPrice(chip.rarity, chip.type), PlayerProfile.VudozuAmount);
        Assert.Equal((0, 0, true), (Player.acquiredChips.Count, Sum(chip), Hub.chipSet.GetSlotByID("Slot1")!.available));
    }

    [Fact]
    public void One_explanation_is_open_at_a_time_under_its_line()
    {
        var chip = Own(effects: [new(100, 2), new(101, 3)]);
        Arrive("Locker", "Rail/Chips");
        Click(EntryOf(chip));
        // AsEnumerable selects the Reverse that leaves the list itself in order. Going from the
        // last line up, the shared explanation has to move to just below each clicked line and
        // close the one before.
        foreach (var line in Box.effects.AsEnumerable().Reverse())
        {
            Click(line.Owner);
            Assert.Equal(line, Box.effects.Single(other => other.isActive));
            Assert.Equal(line.Owner.SiblingIndex + 1, Box.EffectContent.SiblingIndex);
        }

        // A second click on the same entry clears the choice, and the box falls back to a single
        // line.
        Click(EntryOf(chip));
        Assert.Equal(Localisation.Translate("NoChipEquipped"), Box.effects.Single().title.Text);
    }

    [Fact]
    public void The_comparison_adds_a_chips_points_to_the_boards()
    {
        Player.Equip(Own(effects: [new(100, 2)]), "Slot1");
        Arrive();
        // The board has 2 points of effect 100. The chip brings 1 more, shown as a gain beside the
        // 2, and 3 of effect 101, which the board lacks, so that whole line is a gain.
        Box.ListPlayerEffectsWithDifference(new Chip { effects = [new(100, 1), new(101, 3)] });
        Assert.Equal(
            ["Guts: +2 (<color=green>+1</color>)", "<color=green>Might (+3)</color>"],
            Box.effects.Select(line => line.title.Text));
    }

    /// <summary>
    /// Reads the skill value of the chip's first effect alone, so it tells whether this chip counts
    /// only while no other source gives that effect.
    /// </summary>
    private static int Sum(Chip chip) => SkillSetHolder.GetSkillValue(chip.effects[0].id);
}
