namespace Scuffle.Platform.Interface;

/// <summary>Lays its children out from left to right.</summary>
public sealed class Row() : LineLayout(axis: 0);

/// <summary>Lays its children out from top to bottom.</summary>
public sealed class Column() : LineLayout(axis: 1);

/// <summary>Lines children up. One that has a size along the line keeps it; those that fill share what is left.</summary>
public abstract class LineLayout(int axis) : Layout, IContentSize
{
    public float gap;

    /// <summary>The margin at the sides (x) and at the top and bottom (y).</summary>
    public Vector2 padding;

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Align align = Align.TopLeft;

    public float WantedWidth() => Wanted(0, Vector2.Zero);

    public float WantedHeight(float width) => Wanted(1, new Vector2(width - 2 * padding.X, 0));

    internal override void Arrange(Vector2 size)
    {
        var inner = size - 2 * padding;
        var children = Showing();
        var spare = inner[axis] - gap * (children.Count - 1);
        var filling = 0;
        foreach (var child in children)
        {
            filling += Fills(child) ? 1 : 0;
            spare -= Fills(child) ? 0 : child.Measure(inner)[axis];
        }

        var forwards = axis == 0 ? 1 : -1;
        var gather = axis == 0 ? align.Share().X : 1 - align.Share().Y;
        var pen = -inner[axis] / 2 + (filling == 0 ? spare * gather : 0);
        foreach (var child in children)
        {
            var (centre, cell) = (Vector2.Zero, inner);
            cell[axis] = Fills(child) ? Math.Max(spare, 0) / filling : child.Measure(inner)[axis];
            centre[axis] = forwards * (pen + cell[axis] / 2);
            child.Area = new Area(centre, cell);
            pen += cell[axis] + gap;
        }
    }

    private bool Fills(Rect child) => (axis == 0 ? child.x : child.y).Stretches;

    private float Wanted(int along, Vector2 inner)
    {
        var children = Showing();
        var wanted = along == axis ? gap * Math.Max(children.Count - 1, 0) : 0;
        foreach (var child in children)
        {
            var length = child.Measure(inner)[along];
            wanted = along == axis ? wanted + length : Math.Max(wanted, length);
        }

        return wanted + 2 * padding[along];
    }
}
