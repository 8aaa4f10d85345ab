/*
 * Turns an outline into a grid of signed distances. For every piece of a contour, Measure has
 * Approach record unsigned distances and MarkCrossings note where the piece crosses the rows; Sign
 * then joins the two into inside and outside. Cuts go through the same steps on the same grid and
 * are taken away last. The helpers share flat arrays indexed by y * Width + x and work in cells,
 * so points must pass through ToCells first.
 */
namespace Scuffle.Platform.Interface;

/// <summary>
/// Measures how far each cell of a grid lies from an <see cref="Outline"/>'s edge. One such field draws the shape sharply
/// over a wide range of sizes, and gives its ink outline and shadow for free.
/// </summary>
public readonly record struct DistanceField(Vector2 Origin, float CellsPerUnit, int Width, int Height, float Reach)
{
    /// <summary>
    /// Signed distances in cells, row by row from the lowest y: negative inside, and at most <see cref="Reach"/>.
    /// </summary>
    public float[] Measure(Outline outline)
    {
        var pen = outline.PenWidth / 2 * CellsPerUnit;
        var distances = new float[Width * Height];
        var crossings = new sbyte[Width * Height];
        // Cells that no edge comes near keep this value, and Sign takes the pen off again, which
        // leaves Reach.
        Array.Fill(distances, Reach + pen);
        foreach (var contour in outline.Contours)
        {
            // A pen stroke stays open: three points give two pieces, and a lone point gives one of
            // no length, a dot. A filled contour closes back to its first point.
            var pieces = pen > 0 ? Math.Max(contour.Count - 1, 1) : contour.Count;
            for (var i = 0; i < pieces; i++)
            {
                var from = ToCells(contour[i]);
                var to = ToCells(contour[(i + 1) % contour.Count]);
                Approach(distances, from, to, Reach + pen);
                MarkCrossings(crossings, from, to);
            }
        }

        Sign(distances, crossings, pen, outline.EvenOdd);
        foreach (var cut in outline.Cuts)
        {
            var hole = Measure(cut);
            for (var i = 0; i < distances.Length; i++)
            {
                // Inside the cut -hole is positive, so the larger value puts the cell outside the
                // shape.
                distances[i] = Math.Max(distances[i], -hole[i]);
            }
        }

        return distances;
    }

    /// <summary>
    /// Half a cell comes off so that whole coordinates fall on cell centres.
    /// </summary>
    private Vector2 ToCells(Vector2 point) => (point - Origin) * CellsPerUnit - new Vector2(0.5f);

    private void Approach(float[] distances, Vector2 from, Vector2 to, float reach)
    {
        var low = Vector2.Max(Vector2.Min(from, to) - new Vector2(reach), Vector2.Zero);
        var high = Vector2.Min(Vector2.Max(from, to) + new Vector2(reach), new Vector2(Width - 1, Height - 1));
        var along = to - from;
        // The floor keeps a piece of no length from dividing by zero; its nearest point is then
        // its start.
        var inverseSquare = 1 / Math.Max(along.LengthSquared(), 1e-9f);
        for (var y = (int)low.Y; y <= high.Y; y++)
        {
            for (var x = (int)low.X; x <= high.X; x++)
            {
                var offset = new Vector2(x, y) - from;
                var nearest = along * Math.Clamp(Vector2.Dot(offset, along) * inverseSquare, 0, 1);
                ref var distance = ref distances[y * Width + x];
                distance = Math.Min(distance, (offset - nearest).Length());
            }
        }
    }

    private void MarkCrossings(sbyte[] crossings, Vector2 from, Vector2 to)
    {
        var top = Math.Min(Math.Max(from.Y, to.Y), Height);
        // Rows are half open: an edge from (2.3, 1) to (2.3, 4) marks rows 1, 2 and 3 at column 3
        // and leaves row 4 to the edge that goes on upwards, or their shared corner would count
        // twice. A level edge marks no row, so the division below never meets zero.
        for (var y = Math.Max((int)MathF.Ceiling(Math.Min(from.Y, to.Y)), 0); y < top; y++)
        {
            // A crossing left of the grid still counts from column 0; one past the right has no
            // cell after it to affect.
            var x = Math.Max((int)MathF.Ceiling(from.X + (y - from.Y) / (to.Y - from.Y) * (to.X - from.X)), 0);
            if (x < Width)
            {
                crossings[y * Width + x] += (sbyte)(to.Y > from.Y ? 1 : -1);
            }
        }
    }

    private void Sign(float[] distances, sbyte[] crossings, float pen, bool evenOdd)
    {
        var winding = 0;
        for (var i = 0; i < distances.Length; i++)
        {
            // The sum starts afresh in each row. Inside two nested contours that run the same way
            // it is 2, which is filled by the nonzero rule but a hole by even-odd.
            winding = (i % Width == 0 ? 0 : winding) + crossings[i];
            var inside = pen == 0 && (evenOdd ? winding & 1 : winding) != 0;
            distances[i] = inside ? -distances[i] : distances[i] - pen;
        }
    }
}
