using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Passes on the mouse as a finger, and its wheel.</summary>
internal sealed unsafe class MouseFeed
{
    private const uint SetGestureEvent = 17;

    /// <summary>A gesture that a mouse cannot make.</summary>
    private const Gesture Marker = Gesture.PinchOut;

    private Vector2 last = Raylib.GetMousePosition();
    private bool down;
    private bool marked;

    public void Feed()
    {
        var raw = Raylib.GetMousePosition();
        var position = raw with { Y = Screen.Height - raw.Y };
        if (raw != last)
        {
            last = raw;
            Pointers.Move(position);
        }

        if (down != Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            down = !down;
            (down ? (Action<Vector2, int>)Pointers.Push : Pointers.Lift)(position, Pointers.Mouse);
        }
        else if (!down && ClickedBetweenPolls())
        {
            Pointers.Click(position);
        }

        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
        {
            Pointers.Scroll(position, notches);
        }

        LeaveMarker();
    }

    private static bool OtherButtonChanged()
    {
        for (var button = MouseButton.Right; button <= MouseButton.Back; button++)
        {
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
            {
                return true;
            }
        }

        return false;
    }

    // Raylib keeps only a button's latest state, so a touchpad tap that is over within a frame would be lost. But every
    // button event resets its current gesture: if the marker left there is gone and no button changed, there was such a tap.
    private bool ClickedBetweenPolls() => marked && Raylib.GetGestureDetected() != Marker && !OtherButtonChanged();

    private void LeaveMarker()
    {
        if (Raylib.GetGestureDetected() != Marker)
        {
            var setGesture = new AutomationEvent { Type = SetGestureEvent };
            setGesture.Params[0] = (int)Marker;
            Raylib.PlayAutomationEvent(setGesture);
        }

        marked = Raylib.GetGestureDetected() == Marker;
    }
}
