/*
 * Stores a rectangle as centre and size, and derives its corners on demand. Between goes the other
 * way, without sorting its corners, so Intersect can return a negative size, which IsEmpty
 * reports.
 */
namespace Scuffle.Platform.Interface;

/// <summary>An upright rectangle of the plane.</summary>
public readonly record struct Area(Vector2 Centre, Vector2 Size)
{
    public Vector2 Min => Centre - Size / 2;

    public Vector2 Max => Centre + Size / 2;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Area Between(Vector2 min, Vector2 max) => new((min + max) / 2, max - min);

    /// <summary>
    /// Edges count as inside.
    /// </summary>
    public bool Contains(Vector2 point) =>
        Math.Abs(point.X - Centre.X) <= Size.X / 2 && Math.Abs(point.Y - Centre.Y) <= Size.Y / 2;

    public bool Contains(Area other) => Contains(other.Min) && Contains(other.Max);

    public Area Grown(float margin) => this with { Size = Size + new Vector2(2 * margin) };

    /// <summary>
    /// Rectangles that do not overlap give a negative size: spans 0 to 2 and 3 to 5 meet as 3 to 2,
    /// size -1.
    /// </summary>
    public Area Intersect(Area other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle around this one once it is transformed.</summary>
    public Area Through(Matrix3x2 transform) => new(
        Vector2.Transform(Centre, transform),
        Vector2.Abs(new Vector2(transform.M11, transform.M12)) * Size.X
            + Vector2.Abs(new Vector2(transform.M21, transform.M22)) * Size.Y);
}
