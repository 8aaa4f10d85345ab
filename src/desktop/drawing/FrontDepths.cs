using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Scuffle.Desktop;

/// <summary>
/// A map of the target that holds, for each pixel, a depth that some solid front surely reaches there: the least, among
/// the fronts that surely fill the pixel, of their farthest corner. A face that lies beyond that at every pixel it might
/// fill would be hidden wherever it is drawn, and need not be sent. It is made for bodies, whose faces are small and
/// many: the far arm behind the chest, and most of all the backs that draw the ink line, which show only near an edge.
/// Places are in pixels, depths as the depth test compares them. Fronts may be added from many threads at once, and
/// only ever lower a pixel's depth, so a write lost to another thread leaves a depth that is still safe to trust.
/// </summary>
public sealed class FrontDepths
{
    /// <summary>
    /// A hair's breadth, in pixels: a middle this near an edge may or may not be filled, and counts as filled by a face
    /// that is tested, but not by a front that hides others.
    /// </summary>
    private const float Allowance = 0.02f;

    /// <summary>Fronts smaller than this, in square pixels, may be turned over by rounding, and hide nothing.</summary>
    private const float LeastArea = 0.1f;

    /// <summary>Depths nearer than this to each other count as level, as the depth buffer may not tell them apart.</summary>
    private const float Margin = 1e-5f;

    /// <summary>The side of a square block of pixels, a row of lanes wide, whose farthest depth is kept apart.</summary>
    private const int Block = 8;

    private float[] depths = [];
    private int width, height;

    /// <summary>
    /// For each block of the target, the farthest depth of its pixels, or infinity where that is not known: a face within
    /// blocks no farther than it is hidden, and its pixels need not be looked at one by one.
    /// </summary>
    private float[] farthest = [];
    private int blocksAcross, blocksDown;

    /// <summary>The pixels that the map holds, within the target; outside them nothing is hidden.</summary>
    private int left, top, right, bottom;

    /// <summary>Empties the map for a target of the given size, where fronts will be added only within these bounds.</summary>
    public void Clear(Vector2 size, Vector2 min, Vector2 max)
    {
        Bound(size, min, max);
        for (var blockRow = 0; blockRow < BlockRows; blockRow++)
        {
            ClearRows(blockRow);
        }
    }

    /// <summary>
    /// Readies the map for a target of the given size, where fronts will be added only within these bounds, but leaves
    /// its depths as they were: <see cref="ClearRows"/> must empty every row of blocks before any front is marked. The
    /// rows may then be emptied side by side.
    /// </summary>
    public void Bound(Vector2 size, Vector2 min, Vector2 max)
    {
        (width, height) = ((int)size.X, (int)size.Y);
        if (depths.Length < width * height)
        {
            depths = new float[width * height];
        }

        (left, top) = ((int)Math.Clamp(MathF.Floor(min.X), 0, width), (int)Math.Clamp(MathF.Floor(min.Y), 0, height));
        (right, bottom) = ((int)Math.Clamp(MathF.Ceiling(max.X), left, width), (int)Math.Clamp(MathF.Ceiling(max.Y), top, height));
        (blocksAcross, blocksDown) = ((width + Block - 1) / Block, (height + Block - 1) / Block);
        if (farthest.Length < blocksAcross * blocksDown)
        {
            farthest = new float[blocksAcross * blocksDown];
        }

        farthest.AsSpan(0, blocksAcross * blocksDown).Fill(float.PositiveInfinity);
    }

    /// <summary>Empties the pixels of one row of blocks that lie within the map.</summary>
    public void ClearRows(int blockRow)
    {
        for (var y = Math.Max(top, blockRow * Block); y < Math.Min(bottom, (blockRow + 1) * Block); y++)
        {
            depths.AsSpan(y * width + left, right - left).Fill(float.PositiveInfinity);
        }
    }

    /// <summary>
    /// The rows of blocks that <see cref="ClearRows"/> empties and <see cref="Gauge"/> works out, one at a time, each on its
    /// own thread if need be.
    /// </summary>
    public int BlockRows => blocksDown;

    /// <summary>
    /// Works out the farthest depth of each block in a row of blocks that lies wholly within the map, once the fronts are
    /// marked; the rest stay unknown. Fronts marked after this only bring depths nearer, so what it found stays safe.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Gauge(int blockRow)
    {
        var y = blockRow * Block;
        if (y < top || y + Block > bottom)
        {
            return;
        }

        for (var across = (left + Block - 1) / Block; (across + 1) * Block <= right; across++)
        {
            var most = Vector256.Create(float.NegativeInfinity);
            for (var row = y; row < y + Block; row++)
            {
                most = Vector256.Max(most, Vector256.LoadUnsafe(ref depths[row * width + across * Block]));
            }

            var half = Vector128.Max(most.GetLower(), most.GetUpper());
            var pair = Vector128.Max(half, Vector128.Shuffle(half, Vector128.Create(2, 3, 0, 1)));
            farthest[blockRow * blocksAcross + across] = MathF.Max(pair[0], pair[1]);
        }
    }

    /// <summary>
    /// Marks the pixels that a solid front surely fills; z is the depth of each corner, from -1 to 1 between the near and
    /// far planes. One that reaches past either is cut short by them, and marks nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mark(Vector3 a, Vector3 b, Vector3 c)
    {
        var farthest = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        var turn = Turn(a, b, c, LeastArea);
        if (!(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) >= -1 && farthest <= 1) || turn == 0)
        {
            return;
        }

        var (firstRow, lastRow) = Rows(a, b, c, Allowance, top, bottom);
        var (firstColumn, lastColumn) = Columns(a, b, c, Allowance);
        if (lastColumn - firstColumn < Lanes.Count && firstColumn >= 0 && firstColumn + Lanes.Count <= width)
        {
            var (lanes, far) = (new Lanes(a, b, c, firstColumn, firstRow, lastColumn), Vector256.Create(farthest));
            for (var y = firstRow; y <= lastRow; y++)
            {
                ref var start = ref depths[y * width + firstColumn];
                var row = Vector256.LoadUnsafe(ref start);
                Vector256.ConditionalSelect(lanes.Inside(y - firstRow, Allowance), Vector256.Min(row, far), row).StoreUnsafe(ref start);
            }

            return;
        }

        var sides = new Sides(a, b, c, turn, Allowance);
        for (var y = firstRow; y <= lastRow; y++)
        {
            var (first, last) = sides.Span(y, left, right);
            var row = depths.AsSpan(y * width);
            for (var x = first; x <= last; x++)
            {
                row[x] = MathF.Min(row[x], farthest);
            }
        }
    }

    /// <summary>Whether a face lies behind the marked fronts at every pixel of the target that it might fill.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Hides(Vector3 a, Vector3 b, Vector3 c)
    {
        var nearest = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) - Margin;
        var turn = Turn(a, b, c, 1e-6f);
        if (float.IsNaN(nearest) || turn == 0)
        {
            return false;
        }

        var (firstRow, lastRow) = Rows(a, b, c, -Allowance, 0, height);
        var (firstColumn, lastColumn) = Columns(a, b, c, -Allowance);
        // A column more each way, so that no rounding in working out where rows start and end can reach past them.
        if (WithinNearerBlocks(firstColumn - 1, firstRow, lastColumn + 1, lastRow, nearest))
        {
            return true;
        }

        if (lastColumn - firstColumn < Lanes.Count && firstColumn >= left && lastColumn < right && firstRow >= top && lastRow < bottom
            && firstColumn + Lanes.Count <= width)
        {
            var (lanes, near) = (new Lanes(a, b, c, firstColumn, firstRow, lastColumn), Vector256.Create(nearest));
            for (var y = firstRow; y <= lastRow; y++)
            {
                var row = Vector256.LoadUnsafe(ref depths[y * width + firstColumn]);
                if ((lanes.Inside(y - firstRow, -Allowance) & Vector256.GreaterThan(row, near)) != Vector256<float>.Zero)
                {
                    return false;
                }
            }

            return true;
        }

        var sides = new Sides(a, b, c, turn, -Allowance);
        for (var y = firstRow; y <= lastRow; y++)
        {
            var (first, last) = sides.Span(y, 0, width);
            if (first > last)
            {
                continue;
            }

            if (y < top || y >= bottom || first < left || last >= right)
            {
                return false;
            }

            var row = depths.AsSpan(y * width);
            for (var x = first; x <= last; x++)
            {
                if (row[x] > nearest)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Whether every pixel of these columns and rows lies within the map, in blocks no farther than this depth.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool WithinNearerBlocks(int firstColumn, int firstRow, int lastColumn, int lastRow, float nearest)
    {
        if (firstColumn < left || lastColumn >= right || firstRow < top || lastRow >= bottom || firstRow > lastRow)
        {
            return false;
        }

        for (var down = firstRow / Block; down <= lastRow / Block; down++)
        {
            for (var across = firstColumn / Block; across <= lastColumn / Block; across++)
            {
                if (!(farthest[down * blocksAcross + across] <= nearest))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Which way a triangle of at least this area, in square pixels, is wound: 1 or -1, or 0 for one too small to count.
    /// It is all that a triangle as narrow as a row of lanes needs before its rows are gone through, and so is worked out
    /// apart from the sides that only wider ones need.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Turn(Vector3 a, Vector3 b, Vector3 c, float leastArea)
    {
        var area = Vector2.Cross(b.AsVector2() - a.AsVector2(), c.AsVector2() - a.AsVector2()) / 2;
        return MathF.Abs(area) >= leastArea ? area > 0 ? 1 : -1 : 0;
    }

    /// <summary>
    /// The first and last rows, within these, whose middles lie within a triangle's bounds, grown or shrunk by this much;
    /// a side along a row is always at the top or the bottom.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int First, int Last) Rows(Vector3 a, Vector3 b, Vector3 c, float inside, int first, int end) => (
        (int)MathF.Max(MathF.Ceiling(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) + inside - 0.5f), first),
        (int)MathF.Min(MathF.Floor(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - inside - 0.5f), end - 1));

    /// <summary>The first and last columns whose middles lie within a triangle's bounds, grown or shrunk by this much.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int First, int Last) Columns(Vector3 a, Vector3 b, Vector3 c, float inside) => (
        (int)MathF.Ceiling(MathF.Min(a.X, MathF.Min(b.X, c.X)) - 0.5f + inside),
        (int)MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X)) - 0.5f - inside));

    /// <summary>
    /// A triangle no wider than a row of lanes, for sums over a whole row of pixels at once: most faces of a body are that
    /// small, and it spares working out where each row starts and ends.
    /// </summary>
    private readonly struct Lanes
    {
        public const int Count = 8;

        private static readonly Vector256<float> Middles = Vector256.Create(0.5f, 1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f);

        /// <summary>For each side, how far inside it the middles of the first row lie, and how much more on each next row.</summary>
        private readonly Vector256<float> ab, bc, ca;
        private readonly float abDown, bcDown, caDown;

        /// <summary>The lanes within the triangle's bounds.</summary>
        private readonly Vector256<float> used;

        /// <summary>A triangle, whichever way it is wound, over rows of lanes that start at this pixel.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Lanes(Vector3 a, Vector3 b, Vector3 c, int column, int row, int lastColumn)
        {
            var corner = new Vector2(column, row);
            var turn = Vector2.Cross(b.AsVector2() - a.AsVector2(), c.AsVector2() - a.AsVector2()) > 0 ? 1 : -1;
            (ab, abDown) = Side(a.AsVector2() - corner, b.AsVector2() - corner, turn);
            (bc, bcDown) = Side(b.AsVector2() - corner, c.AsVector2() - corner, turn);
            (ca, caDown) = Side(c.AsVector2() - corner, a.AsVector2() - corner, turn);
            used = Vector256.LessThan(Middles, Vector256.Create(lastColumn - column + 1f));
        }

        /// <summary>The lanes of a row, counted from the first, whose middles lie at least this far inside every side.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> Inside(int row, float inside)
        {
            var least = Vector256.Min(ab + Vector256.Create(abDown * row), Vector256.Min(bc + Vector256.Create(bcDown * row), ca + Vector256.Create(caDown * row)));
            return Vector256.GreaterThanOrEqual(least, Vector256.Create(inside)) & used;
        }

        /// <summary>How far inside a side the middles of the first row lie, in pixels, and how much that grows each row.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static (Vector256<float> First, float Down) Side(Vector2 from, Vector2 to, float turn)
        {
            var along = (to - from) / (to - from).Length() * turn;
            var first = along.X * (0.5f - from.Y) + along.Y * from.X;
            return (Vector256.Create(first) - Middles * along.Y, along.X);
        }
    }

    /// <summary>
    /// Where the middles of pixels lie at least a given distance inside a triangle: along each row, the places
    /// where it crosses each side, as a slope and an offset. A side sets where a row starts or where it ends; the other
    /// bound it leaves open, without end, so that every row is worked out without a branch.
    /// </summary>
    private struct Sides
    {
        private Vector3 startSlopes, startOffsets, endSlopes, endOffsets;

        /// <summary>The sides of a triangle wound this way, for middles this far inside.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Sides(Vector3 a, Vector3 b, Vector3 c, float turn, float inside)
        {
            (startSlopes, startOffsets) = (Vector3.Zero, new Vector3(float.NegativeInfinity));
            (endSlopes, endOffsets) = (Vector3.Zero, new Vector3(float.PositiveInfinity));
            Cross(0, a.AsVector2(), b.AsVector2(), turn, inside);
            Cross(1, b.AsVector2(), c.AsVector2(), turn, inside);
            Cross(2, c.AsVector2(), a.AsVector2(), turn, inside);
        }

        /// <summary>The first and last pixels of a row, within these columns, whose middles lie far enough inside.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly (int First, int Last) Span(int row, int first, int end)
        {
            var middle = new Vector3(row + 0.5f);
            var (starts, ends) = (startSlopes * middle + startOffsets, endSlopes * middle + endOffsets);
            var (from, to) = (MathF.Max(starts.X, MathF.Max(starts.Y, starts.Z)), MathF.Min(ends.X, MathF.Min(ends.Y, ends.Z)));
            return ((int)MathF.Max(MathF.Ceiling(from - 0.5f), first), (int)MathF.Min(MathF.Floor(to - 0.5f), end - 1));
        }

        /// <summary>Sets where a row crosses one side, this far inside it, and whether the row starts or ends there.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Cross(int side, Vector2 from, Vector2 to, float turn, float inside)
        {
            var (across, down) = (to.X - from.X, to.Y - from.Y);
            if (down == 0)
            {
                return;
            }

            var slope = across / down;
            var offset = from.X - from.Y * slope - inside * MathF.Sqrt(across * across + down * down) * turn / down;
            if (down * turn < 0)
            {
                startSlopes[side] = slope;
                startOffsets[side] = offset;
            }
            else
            {
                endSlopes[side] = slope;
                endOffsets[side] = offset;
            }
        }
    }
}
