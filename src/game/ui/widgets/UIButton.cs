namespace Scuffle.Game.UI;

/// <summary>
/// An on-screen combat button: it sends one action when pressed, one when released, and one more for a quick tap.
/// </summary>
public sealed class UIButton : Component, IPointerDown, IPointerUp
{
    private const float TapSeconds = 0.2f;

    public INPUTACTION actionDown;
    public INPUTACTION actionUp;
    public INPUTACTION actionTap;

    /// <summary>Whether the fighter defends for as long as it is held.</summary>
    public bool updateEveryFrame;

    public bool pressed;
    public bool tapCheckRunning;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (actionTap != INPUTACTION.NONE)
        {
            tapCheckRunning = true;
            CallLater(nameof(TapCheck), TapSeconds);
        }

        InputManager.CombatInputEvent(actionDown);
        pressed = true;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        InputManager.CombatInputEvent(actionUp);
        var tapped = tapCheckRunning;
        LetGo();
        if (tapped)
        {
            InputManager.CombatInputEvent(actionTap);
        }
    }

    public void TapCheck() => tapCheckRunning = false;

    protected override void OnFrame()
    {
        if (updateEveryFrame)
        {
            InputManager.defendKeyDown = pressed;
        }
    }

    // Switched off while held, it never hears of the release.
    protected override void OnDisable()
    {
        LetGo();
        OnFrame();
    }

    private void LetGo()
    {
        pressed = tapCheckRunning = false;
        CancelCall(nameof(TapCheck));
    }
}
