namespace Scuffle.Platform.Interface;

/// <summary>
/// Shows one of its children at a time, each as big as itself, and slides between them. It wants a <see cref="Mask"/>.
/// </summary>
public sealed class PagedView : Layout, IPointerDrag, IPointerUp, IPointerScroll
{
    private const float GlideSeconds = 0.09f;
    private const float SwipeShare = 0.12f;

    /// <summary>Whether dragging and the wheel turn the pages.</summary>
    public bool swipe = true;

    /// <summary>Each is switched on only while there is a page in its direction.</summary>
    public SceneObject? previousButton;

    public SceneObject? nextButton;

    private float shown;
    private bool dragging;

    public int Page { get; private set; }

    public int Count => Showing().Count;

    public void GoTo(int page) => Page = Math.Clamp(page, 0, Math.Max(Count - 1, 0));

    public void Next() => GoTo(Page + 1);

    public void Previous() => GoTo(Page - 1);

    /// <summary>Shows the first page at once.</summary>
    public void Rewind()
    {
        GoTo(0);
        (shown, dragging) = (0, false);
    }

    public void OnPointerDrag(PointerEvent pointer)
    {
        dragging = swipe;
        if (swipe)
        {
            shown = Math.Clamp(shown - pointer.Delta.X / Rect.Of(Owner).ScreenBounds.Size.X, -SwipeShare, Count - 1 + SwipeShare);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (dragging && Math.Abs(shown - Page) > SwipeShare)
        {
            GoTo(Page + Math.Sign(shown - Page));
        }

        dragging = false;
    }

    public void OnPointerScroll(float notches) => GoTo(swipe ? Page - Math.Sign(notches) : Page);

    internal override void Arrange(Vector2 size)
    {
        var pages = Showing();
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].Area = new Area(new Vector2((i - shown) * size.X, 0), size);
        }
    }

    protected override void OnLateFrame()
    {
        if (!dragging)
        {
            shown = Math.Abs(Page - shown) < 0.001f ? Page : Maths.Lerp(shown, Page, Clock.RealDelta / GlideSeconds);
        }

        previousButton?.SetActive(Page > 0);
        nextButton?.SetActive(Page < Count - 1);
    }
}
