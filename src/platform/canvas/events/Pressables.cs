namespace Scuffle.Platform.Interface;

/// <summary>Something a player could press now, and where. One that has to be scrolled into view first has no point.</summary>
public readonly record struct Pressable(SceneObject Target, Vector2? Point);

/// <summary>The interface as bots and tests see it: what can be pressed, and pressing it with the mouse.</summary>
public static class Pressables
{
    /// <summary>Everything that would answer a press, from back to front.</summary>
    public static List<Pressable> Now()
    {
        var test = HitTest.Now;
        var targets = new List<SceneObject>();
        test.Collect(targets);
        return
        [
            .. targets.Where(target => target.Get<Control>() is not { CanBeUsed: false } && test.Reaches(target))
                .Select(target => new Pressable(target, test.PointOn(target))),
        ];
    }

    /// <summary>The top-most pressable whose path ends in the given names, such as "Resume" or "Pause/Resume".</summary>
    public static Pressable? Find(string name)
    {
        var offered = Now();
        var index = offered.FindLastIndex(offer => $"/{offer.Target.Path}".EndsWith($"/{name}", StringComparison.Ordinal));
        return index < 0 ? null : offered[index];
    }

    public static bool Click(string name) => Find(name) is { } pressable && Click(pressable);

    /// <summary>
    /// Feeds a click for the next frame. For something out of view it turns the wheel instead and returns false.
    /// </summary>
    public static bool Click(Pressable pressable)
    {
        if (pressable.Point is { } point)
        {
            Pointers.Click(point);
            return true;
        }

        var view = pressable.Target.GetInParents<ScrollView>()!;
        var away = Rect.Of(pressable.Target).ScreenPosition - view.Rect.ScreenPosition;
        Pointers.Scroll(view.Rect.ScreenPosition, Math.Sign(away.Y));
        return false;
    }
}
