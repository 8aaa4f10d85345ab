namespace Scuffle.Game.Combat;

/// <summary>
/// The stage's input hub. The on-screen controls and <see cref="DesktopControls"/> feed it, and the fighter listens.
/// </summary>
public sealed class InputManager : InputHub
{
    public delegate void InputEventHandler(Vector2 dir);
    public delegate void TouchInputEventHandler(bool touch);
    public delegate void CombatInputEventHandler(INPUTACTION action);

    public static event InputEventHandler? onInputEvent;
    public static event TouchInputEventHandler? onTouchInputEvent;
    public static event CombatInputEventHandler? onCombatInputEvent;

    public static bool TouchScreenInputActive;

    /// <summary>Kept apart from the on-screen button, which writes its own state every frame.</summary>
    internal static bool defendHeldOnDesktop;

    private static bool defendButtonDown;

    /// <summary>The fighter holds her guard while this is set.</summary>
    public static bool defendKeyDown
    {
        get => defendButtonDown || defendHeldOnDesktop;
        set => defendButtonDown = value;
    }

    public static void CombatInputEvent(INPUTACTION action) => onCombatInputEvent?.Invoke(action);

    public static void InputEvent(Vector2 dir) => onInputEvent?.Invoke(dir);

    public static void TouchInputEvent(bool touch) => onTouchInputEvent?.Invoke(touch);

    public static void OnDefendButtonPress(bool state) => defendKeyDown = state;

    public static bool isDefendKeyDown() => defendKeyDown;

    protected override void OnStart()
    {
        base.OnStart();
        TouchScreenInputActive = UseTouchScreenInput = true;
        UseKeyboardInput = UseJoypadInput = false;
    }

    protected override void RaiseMovement(Vector2 direction) => InputEvent(direction);

    protected override void RaiseTouch(bool touch) => TouchInputEvent(touch);

    protected override void RaiseAction(INPUTACTION action) => CombatInputEvent(action);

    protected override void HoldDefence(bool held) => defendKeyDown = held;
}
