namespace Scuffle.Platform.Scenery;

/// <summary>
/// Finds the faces of a set that lie within an opaque piece, such as the floor beneath a wall or the back of a sign
/// pressed against it. Every sight line to such a face passes through the piece first, so no camera outside it can see
/// the face, and it need not be drawn. Only closed, convex pieces count, as those are the ones whose inside a few planes
/// tell.
/// </summary>
public static class Enclosures
{
    /// <summary>How far, in metres, a point may stand outside a piece and still count as on it: a gap no pixel shows.</summary>
    internal const float Tolerance = 1e-4f;

    /// <summary>
    /// How far, in metres, a face must lie inside the sides of a piece that it does not lie on, or behind a screen, to
    /// count as hidden: so far that the depth buffer never lets it through where two faces meet.
    /// </summary>
    internal const float Clearance = 0.005f;

    /// <summary>A piece with more sides than this costs more to test than it hides.</summary>
    private const int MostSides = 48;

    /// <summary>Marks the faces that lie within one of the given pieces, each a run of the mesh's faces.</summary>
    public static void Mark(MeshBuilder mesh, IEnumerable<Range> pieces, bool[] hidden)
    {
        var runs = pieces.ToArray();
        var made = new Solid?[runs.Length];
        Parallel.For(0, runs.Length, i => made[i] = Solid.Of(mesh, runs[i]));
        var solids = made.OfType<Solid>().ToArray();
        var index = new BoxIndex();
        for (var i = 0; i < solids.Length; i++)
        {
            index.Add(i, solids[i].Min, solids[i].Max);
        }

        Parallel.For(0, mesh.Faces.Count, number =>
        {
            if (!hidden[number] && mesh.Faces[number] is var face && MayHide(mesh, face)
                && (mesh.Vertices[face.A].Position, mesh.Vertices[face.B].Position, mesh.Vertices[face.C].Position) is var (a, b, c)
                && index.Near(a) is { } near)
            {
                hidden[number] = near.Exists(solid => solids[solid].Encloses(a, b, c, number));
            }
        });
    }

    /// <summary>
    /// Whether a face is one that something in front of it hides wholly: an opaque one, or an outline. What glows is
    /// kept, as wet ground mirrors it from below, where nothing covers it.
    /// </summary>
    internal static bool MayHide(MeshBuilder mesh, MeshBuilder.Face face) =>
        face.Finish is Finish.Solid or Finish.Wet or Finish.Flat or Finish.Ink
        && mesh.Vertices[face.A].Glow <= 0 && mesh.Vertices[face.B].Glow <= 0 && mesh.Vertices[face.C].Glow <= 0;

    /// <summary>A closed, convex piece, as the planes of its sides, each facing out.</summary>
    private sealed class Solid(Range faces, Plane[] sides, Vector3 min, Vector3 max)
    {
        public Vector3 Min => min;
        public Vector3 Max => max;

        /// <summary>The piece made by a run of faces, unless it is open, concave or has too many sides.</summary>
        public static Solid? Of(MeshBuilder mesh, Range run)
        {
            var (first, count) = run.GetOffsetAndLength(mesh.Faces.Count);
            var faces = mesh.Faces.GetRange(first, count);
            var sides = new List<Plane>();
            var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
            foreach (var face in faces)
            {
                var (a, b, c) = (mesh.Vertices[face.A].Position, mesh.Vertices[face.B].Position, mesh.Vertices[face.C].Position);
                var side = Plane.CreateFromVertices(a, b, c);
                if (!sides.Exists(other => Vector3.Dot(other.Normal, side.Normal) > 1 - 1e-5f && MathF.Abs(other.D - side.D) < Tolerance))
                {
                    sides.Add(side);
                    if (sides.Count > MostSides)
                    {
                        return null;
                    }
                }

                (min, max) = (Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c))), Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c))));
            }

            var convex = sides.Count >= 4 && faces.TrueForAll(face =>
                sides.TrueForAll(side => Outside(side, mesh.Vertices[face.A].Position) <= Tolerance
                    && Outside(side, mesh.Vertices[face.B].Position) <= Tolerance
                    && Outside(side, mesh.Vertices[face.C].Position) <= Tolerance));
            return convex && IsClosed(mesh, faces) ? new Solid(first..(first + count), [.. sides], min - new Vector3(Tolerance), max + new Vector3(Tolerance)) : null;
        }

        /// <summary>
        /// Whether a face, the one at this index among the mesh's, lies within the piece: clear of its sides, or pressed
        /// against one of them from inside. One that lies on a side of it facing the same way is its own face or one as
        /// good, and may show.
        /// </summary>
        public bool Encloses(Vector3 a, Vector3 b, Vector3 c, int index)
        {
            if (index >= faces.Start.Value && index < faces.End.Value
                || !(Within(a) && Within(b) && Within(c)))
            {
                return false;
            }

            var facing = Vector3.Cross(b - a, c - a);
            foreach (var side in sides)
            {
                var (atA, atB, atC) = (Outside(side, a), Outside(side, b), Outside(side, c));
                var onSide = MathF.Abs(atA) <= Tolerance && MathF.Abs(atB) <= Tolerance && MathF.Abs(atC) <= Tolerance;
                if (onSide ? Vector3.Dot(facing, side.Normal) > 0 : atA > -Clearance || atB > -Clearance || atC > -Clearance)
                {
                    return false;
                }
            }

            return true;
        }

        private bool Within(Vector3 point) =>
            point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z && point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z;

        private static float Outside(Plane side, Vector3 point) => Vector3.Dot(side.Normal, point) + side.D;

        /// <summary>Whether every edge of the faces is met once each way, so that they close round a volume.</summary>
        private static bool IsClosed(MeshBuilder mesh, List<MeshBuilder.Face> faces)
        {
            var edges = new Dictionary<(Point, Point), int>();
            foreach (var face in faces)
            {
                var (a, b, c) = (PointOf(face.A), PointOf(face.B), PointOf(face.C));
                Count(a, b);
                Count(b, c);
                Count(c, a);
            }

            return edges.Values.All(count => count == 0);

            Point PointOf(int vertex) => Point.Of(mesh.Vertices[vertex].Position);

            void Count(Point from, Point to)
            {
                if (edges.TryGetValue((to, from), out var back))
                {
                    edges[(to, from)] = back - 1;
                }
                else
                {
                    edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
                }
            }
        }
    }

    /// <summary>A place rounded to a tenth of a millimetre, so that corners that two faces share meet.</summary>
    private readonly record struct Point(int X, int Y, int Z)
    {
        public static Point Of(Vector3 place) => new(Round(place.X), Round(place.Y), Round(place.Z));

        private static int Round(float value) => (int)MathF.Round(value / Tolerance);
    }
}
