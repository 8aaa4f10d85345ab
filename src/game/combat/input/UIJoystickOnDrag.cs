/*
 * Turns one finger's press and drag into a direction stored on the scene's hub. A press claims the
 * pointer by its id, drags from that pointer move the knob and steer, and its release zeroes the
 * direction and gives the claim up. The base stays hidden until the press has lasted ShowDelay or
 * moved DragToShow, whichever comes first. Another stick is switched off for the duration, and
 * OnFrame springs the knob back afterwards.
 */
namespace Scuffle.Game.Combat;

/// <summary>The floating on-screen stick: it appears where its area is pressed and steers the hub while it is dragged.</summary>
public sealed class UIJoystickOnDrag : Component, IPointerDown, IPointerDrag, IPointerUp
{
    private const int NoPointer = -1;
    private const float ShowDelay = 0.2f;
    private const float DragToShow = 14;
    private const int IdleFramesToReEnable = 50;

    /// <summary>Another stick, switched off while this one is in use.</summary>
    public Component? otherJoystickController;
    public Rect handle = null!;
    /// <summary>The stick's base. Anchor it to the middle of the touch area.</summary>
    public Rect rectParent = null!;
    /// <summary>
    /// The knob's farthest distance from the base, and so also the length of the direction sent at
    /// full pull.
    /// </summary>
    public float radius = 40;
    public float autoReturnSpeed = 8;

    private Rect thisRect = null!;
    private InputManager? inputmanager;
    private bool returnToStartPos;
    private int currentPointerID = NoPointer;
    private Vector2 currentPointerDownPressPosition;
    private int reEnableCounter;

    /// <summary>The knob's place, at most 1 long.</summary>
    public Vector2 Coordinates => handle.Offset / Math.Max(radius, handle.Offset.Length());

    // The interface outlives the scene, and every scene brings a hub of its own.
    private InputManager? Hub => inputmanager = inputmanager.Live() ?? World.FindComponent<InputManager>();

    protected override void OnEnable()
    {
        thisRect = Get<Rect>()!;
        returnToStartPos = true;
        // The knob hangs under the base, so its Offset is measured from there.
        handle.Owner.SetParent(rectParent.Owner, false);
        rectParent.Owner.SetActive(false);
        currentPointerID = NoPointer;
    }

    protected override void OnDisable()
    {
        // Release would zero the hub and switch the other stick on, so an idle stick must not call
        // it. A held one must, or the hub would keep its last direction.
        if (currentPointerID != NoPointer)
        {
            Release();
        }
    }

    protected override void OnFrame()
    {
        if (PauseControl.GamePaused)
        {
            // The pointer stays claimed through a pause. The next drag after it shows the base
            // again once it is DragToShow from the press point.
            rectParent.Owner.SetActive(false);
            return;
        }
        if (returnToStartPos && handle.Offset.Length() > float.Epsilon)
        {
            // At speed 8 and a frame of 0.02 seconds the knob loses 16% of its offset, so 40
            // becomes 33.6. The cap of 1 keeps a long frame from throwing it past the middle.
            handle.Offset -= handle.Offset * Math.Min(autoReturnSpeed * Clock.Delta, 1);
            Hub?.dir = Vector2.Zero;
        }
        else
        {
            returnToStartPos = false;
        }
        if (Pointers.DownCount > 0 || otherJoystickController.Live() is not { Enabled: false } other)
        {
            // Only an unbroken run of frames counts, with no pointer down and the other stick
            // present but off. It comes back on the 52nd such frame, since the counter is compared
            // before it grows.
            reEnableCounter = 0;
        }
        else if (reEnableCounter++ > IdleFramesToReEnable)
        {
            other.Enabled = true;
        }
    }

    public void ShowJoystickUI() => rectParent.Owner.SetActive(true);

    public void OnPointerDown(PointerEvent e)
    {
        if (currentPointerID != NoPointer)
        {
            return;
        }
        currentPointerID = e.Id;
        currentPointerDownPressPosition = e.Position;
        CallLater(nameof(ShowJoystickUI), ShowDelay);
        otherJoystickController.Live()?.Enabled = false;
        // Otherwise OnFrame would go on pulling the knob back and zeroing the direction during the
        // drag.
        returnToStartPos = false;
        rectParent.Offset = thisRect.ScreenToLocal(e.Position);
        handle.Offset = Vector2.Zero;
        Steer(Vector2.Zero, touching: true);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (e.Id != currentPointerID || PauseControl.GamePaused)
        {
            return;
        }
        if (!rectParent.Owner.Active)
        {
            if (Vector2.Distance(e.Position, currentPointerDownPressPosition) < DragToShow)
            {
                return;
            }
            CancelCall(nameof(ShowJoystickUI));
            ShowJoystickUI();
        }
        var pull = thisRect.ScreenToLocal(e.Position) - rectParent.Offset;
        // Direction is kept and length capped: with a radius of 40, a pull of (60, 80) becomes
        // (24, 32).
        handle.Offset = pull.Normalized() * Math.Min(pull.Length(), radius);
        Steer(handle.Offset, touching: true);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.Id == currentPointerID)
        {
            Release();
            rectParent.Owner.SetActive(false);
        }
    }

    private void Release()
    {
        currentPointerID = NoPointer;
        // A tap shorter than ShowDelay must not bring the base up after the finger has gone.
        CancelCall(nameof(ShowJoystickUI));
        otherJoystickController.Live()?.Enabled = true;
        returnToStartPos = true;
        Steer(Vector2.Zero, touching: false);
    }

    private void Steer(Vector2 direction, bool touching)
    {
        if (Hub is { } hub)
        {
            hub.dir = direction;
            hub.screenTouch = touching;
        }
    }
}
