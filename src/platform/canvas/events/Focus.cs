namespace Scuffle.Platform.Interface;

/// <summary>
/// The control that Enter or the south button presses. It is always one that a finger could press too, so it stays inside
/// the top modal by itself and returns to where it was when that closes.
/// </summary>
public static partial class Focus
{
    /// <summary>How often a focus that may have been covered is looked at again.</summary>
    private const int FramesBetweenChecks = 4;

    private static List<Control> candidates = [];
    private static List<Control> history = [];
    private static List<SceneObject> targets = [];
    private static Control? current;

    public static Control? Current => current.Live();

    /// <summary>Whether the focus is marked: keys or a joypad were used more recently than the mouse.</summary>
    public static bool Shown { get; private set; } = true;

    /// <summary>Whether arrows and Enter have anything to act on.</summary>
    private static bool Wanted => candidates.Exists(static control => control.CanBeUsed);

    public static void Set(Control? control)
    {
        current = control;
        if (control is not null)
        {
            history.Remove(control);
            history.Add(control);
        }
    }

    internal static void Register(Control control)
    {
        candidates.Add(control);
        if (control.first)
        {
            Set(control);
        }
    }

    internal static void Forget(Control control)
    {
        candidates.Remove(control);
        history.Remove(control);
        current = current == control ? null : current;
    }

    internal static void FollowPointer(Control? hovered)
    {
        Shown = false;
        if (hovered is { focusable: true } && Current is not InputField { IsEditing: true })
        {
            Set(hovered);
        }
    }

    /// <summary>Marks the focus and returns who has it.</summary>
    internal static Control? Reveal()
    {
        Shown = true;
        PointerRouter.ForgetHover();
        Repair();
        return Current;
    }

    internal static void KeepValid()
    {
        if (Shown && Clock.Frame % FramesBetweenChecks == 0)
        {
            Repair();
        }
    }

    internal static void Step(Vector2 direction)
    {
        if (!Wanted)
        {
            return;
        }

        var (before, wasMarked) = (Current, Shown || PointerRouter.Hovered == Current);
        if (Reveal() is not { } from || from != before || !wasMarked || from.Nudge(direction))
        {
            return;
        }

        if (Nearest(from, direction) is { } next)
        {
            MoveTo(next);
            next.PlayHoverSound();
        }
        else
        {
            from.Owner.GetInParents<ScrollView>()?.OnPointerScroll(direction.Y);
        }
    }

    private static void MoveTo(Control? control)
    {
        Set(control);
        control?.Owner.GetInParents<ScrollView>()?.Reveal(control.Rect);
    }

    private static bool CanTake(Control control, HitTest test) =>
        control is { focusable: true, CanBeUsed: true } && test.Reaches(control.Owner);

    private static void Repair()
    {
        if (!Wanted)
        {
            current = null;
            return;
        }

        var test = HitTest.Now;
        if (Current is null || !CanTake(Current, test))
        {
            MoveTo(Fallback(test));
        }
    }

    /// <summary>The control that had the focus last, or else one marked as first, or else the first drawn.</summary>
    private static Control? Fallback(HitTest test)
    {
        for (var i = history.Count - 1; i >= 0; i--)
        {
            if (CanTake(history[i], test))
            {
                return history[i];
            }
        }

        Control? best = null;
        test.Collect(targets);
        foreach (var target in targets)
        {
            if (target.Get<Control>() is { } control && (best is null || (control.first && !best.first))
                && CanTake(control, test))
            {
                best = control;
            }
        }

        return best;
    }
}
