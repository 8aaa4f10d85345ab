/*
 * Tests the touch controls with simulated pointers: the drag stick, the hold button, the layout
 * toggles and the pointing hand. The stick tests load the Stick overlay over the usual lane and
 * judge it by how the fighter moves, while the others build a small interface scene of their own.
 * A pointer stays down from Push to Lift, which lets a test switch a control off under the finger
 * and see what it remembers.
 */
namespace Scuffle.Tests.Combat;

public sealed class OnScreenControlTests : FighterTest
{
    private const string Stick = """
        /Controls:
          Canvas: { order: 99 }
          /Area:
            Rect: {}
            Image: { colour: clear }
            UIJoystickOnDrag: { rectParent: Base, handle: Knob, radius: 80 }
            /Base: { Rect: { x: 160, y: 160 }, /Knob: { Rect: { x: 60, y: 60 } } }
        """;

    /// <summary>
    /// Against the radius of 80, a drag of 10 is an eighth and too little to move her, 30 is under
    /// a half and walks, and 200 goes past the rim and runs.
    /// </summary>
    [Theory]
    [InlineData(10, UNITSTATE.IDLE)]
    [InlineData(30, UNITSTATE.WALK)]
    [InlineData(200, UNITSTATE.RUN)]
    public void Dragging_the_stick_walks_or_runs_her_and_a_second_finger_is_ignored(float drag, UNITSTATE state)
    {
        Start(Stick);
        var press = new Vector2(300, 200);
        Pointers.Push(press);
        Pointers.Move(press + Vector2.UnitX * drag);
        // A second finger touches elsewhere while the first still holds the stick; it must neither
        // steer nor release it.
        Pointers.Click(new Vector2(600, 300), id: 1);
        Play(0.15f);
        Assert.Equal((state, state != UNITSTATE.IDLE), (State, Red.Position.X < -0.1f));
        Pointers.Lift(press);
        Frames(2);
        Assert.Equal(UNITSTATE.IDLE, State);
    }

    [Fact]
    public void The_keys_steer_her_at_once_while_a_released_stick_springs_back()
    {
        Start(Stick);
        var press = new Vector2(300, 200);
        Pointers.Push(press);
        Pointers.Move(press + Vector2.UnitX * 200);
        Play(0.15f);
        Pointers.Lift(press + Vector2.UnitX * 200);
        Hold(0.3f, Key.Left);
        // Running right for 0.15 s at 6 units a second takes her to about -0.9, and 0.3 s of
        // walking left brings back about 1.08. She ends above 0 only if the keys take over at
        // once.
        Assert.True(Red.Position.X > 0, $"at {Red.Position.X}");
    }

    [Fact]
    public void A_stick_switched_off_under_the_finger_lets_her_stop()
    {
        Start(Stick);
        var press = new Vector2(300, 200);
        Pointers.Push(press);
        Pointers.Move(press + Vector2.UnitX * 200);
        Play(0.15f);
        Assert.Equal(UNITSTATE.RUN, State);
        // No lift is sent, so the stick itself has to let go when it is switched off.
        World.Find("Area")!.SetActive(false);
        Play(0.2f);
        Assert.Equal(UNITSTATE.IDLE, State);
    }

    [Fact]
    public void A_hold_button_switched_off_under_the_finger_forgets_the_hold()
    {
        Scene("/Canvas: { Canvas: {}, /Button: { Rect: {}, Image: {}, HoldButton: { requiredHoldTime: 0.5 } } }");
        var held = false;
        The<HoldButton>().onLongClick.Add(() => held = true);
        Frames();
        Pointers.Push(Screen.Size / 2);
        Play(0.3f);
        var button = World.Find("Button")!;
        button.SetActive(false);
        Frames();
        button.SetActive(true);
        // The finger has been down for 0.3 s and now 0.4 s more. Together that passes the 0.5 s
        // needed, so the long click would fire if the first part were still counted.
        Play(0.4f);
        Assert.False(held);
    }

    /// <summary>
    /// Releasing after a long hold still fires the plain click, after the long action.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "click")]
    [InlineData(0.7f, "hold click")]
    public void A_hold_button_fires_its_long_action_only_after_its_time(float seconds, string fired)
    {
        Scene("/Canvas: { Canvas: {}, /Button: { Rect: {}, Image: {}, HoldButton: { requiredHoldTime: 0.5, fillImage: . } } }");
        var heard = new List<string>();
        The<HoldButton>().OnClick.Add(() => heard.Add("click"));
        The<HoldButton>().onLongClick.Add(() => heard.Add("hold"));
        Frames();
        Pointers.Push(Screen.Size / 2);
        Play(seconds);
        Pointers.Lift(Screen.Size / 2);
        Frames();
        Assert.Equal(fired, string.Join(' ', heard));
    }

    [Fact]
    public void The_layout_toggles_start_on_the_stored_layout_and_switch_the_screens()
    {
        // Stored before the scene loads, so that the toggles find layout 1 when they start.
        Preferences.SetInt("TouchScreenSetup", 1);
        Scene("""
            /Hub: { extends: InputManager }
            /UI:
              UIFader: {}
              UIManager:
                UI_fader: .
                UIMenus: [{ UI_Name: TouchScreenControls A, UI_Gameobject: A }, { UI_Name: TouchScreenControls B,
                  UI_Gameobject: B }]
              /A: {}
              /B: {}
            /Options:
              ToggleGroup: {}
              ToggleInputSetup: { toggleGroup: ., options: [First, Second] }
              /First: &option { Toggle: { onChange: ToggleInputSetup.UpdateInputManager() }, ToggleGroupSetupOption: {} }
              /Second: { <<: *option, ToggleGroupSetupOption: { toggleID: 1 } }
            """);
        Frames();
        // World.Find gives null for a screen that is switched off, so null here means that layout
        // A is hidden.
        Assert.Equal((null, true), (World.Find("UI/A"), World.Find("Second")!.Require<Toggle>().IsOn));
        // Setting the toggle stores the choice and swaps the screens within the call; no frame is
        // played before the checks.
        World.Find("First")!.Require<Toggle>().IsOn = true;
        Assert.Equal((0, null), (Preferences.GetInt("TouchScreenSetup"), World.Find("UI/B")));
        Assert.NotNull(World.Find("UI/A"));
    }

    [Fact]
    public void The_hand_waits_pulses_and_finishes_its_pulse_when_called_off()
    {
        var hand = Spawn("{ Image: {}, HandPointer: { sprite: ., alphaCurve: [0, 1, 0] } }").Require<HandPointer>();
        hand.ActivateHandPointer();
        // At 0.9 s the hand is still waiting. It is called off at 1.2 s, yet at 1.65 s it is near
        // the curve's peak of 1, and by 2.45 s the pulse is over.
        Play(0.9f);
        Assert.False(hand.sprite.Enabled);
        Play(0.3f);
        hand.DeActivateHandPointer();
        Play(0.45f);
        Assert.True(hand.sprite.Enabled && hand.sprite.colour.A > 0.9f);
        Play(0.8f);
        Assert.False(hand.sprite.Enabled);
    }
}
