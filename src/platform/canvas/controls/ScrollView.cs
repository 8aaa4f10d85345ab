namespace Scuffle.Platform.Interface;

/// <summary>
/// A window onto content that is taller than it, moved by dragging, the wheel or the focus. It wants a <see cref="Mask"/>.
/// </summary>
public sealed class ScrollView : Widget, IPointerDown, IPointerUp, IPointerDrag, IPointerScroll
{
    private const float UnitsPerNotch = 80;
    private const float GlideSeconds = 0.08f;
    private const float ThrowFrames = 10;
    private const float RevealMargin = 14;

    /// <summary>Pinned to the top.</summary>
    public Rect content = null!;

    /// <summary>Stretched over the share of its parent that matches what is in view.</summary>
    public Rect? thumb;

    private float target;
    private float lastDrag;

    /// <summary>How far the content has moved from its start, in units.</summary>
    public float Scrolled
    {
        get => content.Offset.Y;
        set => Place(target = Math.Clamp(value, 0, Range));
    }

    private float Range => Math.Max(content.Size.Y - Rect.Size.Y, 0);

    public void ScrollToStart() => Scrolled = 0;

    /// <summary>Glides just far enough to show a rectangle of the content.</summary>
    public void Reveal(Rect item)
    {
        var (view, bounds) = (Rect.ScreenBounds, item.ScreenBounds.Grown(RevealMargin * Canvas.PixelsPerUnit));
        var shift = Vector2.Max(bounds.Max - view.Max, Vector2.Zero) + Vector2.Min(bounds.Min - view.Min, Vector2.Zero);
        target = Scrolled - shift.Y / Canvas.PixelsPerUnit;
    }

    public void OnPointerDown(PointerEvent pointer) => (target, lastDrag) = (Scrolled, 0);

    public void OnPointerDrag(PointerEvent pointer)
    {
        lastDrag = pointer.Delta.Y / Canvas.PixelsPerUnit;
        Scrolled += lastDrag;
    }

    public void OnPointerUp(PointerEvent pointer) => target += lastDrag * ThrowFrames;

    public void OnPointerScroll(float notches) => target -= notches * UnitsPerNotch;

    protected override void OnLateFrame()
    {
        var range = Range;
        target = Math.Clamp(target, 0, range);
        lastDrag *= 0.8f;
        Place(Math.Abs(target - Scrolled) < 0.5f ? target : Maths.Lerp(Scrolled, target, Clock.RealDelta / GlideSeconds));
        if (thumb is not null)
        {
            var length = range + Rect.Size.Y;
            var (from, to) = (Scrolled / length, 1 - (range - Scrolled) / length);
            thumb.Owner.SetActive(range > 0);
            thumb.y = Extent.Between(1 - to, 1 - from, 0, 0);
        }
    }

    private void Place(float scrolled) => content.Offset = content.Offset with { Y = scrolled };
}
