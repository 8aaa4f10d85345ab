namespace Scuffle.Platform.Scenery;

/// <summary>Finds the boxes that may hold a place: a coarse grid of cells, each listing the boxes that reach into it.</summary>
internal sealed class BoxIndex
{
    private const float Cell = 2;

    private readonly Dictionary<(int, int, int), List<int>> cells = [];

    /// <summary>Files a box under a number, usually its place in a list.</summary>
    public void Add(int number, Vector3 min, Vector3 max)
    {
        var (first, last) = (CellOf(min), CellOf(max));
        for (var x = first.X; x <= last.X; x++)
        {
            for (var y = first.Y; y <= last.Y; y++)
            {
                for (var z = first.Z; z <= last.Z; z++)
                {
                    (cells.TryGetValue((x, y, z), out var list) ? list : cells[(x, y, z)] = []).Add(number);
                }
            }
        }
    }

    /// <summary>The numbers of the boxes that reach the cell of a place; none when none do.</summary>
    public List<int>? Near(Vector3 place) => cells.GetValueOrDefault(CellOf(place));

    private static (int X, int Y, int Z) CellOf(Vector3 place)
    {
        var cell = place / Cell;
        return ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z));
    }
}
