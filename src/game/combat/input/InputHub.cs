/*
 * Reads the keyboard and joypad each frame when their flags are set, then brings the on-screen
 * layout in line with the touch flag. Movement, actions and defence go out through the abstract
 * Raise and HoldDefence methods, so a subclass decides who hears them. The field dir is shared:
 * device polls overwrite it, the on-screen stick writes it from outside, and
 * EnableDisableTouchScrn sends whatever it holds last. OnStart has to find the UI manager before a
 * layout can be shown.
 */
namespace Scuffle.Game.Combat;

/// <summary>Polls the devices that are switched on, shows the chosen on-screen layout and forwards what it reports.</summary>
public abstract class InputHub : Component
{
    /// <summary>The preference that holds the layout: 0 for A, anything else for B.</summary>
    public const string LayoutPreference = "TouchScreenSetup";

    private const string LayoutA = "TouchScreenControls A";
    private const string LayoutB = "TouchScreenControls B";

    public bool UseKeyboardInput;
    public bool UseJoypadInput;
    public bool UseTouchScreenInput;

    public Key Left = Key.Left;
    public Key Right = Key.Right;
    public Key Up = Key.Up;
    public Key Down = Key.Down;
    public Key PunchKey = Key.Z;
    public Key KickKey = Key.X;
    public Key DefendKey = Key.C;
    public Key JumpKey = Key.Space;

    public PadButton JoypadPunch = PadButton.West;
    public PadButton JoypadKick = PadButton.North;
    public PadButton JoypadDefend = PadButton.East;
    public PadButton JoypadJump = PadButton.South;

    /// <summary>The movement direction: x to the right of the screen, y into it.</summary>
    public Vector2 dir;
    /// <summary>Whether the on-screen stick is held.</summary>
    public bool screenTouch;

    private UIManager? _UIManager;
    private bool TouchScreenActive;

    /// <summary>The direction keys as -1, 0 or 1 on each axis. Right beats left, and down beats up.</summary>
    public Vector2 KeyDirection => new(
        Keyboard.Held(Right) ? 1 : Keyboard.Held(Left) ? -1 : 0,
        Keyboard.Held(Down) ? -1 : Keyboard.Held(Up) ? 1 : 0);

    protected override void OnStart()
    {
        _UIManager = World.FindComponent<UIManager>();
    }

    protected override void OnFrame()
    {
        if (UseKeyboardInput)
        {
            KeyboardControls();
        }
        if (UseJoypadInput)
        {
            JoyPadControls();
        }
        // Called on each frame, not only on a change, because it also forwards the stick's
        // direction and touch state.
        EnableDisableTouchScrn(UseTouchScreenInput);
    }

    public void SetTouchScreenSetup(int setupId)
    {
        // Stored first, because UpdateTouchScreenSetup reads the choice back from the preferences.
        // A setupId of 0 shows A and closes B; 1 or 7 shows B and closes A.
        Preferences.SetInt(LayoutPreference, setupId);
        UpdateTouchScreenSetup();
    }

    public void UpdateTouchScreenSetup()
    {
        var (shown, closed) = Preferences.GetInt(LayoutPreference) == 0 ? (LayoutA, LayoutB) : (LayoutB, LayoutA);
        _UIManager.Live()?.ShowMenu(shown, false);
        _UIManager.Live()?.CloseMenu(closed);
    }

    public void EnableDisableTouchScrn(bool state)
    {
        // Leaves before TouchScreenActive changes, so without a manager neither the layout nor the
        // stick's events follow the state.
        if (!_UIManager.Exists())
        {
            return;
        }
        // TouchScreenActive remembers the last state, so menus open or close only when it flips.
        // Both layouts are closed on the way out, whichever was chosen.
        if (state && !TouchScreenActive)
        {
            UpdateTouchScreenSetup();
        }
        else if (!state && TouchScreenActive)
        {
            _UIManager.CloseMenu(LayoutA);
            _UIManager.CloseMenu(LayoutB);
        }
        TouchScreenActive = state;
        if (state)
        {
            RaiseMovement(dir);
            RaiseTouch(screenTouch);
        }
    }

    public void KeyboardControls()
    {
        dir = KeyDirection;
        RaiseMovement(dir);
        RaiseIf(Keyboard.Pressed(PunchKey), INPUTACTION.PUNCH);
        RaiseIf(Keyboard.Pressed(KickKey), INPUTACTION.KICK);
        RaiseIf(Keyboard.Pressed(JumpKey), INPUTACTION.JUMP);
        HoldDefence(Keyboard.Held(DefendKey));
    }

    public void JoyPadControls()
    {
        dir = Joypad.Stick;
        // Listeners get the normalized direction, while dir keeps the stick's raw value.
        RaiseMovement(dir.Normalized());
        PollJoypadButtons();
        // Sent on each poll, held or not, so letting go also ends the guard. With both devices on,
        // the joypad is polled second and its value stands.
        HoldDefence(Joypad.Held(JoypadDefend));
    }

    protected virtual void PollJoypadButtons()
    {
        RaiseIf(Joypad.Pressed(JoypadPunch), INPUTACTION.PUNCH);
        RaiseIf(Joypad.Pressed(JoypadKick), INPUTACTION.KICK);
        // Jump is read with Held, so it is asked for again on each polled frame while the button
        // stays down, unlike punch and kick.
        RaiseIf(Joypad.Held(JoypadJump), INPUTACTION.JUMP);
    }

    protected void RaiseIf(bool asked, INPUTACTION action)
    {
        if (asked)
        {
            RaiseAction(action);
        }
    }

    protected abstract void RaiseMovement(Vector2 direction);

    protected abstract void RaiseTouch(bool touch);

    protected abstract void RaiseAction(INPUTACTION action);

    protected abstract void HoldDefence(bool held);
}
