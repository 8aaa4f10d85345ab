namespace Scuffle.Game.Bosses;

/// <summary>Cells laid over the floor for a boss to hop between. Points hold the world's x in X and its depth in Y.</summary>
public readonly record struct ShuffleGrid(Vector2 FirstCell, Vector2 Step, int Columns, int Rows)
{
    private const int MostCells = 10;

    public Vector2 this[int column, int row] => FirstCell + Step * new Vector2(column, row);

    /// <summary>As many cells as fit, centred between the corners.</summary>
    public static ShuffleGrid Between(Vector2 min, Vector2 max, Vector2 step)
    {
        var fit = (max - min) / step;
        var (columns, rows) = (Math.Clamp((int)fit.X, 1, MostCells), Math.Clamp((int)fit.Y, 1, MostCells));
        return new((min + max - step * new Vector2(columns - 1, rows - 1)) / 2, step, columns, rows);
    }

    /// <summary>The part that reaches so many cells to each side of a point, shifted where it would overhang the edge.</summary>
    public ShuffleGrid Around(Vector2 centre, int columns, int rows)
    {
        var middle = CellAt(centre);
        var (across, deep) = (Window(middle.Column, columns, Columns), Window(middle.Row, rows, Rows));
        return new(this[across.First, deep.First], Step, across.Count, deep.Count);
    }

    /// <summary>Draws a hop of at most <paramref name="reach"/> cells that does not end on the fighter's.</summary>
    public Vector2 DrawHop(Vector2 from, Vector2 fighter, Vector2 reach)
    {
        // A lone cell leaves nowhere to go, even if the fighter stands on it.
        if (Columns * Rows == 1)
        {
            return FirstCell;
        }

        var (column, row) = CellAt(from);
        (column, row) = (Math.Clamp(column, 0, Columns - 1), Math.Clamp(row, 0, Rows - 1));
        (int Column, int Row) cell;
        do
        {
            var both = Dice.Range(0, 5) == 0;
            var along = Dice.Range(0, 2) == 0;
            cell.Column = both || along ? Hop(column, Columns, (int)reach.X) : column;
            cell.Row = both || !along ? Hop(row, Rows, (int)reach.Y) : row;
        }
        while (cell == CellAt(fighter));

        return this[cell.Column, cell.Row];
    }

    private static (int First, int Count) Window(int middle, int reach, int cells)
    {
        reach = Math.Min(reach, (cells - 1) / 2);
        var count = 2 * reach + 1;
        return (Math.Clamp(middle - reach, 0, cells - count), count);
    }

    private static int Hop(int from, int cells, int reach)
    {
        var (back, ahead) = (Math.Min(from, reach), Math.Min(cells - 1 - from, reach));
        if (back + ahead == 0)
        {
            return from;
        }

        var goesBack = ahead == 0 || (back > 0 && Dice.Range(0, 2) == 0);
        return goesBack ? from - Dice.Range(1, back + 1) : from + Dice.Range(1, ahead + 1);
    }

    /// <summary>The nearest cell, which may lie outside the grid.</summary>
    private (int Column, int Row) CellAt(Vector2 point)
    {
        var index = (point - FirstCell) / Step;
        return (Maths.RoundToInt(index.X), Maths.RoundToInt(index.Y));
    }
}
