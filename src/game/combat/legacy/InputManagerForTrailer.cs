/*
 * Gives the hub a joypad scheme with techs and specials, and its own static events and guard flag.
 * What is raised here reaches subscribers of this class, not those of InputManager. The base hub's
 * frame polls the devices and calls the overrides below. No input flag is set here, so a device is
 * read only if its flag was switched on for this component.
 */
namespace Scuffle.Game.Combat;

/// <summary>
/// A second hub for recording trailers with a joypad. Only the fighter's combat listens to it, not her movement.
/// </summary>
public sealed class InputManagerForTrailer : InputHub
{
    public delegate void InputEventHandler(Vector2 dir);
    public delegate void TouchInputEventHandler(bool touch);
    public delegate void CombatInputEventHandler(INPUTACTION action);

    /// <summary>
    /// Shares its default with JoypadSpecial1, so holding the left trigger alone already asks for
    /// SPECIAL1.
    /// </summary>
    private const PadButton Modifier = PadButton.LeftTrigger;

    public static event InputEventHandler? onInputEvent;
    public static event TouchInputEventHandler? onTouchInputEvent;
    public static event CombatInputEventHandler? onCombatInputEvent;

    public static bool TouchScreenInputActive;
    public static bool defendKeyDown;

    public PadButton JoypadTech1 = PadButton.LeftShoulder;
    public PadButton JoypadTech2 = PadButton.RightShoulder;
    public PadButton JoypadSpecial1 = PadButton.LeftTrigger;
    public PadButton JoypadSpecial2 = PadButton.RightTrigger;
    public PadButton JoypadSpecial3 = PadButton.Select;

    public static void CombatInputEvent(INPUTACTION action) => onCombatInputEvent?.Invoke(action);

    public static void InputEvent(Vector2 dir) => onInputEvent?.Invoke(dir);

    public static void TouchInputEvent(bool touch) => onTouchInputEvent?.Invoke(touch);

    public static void OnDefendButtonPress(bool state) => defendKeyDown = state;

    public static bool isDefendKeyDown() => defendKeyDown;

    protected override void PollJoypadButtons()
    {
        var modified = Joypad.Held(Modifier);
        // The modifier silences punch, kick and jump only. Movement and defence are read by
        // JoyPadControls outside this method and carry on.
        if (!modified)
        {
            base.PollJoypadButtons();
        }
        // Techs ignore the modifier. They and the specials are read with Held, so they repeat on
        // each polled frame and the listener has to turn down the extra requests.
        RaiseIf(Joypad.Held(JoypadTech1), INPUTACTION.TECH1);
        RaiseIf(Joypad.Held(JoypadTech2), INPUTACTION.TECH2);
        RaiseIf(modified && Joypad.Held(JoypadSpecial1), INPUTACTION.SPECIAL1);
        RaiseIf(modified && Joypad.Held(JoypadSpecial2), INPUTACTION.SPECIAL2);
        RaiseIf(modified && Joypad.Held(JoypadSpecial3), INPUTACTION.SPECIAL3);
    }

    protected override void RaiseMovement(Vector2 direction) => InputEvent(direction);

    protected override void RaiseTouch(bool touch) => TouchInputEvent(touch);

    protected override void RaiseAction(INPUTACTION action) => CombatInputEvent(action);

    /// <summary>
    /// Overwrites the flag on each keyboard or joypad poll, so a value set through
    /// OnDefendButtonPress lasts only until the next one.
    /// </summary>
    protected override void HoldDefence(bool held) => defendKeyDown = held;
}
