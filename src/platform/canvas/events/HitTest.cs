namespace Scuffle.Platform.Interface;

/// <summary>Finds what a pointer would touch. It reads the canvases as they were laid out when it was made.</summary>
internal readonly struct HitTest(List<Canvas> canvases)
{
    private static readonly Vector2[] Samples = [new(0, 0), new(-0.3f, 0), new(0.3f, 0), new(0, 0.3f), new(0, -0.3f)];

    public static HitTest Now => new(Canvas.ReflowAll());

    /// <summary>
    /// The nearest object on or above this one with an enabled handler of the kind; a modal keeps events to itself.
    /// </summary>
    public static SceneObject? Handler<T>(SceneObject? item)
    {
        for (; item is not null; item = item.Parent)
        {
            if (Has<T>(item))
            {
                return item;
            }

            if (Has<Modal>(item))
            {
                break;
            }
        }

        return null;
    }

    /// <summary>Who takes a press that lands on an object.</summary>
    public static SceneObject? Presser(SceneObject? item) => Handler<IPointerTarget>(item);

    public static bool Has<T>(SceneObject item)
    {
        var components = item.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].Enabled)
            {
                return true;
            }
        }

        return false;
    }

    public SceneObject? At(Vector2 point)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Within(canvases[i].Owner, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>A point of the screen at which a press goes to this object, if there is one.</summary>
    public Vector2? PointOn(SceneObject item)
    {
        var bounds = Rect.Of(item).PlacedBounds;
        foreach (var sample in Samples)
        {
            var point = bounds.Centre + bounds.Size * sample;
            if (new Area(Screen.Size / 2, Screen.Size).Contains(point) && Presser(At(point)) == item)
            {
                return point;
            }
        }

        return null;
    }

    /// <summary>Whether a player could press the object now, if need be after scrolling to it.</summary>
    public bool Reaches(SceneObject item) =>
        item.ActiveInScene && Group.Allows(item) && (PointOn(item) is not null || ScrollsTo(item));

    /// <summary>Adds every showing object that takes presses, from back to front.</summary>
    public void Collect(List<SceneObject> into)
    {
        into.Clear();
        foreach (var canvas in canvases)
        {
            Collect(canvas.Owner, into);
        }
    }

    private static void Collect(SceneObject item, List<SceneObject> into)
    {
        if (IsOpen(item))
        {
            if (Has<IPointerDown>(item) || Has<IPointerClick>(item))
            {
                into.Add(item);
            }

            for (var i = 0; i < item.Children.Count; i++)
            {
                Collect(item.Children[i], into);
            }
        }
    }

    private static bool IsOpen(SceneObject item) =>
        item.Active && item.Get<Canvas>() is not { Enabled: false } && item.Get<Group>() is not { Enabled: true, blocks: false };

    private static SceneObject? Within(SceneObject item, Vector2 point)
    {
        if (!IsOpen(item))
        {
            return null;
        }

        var inside = Rect.Of(item).PlacedContains(point);
        for (var i = item.Children.Count - 1; i >= 0 && (inside || !Has<Mask>(item)); i--)
        {
            if (Within(item.Children[i], point) is { } hit)
            {
                return hit;
            }
        }

        var takesIt = inside && (Has<IPointerTarget>(item) || item.Get<Image>() is { Enabled: true, solid: true });
        return Has<Modal>(item) || (takesIt && item.Get<IHitFilter>()?.Accepts(point) != false) ? item : null;
    }

    private bool ScrollsTo(SceneObject item)
    {
        if (item.Parent?.GetInParents<ScrollView>() is not { } view
            || view.Rect.PlacedBounds.Contains(Rect.Of(item).PlacedBounds))
        {
            return false;
        }

        for (var inner = item; inner != view.Owner; inner = inner.Parent!)
        {
            if (!IsOpen(inner))
            {
                return false;
            }
        }

        return Handler<ScrollView>(At(view.Rect.PlacedBounds.Centre)) == view.Owner;
    }
}
