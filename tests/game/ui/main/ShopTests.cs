/*
 * Checks the shop and the locker as two views of one profile: trying on, buying, wearing and
 * selling items, with the fighter's look, the tiles and the balance kept in step. Tests change the
 * profile through Player, act by clicks, and read Hub.red for what the fighter wears, GetSkinItem
 * for the shop's tile and GetEquipItem for the locker's entry. A new profile has 1000 to spend,
 * the base of the sums here. The rest covers the shop's lesson, its camera, links and a text
 * helper.
 */
namespace Scuffle.Tests.UI;

public class ShopTests : MainScreenTest
{
    /// <summary>
    /// A new profile owns and wears this item, which the tests that sell it or take it off rely on.
    /// </summary>
    private const string Jacket = "T003";

    /// <summary>
    /// A new profile does not own this one, and its price is more than the 1000 at hand.
    /// </summary>
    private static Item Bob => ItemInstance.GetItemByID("H001")!;

    [Fact]
    public void An_item_is_tried_on_bought_once_and_worn()
    {
        var price = ItemRarity.GetCosmeticBuyPrice(Bob.rarity, Bob.slot);
        Arrive("Shop", "Rail/Head", Bob.itemName);
        Assert.True(Hub.red.CheckEquippedItem(Bob));

        Click("Act");
        // Also closes the message, which has to be gone before the next click on Act.
        AssertMessage("NoMoney");
        Assert.Equal((1000, false), (PlayerProfile.VudozuAmount, Player.CheckIfItemAcquired(Bob.id)));

        // Adds exactly the price, so the balance is back at 1000 after one purchase and a second
        // charge would show.
        Player.AddMoney(price, 0);
        Click("Act");
        Assert.Equal(("1,000", "Acquired"), (Hub.vudozuText.Text, Hub.GetSkinItem(Bob.id)!.status.Text));
        // Act buys an item that is not owned and puts on one that is, so this click wears it.
        Click("Act", "Back");
        Assert.Equal((Bob.id, 1000), (Player.Head, PlayerProfile.VudozuAmount));
        Assert.True(Hub.red.CheckEquippedItem(Bob));

        // The locker has no entry for the new item until the screen is loaded again.
        Assert.Null(Hub.GetEquipItem(Bob.id));
        Arrive();
        Assert.True(Hub.GetEquipItem(Bob.id)!.equippedPanel.Active);
    }

    /// <summary>
    /// A click tries on an item that is not worn and takes off one that is, so both cases flip the
    /// look at first. Back keeps the flipped look, and opening the locker restores what the profile
    /// holds. The null category skips the rail, because the shop opens on a list that has the
    /// jacket.
    /// </summary>
    [Theory]
    [InlineData("Rail/Head", "H001", false)]
    [InlineData(null, Jacket, true)]
    public void Trying_on_or_taking_off_in_the_shop_lasts_until_the_locker_opens(string? category, string id, bool wornAtFirst)
    {
        var item = ItemInstance.GetItemByID(id)!;
        Arrive(category is null ? ["Shop", item.itemName] : ["Shop", category, item.itemName]);
        Assert.NotEqual(wornAtFirst, Hub.red.CheckEquippedItem(item));
        Click("Back");
        Assert.NotEqual(wornAtFirst, Hub.red.CheckEquippedItem(item));
        Click("Locker");
        Assert.Equal((wornAtFirst, wornAtFirst), (Hub.red.CheckEquippedItem(item), Player.CheckIfItemEquipped(id)));
    }

    [Fact]
    public void Each_list_runs_from_common_to_epic_and_the_camera_follows_the_open_one()
    {
        Arrive("Shop", "Rail/Feet");
        foreach (var category in Hub.skinCategories)
        {
            var rarities = category.container.Children.Select(tile => tile.Require<ShopItemSkin>().item.rarity).ToList();
            // Equal to its own sorted copy means that the list is in order, with repeats allowed.
            Assert.Equal(rarities.Order(), rarities);
            Assert.Equal(category.categoryName == "Feet", category.container.Active);
        }

        PlayUntil(() => Hub.shopCamera.Position == Hub.shopCamera.Feet);
        // A second click on the open category sends the camera back to the full body.
        Click("Rail/Feet");
        PlayUntil(() => Hub.shopCamera.Position == Hub.shopCamera.fullBody);
    }

    [Fact]
    public void An_item_that_takes_either_currency_shows_the_one_that_will_be_charged()
    {
        Arrive();
        var tile = Hub.GetSkinItem(Bob.id)!;
        // The item costs 35,000 in one currency or 240 in the other. With 1000 the first is out of
        // reach, so the tile shows 240; 35000 more covers it and the tile changes over, with no
        // frame run in between.
        tile.item = new Item { id = "either", slot = Item.Slot.Head, buyWithObsidian = true };
        Player.AddMoney(0, 1);
        Assert.Equal(("240", Hub.ObsidianSprite), (tile.valueText.Text, tile.currencyIcon.picture));
        Player.AddMoney(35000, 0);
        Assert.Equal(("35,000", Hub.VudozuSprite), (tile.valueText.Text, tile.currencyIcon.picture));
    }

    [Fact]
    public void The_shop_and_the_locker_agree_on_what_is_worn()
    {
        var other = ItemInstance.Torsos.First(item => item.slot == Item.Slot.Torso && item.id != Jacket);
        Player.AddItem(other.id);
        Arrive("Shop", other.itemName, "Act");
        // The locker's entries are read while the shop is still open, so wearing an item there
        // must update them at once.
        Assert.True(Hub.GetEquipItem(other.id)!.equippedPanel.Active);
        Assert.False(Hub.GetEquipItem(Jacket)!.equippedPanel.Active);

        Click("Back", "Locker", "Rail/Torso");
        Click(Hub.GetEquipItem(Jacket)!.Owner.Child("Use")!);
        Assert.Equal(("Acquired", "Equipped"), (Hub.GetSkinItem(other.id)!.status.Text, Hub.GetSkinItem(Jacket)!.status.Text));
    }

    [Fact]
    public void A_change_of_language_reaches_the_pages_already_built()
    {
        var chip = Own(effects: [new(EffectId.Might, 3)]);
        Player.Equip(chip, "Slot1");
        // Opens the chip page and leaves it, so that it is already built and hidden when the
        // language changes.
        Arrive("Locker", "Rail/Chips", "Back");
        Localisation.Language = Localisation.Portuguese;
        var pin = MissionManager.instance!.stages.Find(pin => pin.storyMissionData is not null)!;
        Assert.Equal(("História", "1.000"), (pin.title!.Text, Hub.vudozuText.Text));

        Click("Locker", "Rail/Chips");
        Assert.Contains("Força", Hub.ownedChips[0].caption!.Text);
        // Looks through the labels of the whole world, not just the open page, for English text
        // left behind.
        Assert.DoesNotContain(World.FindComponents<Label>(), label => label.Text.Contains("Might"));
    }

    [Fact]
    public void Selling_asks_first_and_pays_once()
    {
        var jacket = ItemInstance.GetItemByID(Jacket)!;
        // Button2 declines the sale, so the jacket must still be worn.
        Arrive("Locker", "Rail/Torso", "Sell", "Button2");
        Assert.True(Player.CheckIfItemEquipped(Jacket));

        Click("Sell");
        // Asks for the same sale again while the question is open; the single confirmation must
        // still pay only once.
        Hub.GetEquipItem(Jacket)!.DismantleItem();
        Click("Button1");
        Assert.Equal(1000 + ItemRarity.GetCosmeticSellPrice(jacket.rarity, jacket.slot), PlayerProfile.VudozuAmount);
        // The balance has to be in the preferences already, without a call to save.
        Assert.Equal(PlayerProfile.VudozuAmount, Preferences.GetInt("VudozuAmount"));
        Assert.False(Player.CheckIfItemAcquired(Jacket) || Player.CheckIfItemEquipped(Jacket));
        Assert.False(Hub.red.CheckEquippedItem(jacket));
        Assert.True(Hub.GetSkinItem(Jacket)!.priceSlot.Active);
    }

    [Fact]
    public void What_the_profile_no_longer_owns_is_not_paid_for()
    {
        Arrive("Locker", "Rail/Torso", "Sell");
        // The item goes while the question is open, so ownership must be checked again at the
        // confirmation.
        Player.RemoveAcquiredItem(Jacket);
        Click("Button1");
        Assert.Equal(1000, PlayerProfile.VudozuAmount);
    }

    [Fact]
    public void The_lesson_shows_on_the_first_visit_only()
    {
        Arrive();
        // Has to come after Arrive, which marks the lesson as seen.
        PlayerProfile.viewedTutorial = false;
        Click("Shop", "GotIt", "Back", "Shop");
        Assert.Null(Pressables.Find("GotIt"));
        Assert.True(Preferences.GetBool(SaveKeys.ViewedTutorial));
    }

    [Fact]
    public void A_delayed_camera_move_waits_and_then_arrives()
    {
        Arrive();
        var (camera, start) = (Hub.shopCamera, Hub.shopCamera.Position);
        // The wait of 1 s and the move of 0.2 s end at 1.2 s: at 0.9 s the camera has not moved,
        // and at 1.3 s it is exactly in place.
        camera.Run(camera.MoveToPositionWithDelay(camera.Feet, 0.2f, WaitTime: 1));
        Play(0.9f);
        Assert.Equal(start, camera.Position);
        Play(0.4f);
        Assert.Equal(camera.Feet, camera.Position);
    }

    [Fact]
    public void A_link_that_is_no_web_page_is_not_opened()
    {
        Arrive();
        // A file address stands for the kinds of link that must be refused with a log entry.
        Hub.OpenLink("file:///bin/sh");
        Assert.Contains(Logged, entry => entry.Text.Contains("not the address of a web page"));
    }

    /// <summary>
    /// Null and empty text come back unchanged. An accented first letter is raised too, while the
    /// second word keeps its small c.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("épico chip", "Épico chip")]
    public void Only_a_first_letter_is_raised(string? text, string? raised) =>
        Assert.Equal(raised, StringExtension.FirstCharToUpper(text));
}
