namespace Scuffle.Platform.Interface;

/// <summary>What tells a <see cref="Rect"/> of size "auto" how big to be.</summary>
public interface IContentSize
{
    float WantedWidth();

    float WantedHeight(float width);
}

/// <summary>Gives each showing child a cell; the child's <see cref="Rect"/> then treats that cell as its parent.</summary>
public abstract class Layout : Component
{
    private List<Rect> cells = [];

    internal abstract void Arrange(Vector2 size);

    /// <summary>The rectangles of the children that show, in order. The list is reused.</summary>
    private protected List<Rect> Showing()
    {
        cells.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active)
            {
                cells.Add(Rect.Of(children[i]));
            }
        }

        return cells;
    }
}
