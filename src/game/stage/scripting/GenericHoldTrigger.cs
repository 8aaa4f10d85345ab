namespace Scuffle.Game.Stage;

/// <summary>An on-screen control that fills up while it is held and fires when full.</summary>
public sealed class GenericHoldTrigger : Component, IPointerDown, IPointerUp, IPointerClick
{
    public float holdTriggerTime;
    public Image? fillImage;

    /// <summary>With <see cref="setFillImageOnOff"/>, shown only during a hold.</summary>
    public SceneObject? imageParent;
    public bool setFillImageOnOff;
    public SceneEvent OnClick = new();
    public SceneEvent onPointerDown = new();
    public SceneEvent onPointerUp = new();
    public SceneEvent onTrigger = new();

    private bool pointerDown;
    private float pointerDownTimer;

    public void OnPointerDown(PointerEvent e)
    {
        pointerDown = true;
        onPointerDown.Raise();
    }

    public void OnPointerUp(PointerEvent e)
    {
        Reset();
        onPointerUp.Raise();
    }

    public void OnPointerClick(PointerEvent e) => OnClick.Raise();

    public void Reset()
    {
        (pointerDown, pointerDownTimer) = (false, 0);
        ShowHold(0);
    }

    protected override void OnFrame()
    {
        if (!pointerDown)
        {
            return;
        }

        pointerDownTimer += Clock.Delta;
        if (pointerDownTimer >= holdTriggerTime)
        {
            onTrigger.Raise();
            Reset();
        }
        else
        {
            ShowHold(pointerDownTimer / holdTriggerTime);
        }
    }

    private void ShowHold(float done)
    {
        fillImage?.fill = done;
        if (setFillImageOnOff)
        {
            imageParent?.SetActive(pointerDown);
        }
    }
}
