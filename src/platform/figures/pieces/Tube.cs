namespace Scuffle.Platform.Figures;

/// <summary>A tapering tube along a curve: a lock of hair, a finger, a strap, a horn, a hose.</summary>
public sealed class Tube : Piece
{
    /// <summary>Rows of a place (angle, along and lift on a form; otherwise x, y and z) and a radius.</summary>
    public float[][] path = [];

    /// <summary>
    /// Thickness over width. On a form the tube lies flat on it; otherwise its flat side starts out <see cref="facing"/>.
    /// </summary>
    public float flat = 1;
    public Vector3 facing = Vector3.UnitZ;
    public int sides = 6;

    /// <summary>Joins the points with straight lines.</summary>
    public bool sharp;

    /// <summary>A bone that carries the far end, for what hangs from one part of the body over another.</summary>
    public string? trails;

    internal override void Make(Fitting fitting)
    {
        var points = Array.ConvertAll(Rows(path, 4), point => point + new Vector4(fitting.Shift, 0));
        var curve = Spline.Through(points, Steps(fitting, points), sharp: sharp);
        var knots = curve.Select((point, i) => KnotAt(fitting, point, (float)i / (curve.Count - 1))).ToList();
        fitting.Sew(Loft(knots, fitting.Count(sides, 3), flat, followsSurface: on is not null), this);
    }

    /// <summary>A thin round cord through some stitches.</summary>
    internal static Sheet Cord(Fitting fitting, IEnumerable<Stitch> through, float radius)
    {
        var stitches = through.ToList();
        var apart = stitches.Where((stitch, i) => i == 0 || Vector3.Distance(stitch.Position, stitches[i - 1].Position) > 0.05f);
        return Loft([.. apart.Select(stitch => new Knot(stitch, radius, Vector3.One))], fitting.Count(3.4f, 3), 1, false);
    }

    /// <summary>A long strap is cut up however coarse the figure, or it would pass through the curve of the body.</summary>
    private int Steps(Fitting fitting, Vector4[] points)
    {
        if (fitting.Surface is not { } form)
        {
            return sharp ? 1 : fitting.Count(1.6f);
        }

        var longest = points.Zip(points.Skip(1), (a, b) => Vector3.Distance(form.Point(a.X, a.Y), form.Point(b.X, b.Y))).Max();
        return fitting.Count(1.6f, least: longest > 13 ? 2 : 1);
    }

    private Knot KnotAt(Fitting fitting, Vector4 point, float progress)
    {
        var radius = MathF.Max(0, point.W);
        if (fitting.Surface is { } form)
        {
            var place = form.Point(point.X, point.Y, fitting.LiftOf(point.AsVector3(), radius * flat));
            var onSurface = new Stitch(place, fitting.WeightsAt(point.X, point.Y), progress);
            return new Knot(onSurface, radius, form.Normal(point.X, point.Y));
        }

        var weights = trails is null
            ? fitting.Weights
            : Skinning.Between(fitting.Weights.A, fitting.Tailor.Build.BoneNamed(trails), progress * 0.8f);
        var scale = Vector3.TransformNormal(Vector3.UnitX, fitting.Frame).Length();
        var centre = new Stitch(Vector3.Transform(point.AsVector3(), fitting.Frame), weights, progress);
        return new Knot(centre, radius * scale, Vector3.TransformNormal(facing, fitting.Frame));
    }

    private static Sheet Loft(List<Knot> knots, int sides, float flat, bool followsSurface)
    {
        var rows = new List<Stitch[]>();
        var face = knots[0].Facing;
        for (var i = 0; i < knots.Count; i++)
        {
            var (centre, radius, facing) = knots[i];
            var (before, after) = (knots[Math.Max(i - 1, 0)], knots[Math.Min(i + 1, knots.Count - 1)]);
            var heading = (after.Centre.Position - before.Centre.Position).Normalized();
            var across = Across(heading, followsSurface ? facing : face);
            face = Vector3.Cross(across, heading);
            Vector3 Spoke(float t) => across * MathF.Sin(t * MathF.Tau) + face * (MathF.Cos(t * MathF.Tau) * flat);
            Stitch[] Ring(float size, float ahead) =>
                [.. Fractions(sides).Select(t => centre with { Position = centre.Position + heading * ahead + Spoke(t) * size })];

            if (i == 0)
            {
                rows.Add(Ring(0, -radius * flat * 0.4f));
            }

            rows.Add(Ring(radius, 0));
            if (i == knots.Count - 1)
            {
                rows.Add(Ring(0, radius * flat * 0.4f));
            }
        }

        return new Sheet(rows);
    }

    private static Vector3 Across(Vector3 heading, Vector3 face)
    {
        var across = Vector3.Cross(heading, face);
        var isParallel = across.LengthSquared() <= 1e-4f;
        return (isParallel ? Vector3.Cross(heading, new Vector3(face.Y, face.Z, -face.X)) : across).Normalized();
    }

    private readonly record struct Knot(Stitch Centre, float Radius, Vector3 Facing);
}
