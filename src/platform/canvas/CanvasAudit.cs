/*
 * Walks the canvases from back to front, each parent before its children, so that what comes later
 * can cover what came before. Visit checks each label by itself and keeps its visible ink in a
 * list, from which later images and modals strike the labels they hide. Overlaps are sought only
 * after the whole walk, among the labels still listed.
 */
namespace Scuffle.Platform.Interface;

/// <summary>
/// Looks over the texts showing now for those that are cut off, overlap, lack a glyph or are still a phrase key.
/// </summary>
public sealed class CanvasAudit
{
    private readonly List<string> problems = [];
    private readonly List<(Label Label, Area Ink)> uncovered = [];

    public static List<string> Run()
    {
        var audit = new CanvasAudit();
        foreach (var canvas in Canvas.ReflowAll())
        {
            audit.Visit(canvas.Owner, new Area(Screen.Size / 2, Screen.Size), scrolls: false);
        }

        audit.FindOverlaps();
        return audit.problems;
    }

    private void Visit(SceneObject item, Area view, bool scrolls)
    {
        // Returning here skips the children too, so a nearly transparent group hides its whole
        // subtree.
        if (!item.Active || item.Get<Canvas>() is { Enabled: false } || item.Get<Group>() is { Enabled: true, alpha: < 0.05f })
        {
            return;
        }

        var rect = Rect.Of(item);
        // Runs before this item's own label is listed, so a background never strikes its own text.
        // A modal strikes every earlier label, an image only those whose visible ink it meets.
        if (HitTest.Has<Modal>(item) || Covers(item.Get<Image>()))
        {
            uncovered.RemoveAll(
                under => HitTest.Has<Modal>(item) || !rect.PlacedBounds.Intersect(view).Intersect(under.Ink).IsEmpty);
        }

        if (item.Get<Label>() is { Enabled: true, Alpha: > 0, Text.Length: > 0 } label)
        {
            Inspect(label, label.InkIn(rect.PlacedSize).Through(rect.ToScreen), view, scrolls);
        }

        foreach (var child in item.Children)
        {
            Visit(child, HitTest.Has<Mask>(item) ? view.Intersect(rect.PlacedBounds) : view,
                scrolls || HitTest.Has<ScrollView>(item) || HitTest.Has<PagedView>(item));
        }
    }

    private void Inspect(Label label, Area ink, Area view, bool scrolls)
    {
        // Text outside the view may be scrolled to, so inside a scroller only overflow counts.
        if (label.Overflows || (!scrolls && !view.Grown(1).Contains(ink)))
        {
            Report(label, "is cut off");
        }

        if (label.Phrase.Length > 0 ? !Localisation.Has(label.Phrase) : LooksLikeKey(label.Text))
        {
            Report(label, "is a raw phrase key");
        }

        if (label.Text.Any(character => character != '\r' && !Fonts.Get(label.style.font).Has(character)))
        {
            Report(label, "has a character that the font lacks");
        }

        uncovered.Add((label, ink.Intersect(view)));
    }

    private static bool Covers(Image? image) =>
        image is { Enabled: true } and ({ solid: true, Alpha: > 0 } or { shadow: > 0, Alpha: > 0.9f, picture: null });

    /// <summary>
    /// Text that equals its phrase's own wording is legitimate even when it matches the key.
    /// </summary>
    private static bool LooksLikeKey(string text) =>
        Content.Find<Phrase>(text) is { } phrase && text != phrase.English && text != phrase.Portuguese;

    /// <summary>Measured in the first one's space: the bounds of tilted lines overlap where their letters do not.</summary>
    private static bool Touch(Label first, Label second) =>
        Matrix3x2.Invert(first.Rect.ToScreen, out var toFirst)
        && !second.InkIn(second.Rect.PlacedSize).Through(second.Rect.ToScreen * toFirst)
            .Intersect(first.InkIn(first.Rect.PlacedSize)).Grown(-3).IsEmpty;

    private void FindOverlaps()
    {
        for (var i = 0; i < uncovered.Count; i++)
        {
            // Pairing with earlier labels only reports each pair once, against the later label.
            foreach (var (other, ink) in uncovered.Take(i))
            {
                // The tolerance is in canvas units, so it is scaled to pixels: at 1920 by 1080 a
                // unit is 1.5 pixels and the shared area shrinks by 4.5.
                if (!uncovered[i].Ink.Intersect(ink).Grown(-3 * Canvas.PixelsPerUnit).IsEmpty && Touch(uncovered[i].Label, other))
                {
                    Report(uncovered[i].Label, $"overlaps \"{other.Text}\"");
                }
            }
        }
    }

    private void Report(Label label, string problem) => problems.Add($"{label.Owner.Path}: \"{label.Text}\" {problem}");
}
