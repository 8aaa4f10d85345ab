namespace Scuffle.Game.UI;

/// <summary>A bar whose picture stands still while a mask slides off it.</summary>
public abstract class SlidingMaskBar : Component
{
    private const float TrailPause = 0.4f;
    private const float TrailSpeed = 0.6f;

    /// <summary>Stretched over its parent, so that equal offsets move it without resizing it.</summary>
    public Rect mask = null!;

    /// <summary>The bar's picture, a child of the mask.</summary>
    public Rect fill = null!;

    public Vector2 fullMaskPos;
    public Vector2 emptyMaskPos;

    /// <summary>An image behind the bar that shows for a moment what was just lost.</summary>
    public Image? trail;

    private float changedAt;

    public float Fraction { get; private set; } = 1;

    /// <summary>Shows a portrait, or hides its frame when there is none.</summary>
    protected static void ShowPortrait(SceneObject? frame, Image? image, Picture? picture)
    {
        if (frame is not null && image is not null)
        {
            (image.picture, image.colour) = (picture, Colour.White with { A = picture is null ? 0 : 1 });
            frame.SetActive(picture is not null);
        }
    }

    protected void Slide(float fraction, float stretch = 1)
    {
        changedAt = fraction == Fraction ? changedAt : Clock.RealNow;
        Fraction = fraction;
        var offset = Vector2.Lerp(emptyMaskPos, fullMaskPos, Maths.Clamp01(fraction)) * stretch;
        var before = mask.Offset;
        mask.LowOffset = offset;
        mask.HighOffset = offset;
        fill.Offset -= mask.Offset - before;
    }

    protected override void OnLateFrame()
    {
        var drained = Clock.RealNow > changedAt + TrailPause ? TrailSpeed * Clock.RealDelta : 0;
        trail?.fill = Math.Max(Fraction, trail.fill - drained);
    }
}
