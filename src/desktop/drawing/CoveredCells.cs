using System.Runtime.CompilerServices;

namespace Scuffle.Desktop;

/// <summary>
/// A coarse map of the target that holds, for each square cell, the depth that solid faces reach in all of it: the least,
/// among the faces that cover the cell whole, of their farthest corner. A face that lies beyond that in every cell it
/// touches is hidden, and need not be sent; a software renderer spends nearly as much on a hidden pixel as on a shown
/// one. Places are in pixels, depths as the depth test compares them. Faces may be added from many threads at once.
/// </summary>
public sealed class CoveredCells
{
    private const int Cell = 8;

    /// <summary>Depths nearer than this to each other count as level, as the depth buffer may not tell them apart.</summary>
    private const float Margin = 1e-5f;

    private float[] depths = [];
    private int columns, rows;

    /// <summary>Empties the map for a target of the given size.</summary>
    public void Clear(Vector2 size)
    {
        (columns, rows) = ((int)MathF.Ceiling(size.X / Cell), (int)MathF.Ceiling(size.Y / Cell));
        if (depths.Length < columns * rows)
        {
            depths = new float[columns * rows];
        }

        depths.AsSpan(0, columns * rows).Fill(float.PositiveInfinity);
    }

    /// <summary>
    /// Marks the cells that a solid triangle covers whole; z is the depth of each corner, from -1 to 1 between the near and
    /// far planes. One that reaches past either is cut short by them, and marks nothing.
    /// </summary>
    public void Cover(Vector3 a, Vector3 b, Vector3 c) => Cover(a, b, c, c);

    /// <summary>
    /// Marks the cells that a flat, convex four-sided face covers whole, as <see cref="Cover(Vector3, Vector3, Vector3)"/>
    /// does: the two triangles of a face cover whole the cells along the seam between them, which neither does alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Cover(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var (a2, b2, c2, d2) = (a.AsVector2(), b.AsVector2(), c.AsVector2(), d.AsVector2());
        var min = Vector2.Min(Vector2.Min(a2, b2), Vector2.Min(c2, d2));
        var max = Vector2.Max(Vector2.Max(a2, b2), Vector2.Max(c2, d2));

        // Only cells wholly within its bounds; most faces hold none, and cost no more than this.
        var (firstColumn, lastColumn) = (Up(min.X, columns), Down(max.X, columns) - 1);
        var (firstRow, lastRow) = (Up(min.Y, rows), Down(max.Y, rows) - 1);
        if (firstColumn > lastColumn || firstRow > lastRow)
        {
            return;
        }

        var area = Vector2.Cross(b2 - a2, c2 - a2);
        var nearest = MathF.Min(MathF.Min(a.Z, b.Z), MathF.Min(c.Z, d.Z));
        var farthest = MathF.Max(MathF.Max(a.Z, b.Z), MathF.Max(c.Z, d.Z));
        if (!(MathF.Abs(area) > 0 && nearest >= -1 && farthest <= 1))
        {
            return;
        }

        var turn = area > 0 ? 1 : -1;
        var (ab, bc, cd, da) = (new Edge(a2, b2, turn), new Edge(b2, c2, turn), new Edge(c2, d2, turn), new Edge(d2, a2, turn));
        if (!(bc.Holds(d2) && cd.Holds(a2) && da.Holds(b2)))
        {
            if (d2 != c2)
            {
                Cover(a, b, c);
                Cover(a, c, d);
            }

            return;
        }

        for (var row = firstRow; row <= lastRow; row++)
        {
            // A convex face holds a square whole when every side has it on the inner side.
            var (first, last) = (firstColumn, lastColumn);
            ab.Narrow(row, ref first, ref last);
            bc.Narrow(row, ref first, ref last);
            cd.Narrow(row, ref first, ref last);
            da.Narrow(row, ref first, ref last);
            for (var column = first; column <= last; column++)
            {
                Lower(ref depths[row * columns + column], farthest);
            }
        }
    }

    /// <summary>Whether a face within these bounds, none of it nearer than this depth, lies behind others throughout.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hides(Vector2 min, Vector2 max, float nearest)
    {
        var (firstColumn, lastColumn) = (Down(min.X, columns - 1), Down(max.X, columns - 1));
        var (firstRow, lastRow) = (Down(min.Y, rows - 1), Down(max.Y, rows - 1));
        if (max.X < 0 || max.Y < 0 || min.X >= columns * Cell || min.Y >= rows * Cell)
        {
            return false;
        }

        for (var row = firstRow; row <= lastRow; row++)
        {
            for (var column = firstColumn; column <= lastColumn; column++)
            {
                if (depths[row * columns + column] + Margin >= nearest)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The count of cells along one side before a place, rounded down or up, within 0 and the most.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Down(float place, int most) => (int)Math.Clamp(MathF.Floor(place / Cell), 0, most);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Up(float place, int most) => (int)Math.Clamp(MathF.Ceiling(place / Cell), 0, most);

    private static void Lower(ref float depth, float to)
    {
        var was = Volatile.Read(ref depth);
        while (to < was && Interlocked.CompareExchange(ref depth, to, was) is var seen && seen != was)
        {
            was = seen;
        }
    }

    /// <summary>One side of a face, as a test of which side of it a point lies.</summary>
    private readonly struct Edge
    {
        private readonly Vector2 from, across;

        public Edge(Vector2 from, Vector2 to, float turn) => (this.from, across) = (from, (to - from) * turn);

        /// <summary>Whether a point lies on the inner side, or on the edge.</summary>
        public bool Holds(Vector2 point) => Vector2.Cross(across, point - from) >= 0;

        /// <summary>
        /// Narrows some columns of cells in a row to those whose squares lie wholly on the inner side; none when last comes
        /// before first. Along a row, the test of a side only ever grows or only ever shrinks, rounding and all, so those
        /// cells run from one end of the columns, and are found by halving.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Narrow(int row, ref int first, ref int last)
        {
            if (first > last)
            {
                return;
            }

            // Held up to some column when the side leans one way, from some column on when it leans the other.
            var upTo = across.Y > 0;
            if (across.Y == 0 || !Holds(upTo ? first : last, row))
            {
                last = across.Y == 0 && Holds(first, row) ? last : first - 1;
                return;
            }

            var (held, missed) = upTo ? (first, last + 1) : (last, first - 1);
            while (Math.Abs(missed - held) > 1)
            {
                var middle = (held + missed) / 2;
                (held, missed) = Holds(middle, row) ? (middle, missed) : (held, middle);
            }

            (first, last) = upTo ? (first, held) : (held, last);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private bool Holds(int column, int row) => HoldsSquare(new Vector2(column, row) * Cell);

        /// <summary>Whether the square of a cell with this top left corner lies wholly on the inner side.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool HoldsSquare(Vector2 corner)
        {
            // The corner that lies farthest out is the one to test.
            var outermost = corner + new Vector2(across.Y > 0 ? Cell : 0, across.X > 0 ? 0 : Cell);
            return Vector2.Cross(across, outermost - from) >= 0;
        }
    }
}
