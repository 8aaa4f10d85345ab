namespace Scuffle.Platform.Figures;

/// <summary>
/// A flat drawing that follows a form: an eye, a mouth, a scar, a stripe, an emblem. Its x runs round and its y up.
/// </summary>
public sealed class Mark : Piece
{
    /// <summary>Angle, distance along the form and lift of the drawing's origin.</summary>
    public Vector3 at;

    /// <summary>Width and height of an oval.</summary>
    public Vector2 oval;

    /// <summary>A brush stroke: rows of x, y and width.</summary>
    public float[][]? stroke;

    /// <summary>A filled shape: rows of x and y, all in sight of their average.</summary>
    public float[][]? outline;

    /// <summary>Joins the points with straight lines.</summary>
    public bool sharp;
    public float scale = 1;

    internal override void Make(Fitting fitting)
    {
        var origin = at + fitting.Shift;
        if (fitting.RoomAt(origin.X, origin.Y) < origin.Z)
        {
            return;
        }

        var rows = (stroke is null ? Filled(fitting) : Stroked(fitting, Rows(stroke, 3))).ToList();
        var form = fitting.Form;
        var up = form.axis.Y < 0 ? -1 : 1;
        var backwards = (Winding(rows) * up < 0) != form.Reversed;
        fitting.Sew(new Sheet(rows.Select(row => Array.ConvertAll(row, Laid))) { InsideOut = backwards }, this);

        Stitch Laid(Vector2 point)
        {
            var along = origin.Y + point.Y * scale * up;
            var angle = origin.X + point.X * scale / MathF.Max(0.02f, form.Around(origin.X, origin.Y).Length());
            return new Stitch(form.Point(angle, along, origin.Z), fitting.WeightsAt(angle, along));
        }
    }

    private IEnumerable<Vector2[]> Stroked(Fitting fitting, Vector4[] points)
    {
        var path = Spline.Through(points, Steps(fitting, points), sharp: sharp);
        var columns = 1 + (int)(points.Max(point => point.Z) * scale / 4);
        for (var i = 0; i < path.Count; i++)
        {
            var heading = path[Math.Min(i + 1, path.Count - 1)] - path[Math.Max(i - 1, 0)];
            var across = Vector2.Normalize(new Vector2(heading.Y, -heading.X)) * MathF.Max(0, path[i].Z);
            yield return [.. Fractions(columns).Select(t => path[i].AsVector2() + across * (t - 0.5f))];
        }
    }

    private IEnumerable<Vector2[]> Filled(Fitting fitting)
    {
        var corners = outline is null ? null : Rows(outline, 2);
        var edge = corners is null
            ? Fractions(fitting.Count(oval.X > 5 ? 12 : 8)).Select(OnOval).ToArray()
            : [.. Spline.Through(corners, Steps(fitting, corners), closed: true, sharp).Select(point => point.AsVector2())];
        var middle = edge.Skip(1).Aggregate(Vector2.Add) / (edge.Length - 1);
        var rings = 1 + (int)(edge.Max(point => Vector2.Distance(point, middle)) * scale / 3.5f);
        return Fractions(rings).Select(t => Array.ConvertAll(edge, point => Vector2.Lerp(middle, point, t)));
    }

    private Vector2 OnOval(float around) => new Vector2(MathF.Cos(around * MathF.Tau), MathF.Sin(around * MathF.Tau)) * oval / 2;

    /// <summary>Long lines are cut up even when straight, or they would pass through the curve of the body.</summary>
    private int Steps(Fitting fitting, Vector4[] points)
    {
        var longest = points.Zip(points.Skip(1), (a, b) => (a - b).AsVector2().Length()).Max() * scale;
        return Math.Max(sharp ? 1 : fitting.Count(1.7f), (int)MathF.Ceiling(longest / 4));
    }

    /// <summary>Positive when the grid faces the viewer, which depends on the direction its author drew it in.</summary>
    private static float Winding(List<Vector2[]> rows) => rows.Zip(rows.Skip(1))
        .Sum(pair => Enumerable.Range(0, pair.First.Length - 1)
            .Sum(i => Vector2.Cross(pair.First[i + 1] - pair.Second[i], pair.Second[i + 1] - pair.First[i])));
}
