namespace Scuffle.Platform.Rendering;

/// <summary>A range that each particle draws its own value from. Content writes one number, or the least and the most.</summary>
public readonly record struct Between(float Min, float Max) : IContentValue<Between>
{
    public static implicit operator Between(float value) => new(value, value);

    public static Between Read(Node node)
    {
        var ends = node.As<Vector2>();
        return ends.X <= ends.Y ? new Between(ends.X, ends.Y) : throw node.Problem("the smaller number comes first");
    }
}
