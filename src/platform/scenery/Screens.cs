namespace Scuffle.Platform.Scenery;

/// <summary>
/// Finds the faces of a set that a single flat, opaque four-sided face in front hides from wherever a camera may stand,
/// such as the floor under a lawn laid on it or a wall behind a poster. A face is hidden when every line from a camera to
/// it passes through the screen first. Cameras stand anywhere in a box, and a flat screen in front of them all catches
/// the lines from all the box's corners to all the face's corners within the convex hull of where the lines from those
/// corners meet it; so when those meetings lie within the screen, all the lines do.
/// </summary>
public static class Screens
{
    /// <summary>Marks the faces that one of the mesh's opaque four-sided faces hides from every camera.</summary>
    public static void Mark(MeshBuilder mesh, bool[] hidden)
    {
        var made = new Screen?[mesh.Quads.Count];
        Parallel.For(0, made.Length, i => made[i] = Screen.Of(mesh, mesh.Quads[i]));
        var screens = made.OfType<Screen>().ToArray();
        var index = new BoxIndex();
        for (var i = 0; i < screens.Length; i++)
        {
            index.Add(i, screens[i].Min, screens[i].Max);
        }

        Parallel.For(0, mesh.Faces.Count, number =>
        {
            if (!hidden[number] && mesh.Faces[number] is var face && Enclosures.MayHide(mesh, face)
                && (mesh.Vertices[face.A].Position, mesh.Vertices[face.B].Position, mesh.Vertices[face.C].Position) is var (a, b, c)
                && index.Near(a) is { } near)
            {
                hidden[number] = near.Exists(screen => screens[screen].Hides(a, b, c));
            }
        });
    }

    /// <summary>
    /// A flat, convex four-sided face that takes no light through it, facing <see cref="Plane.Normal"/>, and the box
    /// behind it within which it may hide something.
    /// </summary>
    private sealed class Screen(Plane plane, Vector3[] corners, Vector3[] inwards, Vector3 min, Vector3 max)
    {
        /// <summary>Only faces this near behind a screen are tried, though a wide one may hide more.</summary>
        private const float DeepestShadow = 2;

        public Vector3 Min => min;
        public Vector3 Max => max;

        public static Screen? Of(MeshBuilder mesh, MeshBuilder.FlatFace quad)
        {
            var (first, count) = quad.Faces.GetOffsetAndLength(mesh.Faces.Count);
            if (count == 0 || !mesh.Faces.GetRange(first, count).TrueForAll(face =>
                    face.Finish is Finish.Solid or Finish.Wet or Finish.Flat && mesh.Vertices[face.A].Colour.W >= 1
                    && mesh.Vertices[face.B].Colour.W >= 1 && mesh.Vertices[face.C].Colour.W >= 1))
            {
                return null;
            }

            // Facing as its faces are wound.
            var shown = mesh.Faces[first];
            var (a, b, c) = (mesh.Vertices[shown.A].Position, mesh.Vertices[shown.B].Position, mesh.Vertices[shown.C].Position);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Vector3[] corners = [quad.A, quad.B, quad.C, quad.D];
            var plane = new Plane(normal, -Vector3.Dot(normal, a));
            var turn = Vector3.Dot(Vector3.Cross(quad.B - quad.A, quad.C - quad.A), normal) > 0 ? 1 : -1;
            var inwards = new Vector3[4];
            for (var i = 0; i < 4; i++)
            {
                var edge = corners[(i + 1) % 4] - corners[i];
                inwards[i] = Vector3.Cross(normal, edge) * turn;
                if (MathF.Abs(Vector3.Dot(normal, corners[i]) + plane.D) > Enclosures.Tolerance
                    || Vector3.Dot(inwards[i], corners[(i + 2) % 4] - corners[i]) <= 0)
                {
                    return null;
                }

                inwards[i] = Vector3.Normalize(inwards[i]);
            }

            // Two cameras that stand apart only in x lie at one distance from a screen that lies along x, and their lines to
            // a point behind it meet it the farther apart the deeper that point lies: no farther apart than its width.
            (Vector3 From, Vector3 To) cameras = (Chunks.ViewFrom, Chunks.ViewTo);
            var nearest = new[] { cameras.From, cameras.To with { Y = cameras.From.Y }, cameras.From with { Y = cameras.To.Y }, cameras.To }
                .Min(camera => normal.Y * camera.Y + normal.Z * camera.Z + plane.D);
            if (MathF.Abs(normal.X) > 1e-5f || nearest <= 0)
            {
                return null;
            }

            var (width, cameraSpan) = (corners.Max(corner => corner.X) - corners.Min(corner => corner.X), cameras.To.X - cameras.From.X);

            var deepest = width < cameraSpan ? MathF.Min(DeepestShadow, nearest * width / (cameraSpan - width)) : DeepestShadow;
            var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
            foreach (var corner in corners)
            {
                var deep = corner - normal * deepest;
                (min, max) = (Vector3.Min(min, Vector3.Min(corner, deep)), Vector3.Max(max, Vector3.Max(corner, deep)));
            }

            return new Screen(plane, corners, inwards, min - new Vector3(Enclosures.Tolerance), max + new Vector3(Enclosures.Tolerance));
        }

        /// <summary>Whether the screen stands between every camera and every point of a face.</summary>
        public bool Hides(Vector3 a, Vector3 b, Vector3 c)
        {
            if (!(Within(a) && Within(b) && Within(c)))
            {
                return false;
            }

            float behindA = Distance(a), behindB = Distance(b), behindC = Distance(c);
            if (behindA > -Enclosures.Clearance || behindB > -Enclosures.Clearance || behindC > -Enclosures.Clearance)
            {
                return false;
            }

            var (from, to) = (Chunks.ViewFrom with { X = a.X + Chunks.ViewFrom.X }, Chunks.ViewTo with { X = a.X + Chunks.ViewTo.X });
            for (var i = 0; i < 8; i++)
            {
                var camera = new Vector3((i & 1) == 0 ? from.X : to.X, (i & 2) == 0 ? from.Y : to.Y, (i & 4) == 0 ? from.Z : to.Z);
                var before = Distance(camera);
                if (before <= 0 || !Meets(camera, before, a, behindA) || !Meets(camera, before, b, behindB) || !Meets(camera, before, c, behindC))
                {
                    return false;
                }
            }

            return true;
        }

        private bool Within(Vector3 point) =>
            point.X >= min.X && point.Y >= min.Y && point.Z >= min.Z && point.X <= max.X && point.Y <= max.Y && point.Z <= max.Z;

        private float Distance(Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

        /// <summary>Whether the line from a camera in front to a point behind crosses the screen within its edges.</summary>
        private bool Meets(Vector3 camera, float before, Vector3 point, float behind)
        {
            var crossing = point + (camera - point) * (behind / (behind - before));
            for (var i = 0; i < 4; i++)
            {
                if (Vector3.Dot(inwards[i], crossing - corners[i]) < Enclosures.Clearance)
                {
                    return false;
                }
            }

            return true;
        }
    }
}
