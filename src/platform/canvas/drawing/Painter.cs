/*
 * Paint refills one reused mesh from the canvases that ReflowAll returns, so a mesh handed out
 * earlier changes with the next call. PaintTree goes down depth first: Enter folds an object's
 * transform, opacity and mood into the shared fields, PaintContents adds its components and then
 * its children, and the saved fields are put back for the next sibling. Elements are handed the
 * painter itself while those fields describe their object, so the order of these steps matters.
 */
namespace Scuffle.Platform.Interface;

/// <summary>
/// Walks the showing canvases and turns them into a <see cref="CanvasMesh"/>. Painting changes nothing the game can see.
/// </summary>
public sealed partial class Painter
{
    /// <summary>In units, so that a wide control does not lurch under the mouse.</summary>
    private const float LargestSwell = 8;

    internal static readonly Vector4 Ink = new(0.03f, 0.02f, 0.07f, 1);

    private readonly CanvasMesh mesh = new();
    private Matrix3x2 toScreen;
    private float alpha;
    private CanvasClip? clip;

    internal Mood Mood { get; private set; }

    /// <summary>
    /// The square root of the area scale, so mirrored and sheared transforms still give one
    /// positive figure: 4 across by 1 up has a determinant of 4 and gives 2.
    /// </summary>
    private float PixelsPerUnit => MathF.Sqrt(Math.Abs(toScreen.GetDeterminant()));

    public CanvasMesh Paint()
    {
        var generation = mesh.Atlas.Generation;
        PaintCanvases();
        // Batches added before the generation changed were made against the earlier atlas, so
        // everything is painted again from an empty mesh, once at most.
        if (mesh.Atlas.Generation != generation)
        {
            PaintCanvases();
        }

        return mesh;
    }

    private void PaintCanvases()
    {
        mesh.Clear();
        foreach (var canvas in Canvas.ReflowAll())
        {
            (toScreen, alpha, clip, Mood) = (Matrix3x2.Identity, 1, null, default);
            PaintTree(canvas.Owner);
        }
    }

    private void PaintTree(SceneObject item)
    {
        if (!item.Active || item.Get<Canvas>() is { Enabled: false })
        {
            return;
        }

        var outer = (toScreen, alpha, clip, Mood);
        var rect = Rect.Of(item);
        Enter(item, rect);
        if (alpha > 0.002f && PixelsPerUnit > 1e-4f)
        {
            PaintContents(item, rect);
        }

        (toScreen, alpha, clip, Mood) = outer;
    }

    private void Enter(SceneObject item, Rect rect)
    {
        toScreen = rect.ToParent * toScreen;
        var components = item.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Group { Enabled: true } group:
                    alpha *= group.alpha;
                    break;
                case Flourish { Enabled: true } flourish:
                    toScreen = flourish.Apply(ref alpha) * toScreen;
                    break;
                case Control control:
                    Mood = control.EaseMood();
                    // At a width of 400, a grow of 0.05 is cut to 8 / 400 = 0.02: full hover
                    // scales by 1.02, full hover and press together by 0.98.
                    var swell = Math.Min(control.grow, LargestSwell / Math.Max(rect.PlacedSize.X, 1));
                    toScreen = Matrix3x2.CreateScale(1 + swell * (Mood.Hover - 2 * Mood.Press)) * toScreen;
                    break;
            }
        }
    }

    private void PaintContents(SceneObject item, Rect rect)
    {
        var components = item.Components;
        var unmasked = clip;
        // Being out of view skips only the object's own components; its children may lie outside
        // its rectangle and are still visited.
        var inView = clip is not { } outer
            || !outer.Bounds.Intersect(new Area(Vector2.Zero, rect.PlacedSize).Grown(40).Through(toScreen)).IsEmpty;
        for (var i = 0; i < components.Count && inView; i++)
        {
            if (components[i] is Element { Enabled: true } element)
            {
                element.Paint(this, rect.PlacedSize);
            }
            else if (components[i] is Particles { Enabled: true, IsShowing: true } particles)
            {
                mesh.Batches.Add(new CanvasBatch { Effect = (particles, toScreen) });
            }
        }

        // The mask is set after the object's own elements are painted, so it cuts only its
        // descendants.
        if (item.Get<Mask>() is { Enabled: true } mask)
        {
            ClipTo(mask, rect.PlacedSize);
        }

        for (var i = 0; i < item.Children.Count && clip is not { Bounds.IsEmpty: true }; i++)
        {
            PaintTree(item.Children[i]);
        }

        // The ring comes after this, or the object's own mask would cut it off.
        clip = unmasked;
        if (Focus.Shown && Focus.Current is { ring: true } focused && focused.Owner == item)
        {
            PaintFocusRing(item.Get<Image>(), rect.PlacedSize);
        }
    }

    private void ClipTo(Mask mask, Vector2 size)
    {
        var shape = Shear(mask.slant) * toScreen;
        var bounds = new Area(Vector2.Zero, size).Through(shape);
        // PaintTree stops at 1e-4 pixels per unit and a shear leaves the determinant alone, so an
        // inverse exists here.
        Matrix3x2.Invert(shape, out var fromScreen);
        var half = size / 2 * PixelsPerUnit;
        clip = new CanvasClip(
            fromScreen * Matrix3x2.CreateScale(PixelsPerUnit), half,
            Math.Min(mask.radius * PixelsPerUnit, Math.Min(half.X, half.Y)),
            clip is { } outer ? outer.Bounds.Intersect(bounds) : bounds);
    }

    private void PaintFocusRing(Image? shape, Vector2 size)
    {
        // Swings between 3.5 and 5.5 units, about once a second.
        var margin = 4.5f + MathF.Sin(Clock.RealNow * 6);
        var ring = new Panel(
            new Area(Vector2.Zero, size).Grown(margin), shape?.slant ?? 0, shape?.radius > 0 ? shape.radius + margin : 0);
        Panel(ring with { Border = 2.5f, Edge = Vector4.One }, new Shade(Vector4.Zero));
    }

    private static Matrix3x2 Shear(float slant) => new(1, 0, slant, 1, 0, 0);
}
