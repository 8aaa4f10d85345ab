namespace Scuffle.Platform.Figures;

/// <summary>A rigid piece. On a form its z points out of the surface and its y up it, so it sits right on any build.</summary>
public abstract class Solid : Piece
{
    /// <summary>Angle, along and lift on a form; otherwise x, y and z.</summary>
    public Vector3 at;

    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 turn;
    public float scale = 1;

    internal sealed override void Make(Fitting fitting)
    {
        var place = at + fitting.Shift;
        var own = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Maths.Euler(turn));
        if (fitting.Surface is not { } form)
        {
            MakeInPlace(fitting with { Frame = own * Matrix4x4.CreateTranslation(place) * fitting.Frame });
        }
        else if (fitting.Rides || !IsBuried(fitting, place))
        {
            var outward = form.Normal(place.X, place.Y);
            var up = form.axis.Y < 0 ? -form.axis : form.axis;
            var point = form.Point(place.X, place.Y, fitting.LiftOf(place, 0));

            // Up leans back a little, so that it still gives a direction on the very top of a head.
            var seat = Matrix4x4.CreateWorld(point, -outward, up - form.front * 0.01f);
            MakeInPlace(fitting with { Frame = own * seat, Weights = fitting.WeightsAt(place.X, place.Y) });
        }
    }

    private static bool IsBuried(Fitting fitting, Vector3 place) =>
        place.Z > fitting.RoomAt(place.X, place.Y)
        || fitting.Tailor.Layering.Covers(fitting, place.X, place.Y, place.Z, othersOnly: true);

    private protected abstract void MakeInPlace(Fitting fitting);

    private protected void Sew(Fitting fitting, IEnumerable<IEnumerable<Vector3>> grid, bool insideOut = false)
    {
        var rows = grid.ToList();
        var stitches = rows.Select((row, i) => row
            .Select(point => new Stitch(Vector3.Transform(point, fitting.Frame), fitting.Weights, (float)i / (rows.Count - 1)))
            .ToArray());
        fitting.Sew(new Sheet(stitches) { InsideOut = insideOut }, this);
    }
}
