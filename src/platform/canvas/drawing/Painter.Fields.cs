/*
 * Draws icons and text from distance fields. Text and icons are broken down into glyphs and
 * layers, and each of these ends in Field, which fetches its tile from the mesh's atlas and adds a
 * four-cornered fan. Later fans cover earlier ones, so calls must run from back to front. Outlines
 * are measured in ems or icon sides; Field scales them to canvas units and applies the painter's
 * toScreen, alpha and clip.
 */
namespace Scuffle.Platform.Interface;

public sealed partial class Painter
{
    /// <summary>
    /// The icon is one em tall, so with its centre this far above the baseline it spans -0.14 to
    /// 0.86 em.
    /// </summary>
    private const float InlineIconRise = 0.36f;

    internal void Icon(Icon icon, Vector2 centre, float side, in Shade shade)
    {
        foreach (var layer in icon.Layers)
        {
            // An icon's outline has its origin at the lowest corner of the unit square, half a
            // side from the centre.
            Field(layer.Outline, centre - new Vector2(side / 2), side, shade.Times(layer.Colour.ToVector()), 0);
        }
    }

    internal void Silhouette(Icon icon, Vector2 centre, float side, Vector4 colour, float swell)
    {
        foreach (var layer in icon.Layers)
        {
            // The swell arrives in canvas units, but Field wants a share of the side. Layer
            // colours are left out so that the layers merge into one flat shape.
            Field(layer.Outline, centre - new Vector2(side / 2), side, new Shade(colour), swell / side);
        }
    }

    internal void Text(in TextBlock block, Vector4 colour)
    {
        // The ink takes the text's opacity, so both fade together.
        var ink = Ink with { W = colour.W };
        // Shadow, outline and letters are separate passes over the whole block; drawn letter by
        // letter, one letter's outline would cover its neighbour.
        if (block.Style.shadow != 0)
        {
            TextSilhouette(block, new Vector2(1, -1) * block.Style.shadow * block.Em, ink);
        }

        if (block.Style.outline > 0)
        {
            TextSilhouette(block, Vector2.Zero, ink);
        }

        // Revealed only cuts the list short. Positions come from the full layout, so letters stay
        // put as more appear.
        for (var i = 0; i < Math.Min(block.Layout.Placed.Count, block.Revealed); i++)
        {
            var (letter, glyph, _, _) = block.Layout.Placed[i];
            var pen = PenOf(block, i);
            // A letter's own colour keeps its opacity within the block's: 0.5 in a block at 0.5
            // gives 0.25.
            var own = letter.Colour is { } marked ? marked.ToVector() with { W = marked.A * colour.W } : colour;
            if (letter.Icon is { } icon)
            {
                // An icon with colours of its own takes only the opacity from the text; others are
                // tinted like a letter.
                var paint = icon.HasColours ? Vector4.One with { W = own.W } : own;
                Icon(icon, IconCentre(pen, block.Em), block.Em, new Shade(paint));
            }
            else
            {
                var capital = new Vector2(0, Font.CapHeight * block.Em);
                // The shade runs from the height of a capital down to the baseline, where the
                // colour is multiplied by the style's fade.
                var shade = new Shade(own, own * block.Style.fade.ToVector(), pen + capital, -capital);
                Field(glyph.Outline, pen, block.Em, shade, swell: 0);
            }
        }
    }

    private static Vector2 PenOf(in TextBlock block, int index) =>
        block.Corner + block.Layout.PenOf(block.Layout.Placed[index], block.Alignment) * block.Em;

    private static Vector2 IconCentre(Vector2 pen, float em) =>
        pen + new Vector2(TextLayout.IconAdvance / 2, InlineIconRise) * em;

    private void TextSilhouette(in TextBlock block, Vector2 shift, Vector4 ink)
    {
        for (var i = 0; i < Math.Min(block.Layout.Placed.Count, block.Revealed); i++)
        {
            var (letter, glyph, _, _) = block.Layout.Placed[i];
            var pen = PenOf(block, i) + shift;
            if (letter.Icon is { } icon)
            {
                Silhouette(icon, IconCentre(pen, block.Em), block.Em, ink, block.Style.outline * block.Em);
            }
            else
            {
                Field(glyph.Outline, pen, block.Em, new Shade(ink), block.Style.outline);
            }
        }
    }

    /// <summary>Draws an outline whose unit is <paramref name="unit"/> long, swollen by a share of that unit.</summary>
    private void Field(Outline outline, Vector2 origin, float unit, in Shade shade, float swell)
    {
        // An outline without points, such as a blank glyph, still has its extreme starting values
        // in Min and Max, which give no usable tile.
        if (outline.IsEmpty)
        {
            return;
        }

        var pixels = unit * PixelsPerUnit;
        var reach = FieldAtlas.Reach * pixels;
        // The field knows no distance beyond reach, and 0.8 pixels are kept back for the edge. At
        // 50 pixels per em reach is 7, so the swell stops at 6.2; below about 6 pixels nothing
        // swells.
        var swollen = Math.Min(swell * pixels, Math.Max(reach - 0.8f, 0));
        // Asked for on every draw and not kept, because a wipe of the full atlas voids older
        // tiles.
        var tile = mesh.Atlas.Tile(outline, pixels);
        Span<CanvasVertex> fan = stackalloc CanvasVertex[Corners.Length];
        for (var i = 0; i < fan.Length; i++)
        {
            // Turns corners from -1 to 1 into shares from 0 to 1, which pick matching points in
            // the shape and in the atlas.
            var share = Corners[i] / 2 + new Vector2(0.5f);
            var point = origin + Vector2.Lerp(tile.Min, tile.Max, share) * unit;
            fan[i] = new CanvasVertex(
                Vector2.Transform(point, toScreen), Vector2.Lerp(tile.UvMin, tile.UvMax, share), Faded(shade.At(point)),
                Vector4.Zero, Vector2.Zero, Vector2.Zero, swollen, 0, 1, 2 * reach);
        }

        mesh.AddFan(fan, null, Pattern.None, clip);
    }
}
