/*
 * Checks the widgets of the fight screen against the fighter, the score and the clock behind them.
 * Most tests call Start for a scene with a fighter, fetch a widget by its path, change the game
 * state or press something, and read the widget again. Several do so with a layout or the whole
 * canvas switched off, because a widget that missed a change must catch up when it returns. Play
 * also passes time while the game clock is stopped, which the tests of pausing depend on.
 */
using Scuffle.Tests.Combat;

namespace Scuffle.Tests.UI;

public class HudTests : FighterTest
{
    /// <summary>
    /// Looks below the UIManager's own object, so a path starts with a layout or "Hud". A wrong
    /// path or a missing component fails at once and gives no null.
    /// </summary>
    private static T Widget<T>(string path)
        where T : class => The<UIManager>().Owner.Descendant(path)!.Require<T>();

    /// <summary>
    /// The first case moves the mask 3.5 for each point of damage. At that rate 100 points would
    /// give 350, but the expected 385 goes 35 further.
    /// </summary>
    [Theory]
    [InlineData(25, -87.5f)]
    [InlineData(100, -385)]
    public void Lost_health_slides_the_mask_off_a_picture_that_stays_put(float damage, float offset)
    {
        Start();
        var bar = Widget<HealthBarWithMask>("Fighter/Health");
        var (place, size) = (bar.fill.ScreenPosition, bar.mask.Size);
        Pools.SubstractHealth(damage);
        // The mask moves while the picture keeps its place on the screen and the mask its size, so
        // health is cut off and not squeezed.
        Assert.Equal((offset, place, size), (bar.mask.LowOffset.X, bar.fill.ScreenPosition, bar.mask.Size));
    }

    [Fact]
    public void The_enemy_bar_names_whoever_was_hit_last_and_goes_two_seconds_after_a_defeat()
    {
        Start("/Thug: { extends: enemies/thug, at: [-25, 0, 0] }\n/Brute: { extends: enemies/brute, at: [25, 0, 0] }");
        var bar = Widget<HealthBarWithMask>("Hud/Enemy");
        foreach (var enemy in World.FindComponents<EnemyActions>())
        {
            // One point each is enough to make the bar change its name and face to the enemy just
            // hit.
            enemy.Require<ResourceSystem>().SubstractHealth(1);
            Assert.Equal((enemy.enemyName, enemy.facePicture), (bar.nameField!.Text, bar.faceImage!.picture));
        }

        bar.targetDisplayed!.Require<ResourceSystem>().SubstractHealth(9999);
        // Checked at 1.9 and at 2.1 seconds, on either side of the two seconds.
        Play(1.9f);
        Assert.True(bar.healthBarObject.Active);
        Play(0.2f);
        Assert.False(bar.healthBarObject.Active);
    }

    /// <summary>
    /// Each segment shows a third of the gauge. At 0.5 that is 1.5 thirds, so 1, 0.5 and 0. At
    /// 0.9995 it is 2.9985 thirds, so the last segment stands at 0.9985 and its button must stay
    /// dark, however full it looks.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0, 1)]
    [InlineData(0.9995f, 1, 0.9985f, 2)]
    [InlineData(1, 1, 1, 3)]
    public void Specials_light_by_thirds_even_on_a_layout_that_was_off_meanwhile(float gauge, float second, float third, int lit)
    {
        Start();
        Pools.SetSpecial(gauge * Pools.MaxSpecial);
        // The layout is switched on after the gauge has changed, so it must read the current value
        // and not wait for the next change.
        The<InputManager>().SetTouchScreenSetup(1);
        Frames(2);
        var bar = Widget<SpecialBar>("LayoutB");
        Assert.Equal([1, second, third], bar.SpSlider.Select(segment => MathF.Round(segment.Value, 4)));
        Assert.Equal(lit, bar.SpButton.Count(button => button.colour.R == 1 && button.Owner.LocalScale.X == 1));
    }

    [Fact]
    public void Rage_swaps_the_last_special_then_all_three_and_counts_its_bursts()
    {
        Start();
        var (bar, stack) = (Widget<SpecialBar>("LayoutA"), Widget<EnrageStackCounterUI>("Hud/Rage"));
        PlayerProfile.bersekerEnabled = true;
        Pools.SetSpecial(Pools.MaxSpecial);
        // With rage unlocked, a full gauge puts the rage button in place of the usual last
        // special.
        Assert.Equal((true, false), (bar.BerserkButton.Owner.Active, bar.RegularSmashButton.Owner.Active));

        Press(Key.D);
        PlayUntil(() => Red.enraged);
        Frames();
        Assert.All(bar.SpEnrageAltButton, variant => Assert.True(variant!.Owner.Active));
        Assert.Equal((true, $"{Red.enrageBurstStack}"), (stack.content.Active, stack.counterText.Text));
        PlayUntil(() => !stack.content.Active, 60);
    }

    [Fact]
    public void A_clicked_tech_counts_down_and_the_weapon_bar_comes_and_goes_with_the_weapon()
    {
        Start("/Bat: { extends: items/bat }");
        var (tech, weapon) = (Widget<TechCDBar>("LayoutA/Whirlwind/Icon"), Widget<WeaponDurabilityBarWithMask>("Hud/Weapon"));
        Pressables.Click("Punch");
        // The bar can only appear once the punch has picked up the bat.
        PlayUntil(() => weapon.healthBarObject.Active, 1);
        PlayUntilIdle();
        Pointers.Push(Pressables.Find("Throw")!.Value.Point!.Value);
        PlayUntil(() => !weapon.healthBarObject.Active, 3);

        Play(2);
        Pressables.Click("Whirlwind");
        Play(0.5f);
        // Half a second in, the countdown shows one decimal and the icon is dimmed to 0.3. Both
        // must be undone when it runs out.
        Assert.Matches(@"^\d+\.\d$", tech.TechCDText.Text);
        Assert.Equal((true, 0.3f), (tech.TechCDText.Owner.Active, tech.img!.colour.R));
        PlayUntil(() => !tech.TechCDText.Owner.Active && tech.img.colour.R == 1, 30);
    }

    /// <summary>
    /// The pointer is not lifted, so no release arrives from it. The button itself has to let go of
    /// the guard when it is switched off, or the fighter would go on blocking.
    /// </summary>
    [Fact]
    public void A_guard_button_switched_off_while_held_lets_go()
    {
        Start();
        Pointers.Push(Pressables.Find("Defend")!.Value.Point!.Value);
        Frames(2);
        Assert.True(InputManager.defendKeyDown);
        The<UIManager>().DisableAllScreens();
        Assert.False(InputManager.defendKeyDown);
    }

    /// <summary>
    /// A press sends its action on the way down and NONE on the way up. The tap action follows only
    /// if the press was short, with the limit somewhere between 0.15 and 0.3 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.15f, "PUNCH NONE JUMP")]
    [InlineData(0.3f, "PUNCH NONE")]
    public void Only_a_quick_press_is_also_a_tap(float seconds, string expected)
    {
        Spawn("{ Canvas: {}, UIButton: { actionDown: PUNCH, actionTap: JUMP } }");
        var sent = new List<INPUTACTION>();
        InputManager.onCombatInputEvent += sent.Add;
        Pointers.Push(Vector2.One);
        Play(seconds);
        Pointers.Lift(Vector2.One);
        Frames();
        Assert.Equal(expected, string.Join(' ', sent));
    }

    [Fact]
    public void The_score_jumps_to_its_last_target_and_rolls_on_while_paused()
    {
        Start();
        var score = The<ScoreDisplay>().scoreText;
        ScoreManager.AddScore(100);
        // A second gain while the first is still rolling makes the display jump to 100, the old
        // target, and roll from there to 700.
        ScoreManager.AddScore(600);
        Clock.Scale = 0;
        Assert.Equal("100", score.Text);
        Play(0.5f);
        // Halfway through a roll of one second: 100 + 600 / 2 = 400, give or take ten.
        Assert.InRange(int.Parse(score.Text), 390, 410);
        Play(0.55f);
        Assert.Equal("700", score.Text);
    }

    [Fact]
    public void A_horde_run_has_no_score_on_screen_from_its_first_frame()
    {
        SceneLoader.LoadNow("Mission Dome Horde");
        Play(0.5f);
        Assert.False(The<ScoreDisplay>().scoreText.Owner.Active);
    }

    [Fact]
    public void A_rage_that_ends_while_the_hud_is_off_leaves_no_counter_behind()
    {
        Start();
        var stack = Widget<EnrageStackCounterUI>("Hud/Rage");
        PlayerProfile.bersekerEnabled = true;
        Pools.SetSpecial(Pools.MaxSpecial);
        Press(Key.D);
        PlayUntil(() => Red.enraged);
        Frames();
        // The counter cannot follow the end of the rage while its canvas is off, so it has to look
        // again when it comes back.
        The<UIManager>().canvas!.Owner.SetActive(false);
        PlayUntil(() => !Red.enraged, 60);
        The<UIManager>().canvas!.Owner.SetActive(true);
        Frames();
        Assert.False(stack.content.Active);
    }

    [Fact]
    public void A_countdown_rounds_up_holds_while_paused_and_ends_once()
    {
        Start();
        var countdown = Spawn("TimerCountdown: { duration: 60.2, beginOnStart: true }").Require<TimerCountdown>();
        var (clock, ends) = (The<TimerDisplay>().display, 0);
        countdown.endEvent.Add(() => ends++);
        Play(1);
        // After one second 59.2 are left, which rounds up to 60 and shows as 01:00.
        Assert.Equal(("01:00", true), (clock.Text, clock.Owner.Active));

        countdown.SetTime(2);
        countdown.PauseCountdown();
        // Time added during a pause is dropped. Had it counted, 7 seconds would be left and the
        // countdown would not end below.
        countdown.AddTime(5);
        Play(3);
        countdown.ResumeCountdown();
        Play(1.9f);
        Assert.Equal(0, ends);
        Play(1);
        // The end comes 2 seconds after resuming, between the checks at 1.9 and 2.9. The display
        // keeps its last value of 00:01 and does not go to zero.
        Assert.Equal(("00:01", 1), (clock.Text, ends));
    }

    [Fact]
    public void The_widgets_that_no_screen_uses_still_work()
    {
        // Set before the scene starts, so that the value is there when the widget first reads it.
        Preferences.SetInt("VudozuAmount", 1234);
        Start("""
            /Old:
              DefBar: { DefSlider: Bar, isPlayer: true }
              ValuesControl: { kvalue: Vudozu, ovalue: Obsidian }
              StaminaBar: { ImgStaminaBar: Stamina, TxtStamina: Stamina, Max: 80 }
              MouseAnimation: { left1: Bar }
              PanelAnimation:
              Animator:
              /Bar: { Slider: {} }
              /Vudozu: { Label: {} }
              /Obsidian: { Label: {} }
              /Stamina: { Label: {}, Image: {} }
            """);
        Pools.AddShield(-Pools.MaxShield / 4);
        The<StaminaBar>().SetValue(20);
        // A quarter of the shield is gone, which leaves 0.75, and 20 of a Max of 80 is 25 %.
        Assert.Equal((0.75f, "1234", "25 %"),
            (The<DefBar>().DefSlider.Value, The<ValuesControl>().kvalue.Text, The<StaminaBar>().TxtStamina.Text));
        // The odd spelling is the parameter's key, so it has to match the one the animation sets.
        Assert.True(The<MouseAnimation>().mouse!.GetBool("Suprise"));
    }
}
