/*
 * Route takes the pointer changes in order and tests each against the canvases as they are by
 * then, since handling one may alter what the next one meets. Begin stores a Capture under the
 * pointer's id, Move sends drags to the captured object whatever lies beneath, and End removes the
 * capture on a release or a cancel. Along the way Hover keeps Hovered up to date and lets the
 * focus follow the mouse.
 */
namespace Scuffle.Platform.Interface;

/// <summary>
/// Turns what the pointers did into presses, drags and clicks. Each pointer stays with the object it went down on.
/// </summary>
internal static class PointerRouter
{
    /// <summary>In canvas units: beyond this, a press on a list's entry becomes a drag of the list.</summary>
    private const float DragThreshold = 12;

    private static Dictionary<int, Capture> captures = [];

    /// <summary>The control under the mouse.</summary>
    public static Control? Hovered { get; private set; }

    public static void Route()
    {
        for (var i = 0; i < Pointers.Changes.Count; i++)
        {
            var change = Pointers.Changes[i];
            var hit = HitTest.Now.At(change.Position);
            var hovers = change.Id == Pointers.Mouse && change.Action != PointerAction.Cancel;
            Hover(hovers ? hit : null);
            switch (change.Action)
            {
                case PointerAction.Down:
                    Begin(change, hit);
                    break;
                case PointerAction.Move:
                    Move(change);
                    break;
                case PointerAction.Scroll:
                    HitTest.Handler<IPointerScroll>(hit)?.Get<IPointerScroll>()?.OnPointerScroll(change.Notches);
                    break;
                default:
                    End(change, change.Action == PointerAction.Up ? HitTest.Presser(hit) : null);

                    // The click may have opened something over what was under the mouse.
                    Hover(hovers ? HitTest.Now.At(change.Position) : null);
                    break;
            }
        }
    }

    public static void ForgetHover(Control? control = null) => Hovered = control is null || control == Hovered ? null : Hovered;

    private static void Hover(SceneObject? hit)
    {
        var control = HitTest.Presser(hit)?.Get<Control>() is { CanBeUsed: true } usable ? usable : null;
        if (control != Hovered)
        {
            control?.PlayHoverSound();
        }

        Hovered = control;
        // Called with null too: that hides the focus mark but leaves the focus where it was.
        Focus.FollowPointer(control);
    }

    private static void Begin(PointerChange change, SceneObject? hit)
    {
        // If this pointer's last press was never ended, its object gets the up event now, but no
        // click.
        End(change, null);
        var pressed = Group.Allows(hit) ? HitTest.Presser(hit) : null;
        var pointer = new PointerEvent(change.Id, change.Position, change.Position);
        // The drag goes to the nearest handler on or above the pressed object, so a list can be
        // dragged by its entries.
        captures[change.Id] = new Capture(pressed, HitTest.Handler<IPointerDrag>(pressed), pointer);
        Press.Down(pressed, pointer);
    }

    private static void Move(PointerChange change)
    {
        if (!captures.TryGetValue(change.Id, out var capture) || !capture.Dragged.Exists())
        {
            return;
        }

        var pointer = capture.Last with { Position = change.Position, Delta = change.Position - capture.Last.Position };
        if (capture.Pressed != capture.Dragged)
        {
            // Until the threshold is reached the capture is not updated, so the first drag covers
            // the whole way: at 2 pixels per unit the threshold is 24, and three moves of 10
            // arrive as one Delta of 30.
            if (Vector2.Distance(pointer.Position, pointer.PressPosition) < DragThreshold * Canvas.PixelsPerUnit)
            {
                return;
            }

            // The entry is let go without a click and the list takes over as Pressed, so later
            // moves skip the threshold and a release over the entry does not click it.
            Press.Up(capture.Pressed, pointer);
            Press.Down(capture.Dragged, pointer);
        }

        captures[change.Id] = new Capture(capture.Dragged, capture.Dragged, pointer);
        Press.Drag(capture.Dragged, pointer);
    }

    private static void End(PointerChange change, SceneObject? under)
    {
        // The capture is gone before any handler runs, so nothing a handler sets off can end the
        // same press twice.
        if (captures.Remove(change.Id, out var capture))
        {
            var pointer = capture.Last with { Position = change.Position, Delta = Vector2.Zero };
            Press.Up(capture.Pressed, pointer);
            if (under == capture.Pressed)
            {
                Press.Click(under, pointer);
            }
        }
    }

    private readonly record struct Capture(SceneObject? Pressed, SceneObject? Dragged, PointerEvent Last);
}
