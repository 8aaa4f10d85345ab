namespace Scuffle.Platform.Interface;

public enum Align { BottomLeft, Bottom, BottomRight, Left, Centre, Right, TopLeft, Top, TopRight }

public static class Aligning
{
    /// <summary>The point of a rectangle that an alignment names, from (0, 0) at the lower left to (1, 1).</summary>
    public static Vector2 Share(this Align align) => new Vector2((int)align % 3, (int)align / 3) / 2;
}
