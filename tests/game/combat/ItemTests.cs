/*
 * Covers weapons and pick-ups from the ground to the hand and on to wear, breaking or being thrown
 * away. Most tests arm her through StartArmed, and those about breaking go through
 * StartBreakingABottle, which stops as the slow motion begins. From there they disturb the break
 * with a pause, another slow motion, death or a new weapon. The break and other effects share
 * Clock.Scale, so these tests read it along with the weapon's own state.
 */
namespace Scuffle.Tests.Combat;

public sealed class ItemTests : FighterTest
{
    private static float Stance => Red.Owner.GetInChildren<Animator>()!.GetFloat("WeaponStance");

    private static Kestrel.Weapon StartBreakingABottle()
    {
        var bottle = StartArmed("bottle");
        AddWall();
        // Marks the bottle so that its next landed blow breaks it. The wall has to be there first,
        // because the break starts from a hit.
        bottle.SetToBreak();
        Press(Key.Z);
        // The clock dropping below 1 is the sign that the break has begun; callers measure their
        // times from this frame.
        PlayUntil(() => Clock.Scale < 1);
        return bottle;
    }

    [Theory]
    [InlineData("bat", 1)]
    [InlineData("machete", 2)]
    [InlineData("sledgehammer", 3)]
    [InlineData("boathook", 4)]
    [InlineData("bottle", 2)]
    public void A_weapon_is_picked_up_chains_and_wears_until_it_breaks(string item, float stance)
    {
        var weapon = StartArmed(item);
        Assert.Equal(stance, Stance);
        var target = AddWall();
        PlayUntil(() =>
        {
            // The condition itself taps the key, so the chain goes on for as long as it is being
            // checked, until the weapon breaks.
            Keyboard.Tap(Key.Z);
            return weapon.broken;
        });
        Assert.StartsWith("First Second Last", target.Names);
        // Comparing with a list of one proves that the breaking sound belongs to a single blow,
        // not to the whole chain.
        Assert.Equal([weapon.breakSound],
            target.Taken.Select(attack => attack.hitSFX).Where(sound => sound == weapon.breakSound));
        Assert.Equal((null, 0, 1), (Red.GetCurrentWeapon(), Stance, Clock.Scale));
    }

    [Fact]
    public void An_element_looked_up_only_when_chosen_cannot_start_with_the_first_attack()
    {
        var bat = StartArmed("bat");
        // An id of -1 stands for an element not yet looked up. The first press spends itself on
        // the look-up, leaving her idle with the id at 0, and the second press swings.
        bat.ComboSequenceList[0].attackId = -1;
        Press(Key.Z, 0.1f);
        Assert.Equal((UNITSTATE.IDLE, 0), (State, bat.ComboSequenceList[0].attackId));
        Press(Key.Z, 0.1f);
        Assert.Equal((UNITSTATE.USEWEAPON, "First"), (State, Red.lastAttack!.name));
    }

    [Fact]
    public void A_miss_costs_nothing_running_sheathes_it_and_holding_the_key_throws_it_away()
    {
        var bat = StartArmed("bat");
        // Nobody is in reach, so this swing misses and must leave the durability at its maximum.
        Press(Key.Z, 0.6f);
        Assert.Equal(bat.weaponMaxDurability, bat.GetCurrentDurability());
        Hold(0.2f, Key.Left, Key.LeftShift);
        // While sheathed the bat still exists, hung on her chest, and the stance falls back to 0.
        Assert.Equal((0, "ORG-chest"), (Stance, bat.WeaponPrefab!.Parent!.Name));
        // A hold of 0.3 s is too short to throw the bat away, whereas the 0.6 s below is long
        // enough.
        Hold(0.3f, Key.E);
        Play(0.1f);
        Assert.Equal((1, false), (Stance, bat.broken));
        Hold(0.6f, Key.E);
        Assert.True(bat.broken && !bat.WeaponPrefab.Exists());
    }

    [Fact]
    public void The_break_slows_the_game_for_a_real_second_and_cannot_be_thrown_away()
    {
        var bottle = StartBreakingABottle();
        Red.ForceDestroyWeapon(0);
        // 0.95 s and then 1.05 s bracket one real second. Measured on the clock slowed to 0.2,
        // 1.05 s would be about 0.21 s and the break would still be running.
        Play(0.95f);
        Assert.Equal((0.2f, false), (Clock.Scale, bottle.broken));
        Play(0.1f);
        Assert.Equal((1, true), (Clock.Scale, bottle.broken));
    }

    [Fact]
    public void A_slow_motion_that_ends_during_the_break_ends_the_breaks_too()
    {
        var bottle = StartBreakingABottle();
        // Both effects write the same clock scale. The shorter one ends after 0.1 s and sets it
        // back to 1, although the bottle has not finished breaking.
        Camera.Main!.Require<CamSlowMotionDelay>().StartSlowMotionDelay(0.1f);
        Play(0.2f);
        Assert.Equal((1, false), (Clock.Scale, bottle.broken));
    }

    [Fact]
    public void The_end_of_the_break_does_not_lift_a_pause()
    {
        StartBreakingABottle();
        Clock.Scale = 0;
        // 1.5 s outlasts the one-second break, so its end has come and gone with the clock still
        // at 0.
        Play(1.5f);
        Assert.Equal(0, Clock.Scale);
    }

    [Fact]
    public void Dying_during_the_break_ends_it_at_once_without_a_break_event()
    {
        var (bottle, told) = (StartBreakingABottle(), 0);
        // Subscribed once the break is under way, so the counter would catch the event if death
        // raised it.
        PlayerCombat.onWeaponBreak += () => told++;
        Pools.SubstractHealth(500);
        Play(0.5f);
        Assert.Equal((true, 0, 1, null), (bottle.broken, told, Clock.Scale, Red.GetCurrentWeapon()));
    }

    [Fact]
    public void A_weapon_picked_up_as_a_break_winds_down_swings_at_once_and_is_not_broken_with_it()
    {
        var bottle = StartBreakingABottle();
        // The break has ended here but its swing has not wound down, and the bat has to be taken
        // in that gap.
        PlayUntil(() => bottle.broken, 2);
        Spawn("{ extends: items/bat, at: [-0.5, 0, 0] }");
        Frames(2);
        Press(Key.Z, 0.4f);
        var breakingBlow = Red.lastAttack;
        Press(Key.Z, 0.1f);
        Assert.Equal("Bat", Red.GetCurrentWeapon()?.weaponName);
        // A new attack object shows that the second press started a swing of its own instead of
        // waiting for the old one.
        Assert.NotSame(breakingBlow, Red.lastAttack);
        // Long enough for whatever the bottle's break left pending to run out; it must not touch
        // the bat.
        Play(2.5f);
        Assert.Equal(("Bat", false), (Red.GetCurrentWeapon()?.weaponName, Red.GetCurrentWeapon()!.broken));
    }

    [Fact]
    public void A_pick_up_cut_into_a_jab_is_ended_by_the_jab_yet_still_takes_the_weapon()
    {
        Start("/Drop: { extends: items/bat, at: [-0.5, 0, 0] }");
        // Starts the jab directly, because the punch key would pick up the bat lying in reach.
        Red.doAttack(Red.ComboAttacks[0], UNITSTATE.PUNCH, INPUTACTION.PUNCH);
        Play(0.05f);
        Press(Key.Z);
        Assert.Equal(UNITSTATE.PICKUPITEM, State);
        // The state returns to idle within 0.2 s because the jab's end closes the pick-up, and the
        // weapon still arrives a moment later.
        PlayUntil(() => State == UNITSTATE.IDLE, 0.2f);
        Play(0.1f);
        Assert.Equal("Bat", Red.GetCurrentWeapon()?.weaponName);
    }

    [Fact]
    public void Of_two_weapons_side_by_side_the_other_is_offered_again_once_she_has_stepped_out_of_its_reach()
    {
        Start("/Machete: { extends: items/machete, at: [-0.5, 0, 0] }\n/Bottle: { extends: items/bottle, at: [-0.5, 0, 0.5] }");
        Press(Key.Z, 0.4f);
        var taken = new List<string> { Red.GetCurrentWeapon()!.weaponName };
        Red.ForceDestroyWeapon(0);
        Frames(2);
        Press(Key.Z, 0.4f);
        // The second weapon has been in reach all along, so it is not offered until she leaves and
        // returns. Walking 0.6 s at 3.6 units a second takes her about 2.2 units away.
        Assert.Null(Red.GetCurrentWeapon());
        Hold(0.6f, Key.Left);
        Hold(0.6f, Key.Right);
        Press(Key.Z, 0.4f);
        taken.Add(Red.GetCurrentWeapon()!.weaponName);
        // Which weapon comes first is left open; sorting the names makes the check hold for
        // either.
        Assert.Equal(["Bottle", "Machete"], taken.Order());
    }

    [Fact]
    public void What_lies_at_her_feet_is_hers_even_while_she_is_switched_off()
    {
        Start("/Item: { extends: items/health, at: [-3, 0, 0] }");
        Pools.SetHealth(30);
        The<PlayerSpawnPoint>().PlayerActivate(false);
        // She is placed on the item while inactive, so the pick-up cannot rest on her walking into
        // it.
        Red.Owner.Position = new Vector3(-3, 0, 0);
        Play(0.5f);
        Assert.Equal((80, false), (Pools.CurrentHp, World.Find("Item").Exists()));
    }

    /// <summary>
    /// Health gives 50 and rage 40 while the matching pool has room. With 100 health or a gauge of
    /// 120 there is none, and the item pays 500 points instead.
    /// </summary>
    [Theory]
    [InlineData("health", 30, 0, 80, 0, 0)]
    [InlineData("health", 100, 0, 100, 0, 500)]
    [InlineData("rage", 100, 0, 100, 40, 0)]
    [InlineData("rage", 30, 120, 30, 120, 500)]
    public void A_pick_up_restores_or_else_pays_even_if_she_arrives_late(string item, float health, float gauge, float healed,
        float charged, int score)
    {
        // The scene's own spawn point is set to keep her inactive, so the item is there before she
        // is. The pools are set after activation and before she walks over it.
        Start($"/Spawn: {{ PlayerSpawnPoint: {{ deactivatePlayerOnStart: true }} }}\n/Item: {{ extends: items/{item}, "
            + $"at: [-2, 0, 0] }}");
        The<PlayerSpawnPoint>().PlayerActivate(true);
        Pools.SetHealth(health);
        Pools.SetSpecial(gauge);
        Hold(1, Key.Right);
        Assert.Equal((healed, charged, score), (Pools.CurrentHp, Pools.CurrentSpecial, ScoreManager.score));
        Assert.Null(World.Find("Item"));
    }
}
