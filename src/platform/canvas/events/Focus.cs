namespace Scuffle.Platform.Interface;

/// <summary>
/// The control that Enter or the south button presses. It is always one that a finger could press too, so it stays inside
/// the top modal by itself and returns to where it was when that closes.
/// </summary>
public static class Focus
{
    /// <summary>How often a focus that may have been covered is looked at again.</summary>
    private const int FramesBetweenChecks = 4;

    /// <summary>In units: how much further a control in line may be than one that is not.</summary>
    private const float SidestepCost = 200;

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

    private static Control? Nearest(Control from, Vector2 direction)
    {
        var test = HitTest.Now;
        var origin = from.Rect.PlacedBounds;
        var list = from.Owner.GetInParents<ScrollView>();
        var (best, bestCost) = ((Control?)null, float.MaxValue);
        foreach (var control in candidates)
        {
            var bounds = control.Rect.PlacedBounds;
            var itsList = control.Owner.GetInParents<ScrollView>();

            // The rest of one's own list comes before what lies beyond it; another list is entered where it shows.
            var cost = Cost(origin, bounds, direction) * (list is not null && itsList == list ? 0.05f : 1);
            var hidden = itsList is not null && itsList != list && !itsList.Rect.PlacedBounds.Contains(bounds.Centre);
            if (cost < bestCost && !hidden && control != from && CanTake(control, test))
            {
                (best, bestCost) = (control, cost);
            }
        }

        return best;
    }

    /// <summary>Straight ahead and near is cheapest; what is not ahead at all cannot be reached.</summary>
    private static float Cost(Area from, Area to, Vector2 direction)
    {
        var (along, across) = direction.X != 0 ? (0, 1) : (1, 0);
        var apart = to.Centre - from.Centre;
        var gap = Vector2.Max(Vector2.Abs(apart) - (from.Size + to.Size) / 2, Vector2.Zero);
        var ahead = Vector2.Dot(apart, direction) > Math.Max(from.Size[along], to.Size[along]) / 2;
        var detour = gap[across] > 0 ? SidestepCost * Canvas.PixelsPerUnit + 4 * gap[across] : 0;
        return ahead ? 1 + gap[along] + detour + 0.1f * Math.Abs(apart[across]) : float.PositiveInfinity;
    }
}
