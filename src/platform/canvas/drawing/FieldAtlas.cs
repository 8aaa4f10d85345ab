namespace Scuffle.Platform.Interface;

/// <summary>Where a shape's field lies in the atlas (<c>Uv</c>) and which part of the shape's own space it covers.</summary>
public readonly record struct FieldTile(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);

/// <summary>
/// One grey sheet with the distance fields of all glyphs and icons drawn so far, each at the detail it was needed.
/// A texel of 128 lies on the edge, 255 lies <see cref="Reach"/> inside and 0 as far outside.
/// </summary>
public sealed class FieldAtlas
{
    public const int Side = 2048;

    /// <summary>How far a field extends beyond its shape, in ems or icon sides. No ink outline can be wider.</summary>
    public const float Reach = 0.14f;

    private readonly Dictionary<(Outline, int), FieldTile> tiles = [];
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private (int From, int To) changedRows = (0, Side);

    public byte[] Texels { get; } = new byte[Side * Side];

    /// <summary>Counts the times the full sheet was wiped; tiles handed out before a wipe are void.</summary>
    public int Generation { get; private set; }

    public FieldTile Tile(Outline outline, float pixelsPerUnit)
    {
        var detail = pixelsPerUnit switch { <= 44 => 40, <= 100 => 80, _ => 160 };
        if (!tiles.TryGetValue((outline, detail), out var tile))
        {
            tile = Add(outline, detail);
            tiles[(outline, detail)] = tile;
        }

        return tile;
    }

    /// <summary>The rows written since the last call, which the graphics card has yet to see.</summary>
    public (int From, int To) TakeChangedRows()
    {
        var rows = changedRows;
        changedRows = (Side, 0);
        return rows;
    }

    private FieldTile Add(Outline outline, int detail)
    {
        var margin = new Vector2(Reach + outline.PenWidth / 2 + 1f / detail);
        var cells = (outline.Max - outline.Min + 2 * margin) * detail;
        var field = new DistanceField(outline.Min - margin, detail, (int)cells.X + 1, (int)cells.Y + 1, Reach * detail);
        var (left, top) = Reserve(field.Width, field.Height);
        var distances = field.Measure(outline);
        for (var i = 0; i < distances.Length; i++)
        {
            var texel = Math.Clamp(128 - distances[i] / field.Reach * 127.5f, 0, 255);
            Texels[(top + i / field.Width) * Side + left + i % field.Width] = (byte)texel;
        }

        changedRows = (Math.Min(changedRows.From, top), Math.Max(changedRows.To, top + field.Height));
        var corner = new Vector2(left, top);
        var size = new Vector2(field.Width, field.Height);
        return new FieldTile(field.Origin, field.Origin + size / detail, corner / Side, (corner + size) / Side);
    }

    private (int Left, int Top) Reserve(int width, int height)
    {
        var shelfHeight = (height + 15) / 16 * 16;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height == shelfHeight && shelf.Used + width <= Side)
            {
                shelves[i] = shelf with { Used = shelf.Used + width };
                return (shelf.Used, shelf.Top);
            }
        }

        var top = shelves.Count == 0 ? 0 : shelves[^1].Top + shelves[^1].Height;
        if (top + shelfHeight > Side)
        {
            Wipe();
            top = 0;
        }

        shelves.Add((top, shelfHeight, width));
        return (0, top);
    }

    private void Wipe()
    {
        tiles.Clear();
        shelves.Clear();
        Array.Clear(Texels);
        changedRows = (0, Side);
        Generation++;
    }
}
