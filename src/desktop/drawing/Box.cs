namespace Scuffle.Desktop;

/// <summary>A box on a target, in pixels from its lower left corner; empty when its least corner lies past its most.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public static Box Empty { get; } = new(new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
    public static Box Everywhere { get; } = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public bool IsEmpty => Min.X > Max.X || Min.Y > Max.Y;

    /// <summary>The box that holds both.</summary>
    public Box Join(Box other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The box that both hold.</summary>
    public Box Meet(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The box grown by so many pixels on each side.</summary>
    public Box Widen(Vector2 by) => new(Min - by, Max + by);

    /// <summary>The whole pixels of a target of the given size that the box touches.</summary>
    public Box Within(Vector2 size) => new(
        Vector2.Max(new Vector2(MathF.Floor(Min.X), MathF.Floor(Min.Y)), Vector2.Zero),
        Vector2.Min(new Vector2(MathF.Ceiling(Max.X), MathF.Ceiling(Max.Y)), size));
}
