/*
 * Arrange finds the column count, aligns the whole block inside the padding and gives each showing
 * child a cell, measured from the grid's centre with y up. The wanted sizes come from the same
 * sums.
 */
namespace Scuffle.Platform.Interface;

/// <summary>Lays its children out in cells of one size, row by row.</summary>
public sealed class Grid : Layout, IContentSize
{
    public Vector2 cell = new(100);
    public Vector2 gap;
    public Vector2 padding;

    /// <summary>Zero puts as many cells in a row as fit.</summary>
    public int columns;

    public Align align = Align.TopLeft;

    public float WantedWidth() => Span(columns > 0 ? columns : Showing().Count, 1).X + 2 * padding.X;

    public float WantedHeight(float width) => Span(1, RowsOf(Showing().Count, ColumnsIn(width))).Y + 2 * padding.Y;

    internal override void Arrange(Vector2 size)
    {
        var children = Showing();
        var across = ColumnsIn(size.X);
        var inner = size - 2 * padding;
        var block = Span(Math.Min(across, children.Count), RowsOf(children.Count, across));
        var centre = (inner - block) * (align.Share() - new Vector2(0.5f));
        var first = centre + (block - cell) * new Vector2(-0.5f, 0.5f);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Area = new Area(first + (cell + gap) * new Vector2(i % across, -(i / across)), cell);
        }
    }

    private static int RowsOf(int count, int across) => (count + across - 1) / across;

    /// <summary>
    /// A row has one gap fewer than cells, so one gap is added before dividing: width 320, cell 100
    /// and gap 10 give 330 / 110 = 3. The 0.01 absorbs rounding, and the minimum of 1 keeps RowsOf
    /// from dividing by zero.
    /// </summary>
    private int ColumnsIn(float width) =>
        columns > 0 ? columns : Math.Max((int)((width - 2 * padding.X + gap.X + 0.01f) / (cell.X + gap.X)), 1);

    private Vector2 Span(int across, int down) => Vector2.Max((cell + gap) * new Vector2(across, down) - gap, Vector2.Zero);
}
