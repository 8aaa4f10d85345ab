namespace Scuffle.Game.Combat;

/// <summary>A button with one action for a click and another for a long hold, whose progress fills an image.</summary>
public class HoldButton : Component, IPointerDown, IPointerUp, IPointerClick
{
    public float requiredHoldTime;
    public SceneEvent OnClick = new();
    public SceneEvent onLongClick = new();
    public Image? fillImage;

    private bool pointerDown;
    private float pointerDownTimer;

    protected virtual float Progress => pointerDown ? pointerDownTimer / requiredHoldTime : 0;

    public void OnPointerDown(PointerEvent e) => pointerDown = true;

    public void OnPointerUp(PointerEvent e) => Reset();

    public void OnPointerClick(PointerEvent e) => OnClick.Raise();

    public void Reset()
    {
        pointerDown = false;
        pointerDownTimer = 0;
        fillImage.Live()?.fill = 0;
    }

    protected override void OnDisable() => Reset();

    protected override void OnFrame()
    {
        if (pointerDown && (pointerDownTimer += Clock.Delta) >= requiredHoldTime)
        {
            onLongClick.Raise();
            Reset();
        }
        fillImage.Live()?.fill = Progress;
    }
}

/// <summary>The hold button that throws the weapon away. Its fill also follows the key that does the same.</summary>
public sealed class DestroyWeaponButton : HoldButton
{
    protected override float Progress => Math.Max(base.Progress, DesktopControls.ThrowAwayProgress);
}
