/*
 * Checks which parts the custom character wears, how they follow the saved profile, and how their
 * meshes, materials and bones are joined. Avatar spawns the model and runs a frame, so
 * PlayerProfile.player has to be set before it is called. AssertWears then compares the
 * character's item list and its visible parts with a list of ids. Both comparisons depend on
 * order, and a newly equipped part stands at the end.
 */
namespace Scuffle.Tests.Progression;

public sealed class CustomCharacterTests : GameTest
{
    [Fact]
    public void A_new_profile_wears_its_starting_items_and_the_defaults()
    {
        Session.LoadProfile();

        AssertWears(Avatar(), "H000 T003 P001 L000 F001");
    }

    [Fact]
    public void An_unknown_id_or_a_missing_record_falls_back_to_the_defaults()
    {
        // The unknown torso falls back to T000, while the unknown Torso_Back simply stays empty,
        // because only the five main slots have a default.
        PlayerProfile.player = new CharacterSettings { Head = "H003", Torso = "gone", Torso_Back = "gone", Head_Top = "A002" };
        AssertWears(Avatar(), "H003 T000 P000 L000 F000 A002");

        PlayerProfile.player = null!;
        AssertWears(Avatar(), "H000 T000 P000 L000 F000");
    }

    /// <summary>
    /// Removing H001 brings back H000 at the end of the list, whereas removing B001 leaves nothing,
    /// as it fills no main slot. Removing T002 while T001 is worn changes nothing, and equipping
    /// T001 twice leaves one copy.
    /// </summary>
    [Theory]
    [InlineData("+T001 +T002", "H000 P000 L000 F000 T002")]
    [InlineData("+T001 +T001", "H000 P000 L000 F000 T001")]
    [InlineData("+H001 -H001", "T000 P000 L000 F000 H000")]
    [InlineData("+B001 -B001", "H000 T000 P000 L000 F000")]
    [InlineData("+T001 -T002", "H000 P000 L000 F000 T001")]
    public void Each_main_slot_always_holds_exactly_one_part(string changes, string worn)
    {
        var red = Avatar();

        foreach (var change in changes.Split(' '))
        {
            if (change[0] == '+')
            {
                red.Equip(ItemNamed(change[1..]));
            }
            else
            {
                red.Unequip(ItemNamed(change[1..]), hasItem: false);
            }
        }

        AssertWears(red, worn);
    }

    [Fact]
    public void A_reset_drops_what_was_only_tried_on()
    {
        PlayerProfile.player.Feet = "F002";
        var red = Avatar();
        // Equip changes the avatar but not the profile, so the reset returns to the recorded F002
        // and drops both F005 and A001.
        red.Equip(ItemNamed("F005"));
        red.Equip(ItemNamed("A001"));

        red.ResetCharacter();

        AssertWears(red, "H000 T000 P000 L000 F002");
    }

    [Fact]
    public void An_items_material_spares_the_skin_and_the_other_parts()
    {
        var red = Avatar();

        red.Equip(ItemNamed("T007"));

        // The first material is the skin, shared by both parts. Only the second is replaced, and
        // only on the part that belongs to the item.
        Assert.Equal(["Red", "Red/Materials/T007"], Materials("T007"));
        Assert.Equal(["Red", "toon"], Materials("H000"));

        IEnumerable<string> Materials(string id) =>
            red.Owner.Child(id)!.Require<SkinnedVisual>().materials.Select(material => material.Name);
    }

    [Fact]
    public void The_fighter_gets_bones_that_move_and_effects_that_outlive_the_rigs_root()
    {
        var fighter = Spawn("{ active: false, PlayerCombat: {} }").Require<PlayerCombat>();
        var red = Spawn("{ extends: models/red-custom, Animator: { graph: fighter } }").Require<CustomCharacter>();
        // The fighter is linked before the first frame, and its bones and effects are examined
        // only after two frames have run.
        red.playerCombat = fighter;

        Frames(2);

        Assert.Equal(
            ["ORG-hand.L", "ORG-hand.R", "ORG-chest", "ORG-hips"],
            Enumerable.Range(0, 4).Select(id => fighter.assistBones[id].Name));
        Assert.Same(fighter.assistBones[2], fighter.grabPivot);
        Assert.Same(fighter.assistBones[3], red.shadow!.follow);
        // The hand has this height only if the bone follows the animated pose.
        Assert.True(fighter.assistBones[0].Position.Y > 1.2f, "her guard is up");
        // Effects that were destroyed are filtered out and shared ones counted once, so losing any
        // with the rig's root would give fewer than 4.
        Assert.Equal(
            4, fighter.enragedCustomCharFX.Concat(fighter.burstBuffFX).Where(effect => effect.Exists()).Distinct().Count());
        // Parts must refer to the one rig of the character, or they would not move with its bones.
        Assert.All(red.equippedItens, part => Assert.Same(red.rig!.Get<Rig>(), part.Require<SkinnedVisual>().rig));
    }

    [Fact]
    public void Combined_parts_show_as_one_until_the_outfit_changes()
    {
        var red = Avatar();

        red.CombineMeshes();
        Frames(2);
        // The five main parts are replaced on screen by a single outfit that lists them in wear.
        // The next Equip must make the separate parts visible again.
        Assert.Equal(5, Assert.Single(Shown(red)).Require<Outfit>().wear.Length);

        red.Equip(ItemNamed("A001"));
        AssertWears(red, "H000 T000 P000 L000 F000 A001");
    }

    [Fact]
    public void Every_item_has_a_part_that_can_be_made_and_an_icon()
    {
        var red = Avatar();
        foreach (var item in ItemInstance.itens)
        {
            red.Equip(item);

            Assert.Equal(CustomCharacter.itemPath + item.id, item.Name);
            // Single also fails if equipping left two parts with this id, and reading the
            // triangles requires a mesh that is not empty.
            Assert.NotEmpty(red.equippedItens.Single(part => part.Name == item.id).Require<Outfit>().Mesh.Triangles);
            Assert.NotNull(Content.Find<Picture>(CustomCharacter.spritePath + item.id));
        }
    }

    private static CustomCharacter Avatar()
    {
        var red = Spawn("extends: models/red-custom").Require<CustomCharacter>();
        Frames();
        return red;
    }

    private static Item ItemNamed(string id) => CustomCharacter.ConvertStringToItem(id)!;

    /// <summary>
    /// Hidden children are left out, so parts that remain under the character while a combined
    /// outfit is shown do not count.
    /// </summary>
    private static IEnumerable<SceneObject> Shown(CustomCharacter red) =>
        red.Owner.Children.Where(child => child.Active && child.Get<Outfit>() != null);

    private static void AssertWears(CustomCharacter red, string ids)
    {
        Frames();
        Assert.Equal(ids.Split(' '), red.itens.Select(item => item.id));
        Assert.Equal(ids.Split(' '), Shown(red).Select(part => part.Name));
    }
}
