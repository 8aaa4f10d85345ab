namespace Scuffle.Platform.Interface;

/// <summary>
/// A flat shape as lines of points, with its curves already cut into straight pieces: a glyph, or a layer of an icon.
/// </summary>
[Shared]
public sealed class Outline
{
    private const int CurvePieces = 8;

    public List<List<Vector2>> Contours { get; } = [];

    /// <summary>Above zero, the contours are drawn with a round pen this wide instead of being filled.</summary>
    public float PenWidth { get; set; }

    /// <summary>Whether any contour inside another makes a hole, whichever way it runs.</summary>
    public bool EvenOdd { get; set; }

    /// <summary>Shapes that are cut out of this one.</summary>
    public List<Outline> Cuts { get; } = [];

    public Vector2 Min { get; private set; } = new(float.MaxValue);

    public Vector2 Max { get; private set; } = new(float.MinValue);

    public bool IsEmpty => Contours.Count == 0;

    public Vector2 Pen => IsEmpty ? Vector2.Zero : Contours[^1][^1];

    public void MoveTo(Vector2 point)
    {
        Contours.Add([]);
        LineTo(point);
    }

    public void LineTo(Vector2 point)
    {
        Contours[^1].Add(point);
        Min = Vector2.Min(Min, point);
        Max = Vector2.Max(Max, point);
    }

    public void CurveTo(Vector2 control, Vector2 to) =>
        CurveTo(Vector2.Lerp(Pen, control, 2f / 3), Vector2.Lerp(to, control, 2f / 3), to);

    public void CurveTo(Vector2 first, Vector2 second, Vector2 to)
    {
        var from = Pen;
        for (var i = 1; i <= CurvePieces; i++)
        {
            var t = i / (float)CurvePieces;
            var u = 1 - t;
            LineTo(u * u * u * from + 3 * u * u * t * first + 3 * u * t * t * second + t * t * t * to);
        }
    }
}
