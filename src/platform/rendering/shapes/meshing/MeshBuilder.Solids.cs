/*
 * Builds boxes, lathed forms and tubes by appending to the builder's shared Vertices and Faces,
 * and turns a freshly added piece into its outline. Placement, brush and longest edge must be set
 * before a form is drawn, as Modeller does. Lathe and Tube lay down rings of sides + 1 vertices,
 * the last closing the seam, and Stitch joins them. MakeHull rewrites everything from the given
 * counts to the end, so it must run straight after the piece that it swells.
 */
namespace Scuffle.Platform.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>Neighbouring stretches of a lathe's profile shade as one curve when their cosine is above this.</summary>
    private const float SmoothBend = 0.7f;

    /// <summary>A box standing on the origin. <paramref name="taper"/> scales its top in x and z.</summary>
    public void Box(Vector3 size, float bevel, Vector2 taper)
    {
        var half = size / 2;
        // Stays below half of the thinnest side, so the flat faces keep some width: a box 0.2 deep
        // gets a bevel of at most 0.09. A box with a side of zero gets none.
        bevel = MathF.Min(bevel, 0.9f * MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        ReadOnlySpan<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        ReadOnlySpan<float> signs = [-1, 1];
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in signs)
            {
                Vector3 n = axes[axis] * sign, u = axes[(axis + 1) % 3], v = axes[(axis + 2) % 3];
                Quad(Corner(n - u - v, n), Corner(n + u - v, n), Corner(n + u + v, n), Corner(n - u + v, n), n);
                if (bevel > 0)
                {
                    // Each face bevels only its edges towards the next axis. Four edges for each
                    // of three axes make all twelve, with none drawn twice.
                    Chamfer(n, u, v);
                    Chamfer(n, -u, v);
                }
            }
        }
        for (var i = 0; bevel > 0 && i < 8; i++)
        {
            // The three bits of i choose the signs of x, y and z, which gives all eight corners.
            var corner = new Vector3(signs[i & 1], signs[(i >> 1) & 1], signs[i >> 2]);
            Triangle(Tip(corner, axes[0]), Tip(corner, axes[1]), Tip(corner, axes[2]));
        }

        int Tip(Vector3 corner, Vector3 axis) => Add(Corner(corner, corner * axis), corner);

        void Chamfer(Vector3 n, Vector3 u, Vector3 along) =>
            Quad(Corner(n + u - along, n), Corner(n + u + along, n), Corner(n + u + along, u), Corner(n + u - along, u), n + u);

        // Pulls the corner in by the bevel, then pushes it back out along one face. With a size of
        // 2 and a bevel of 0.2, corner (1, 1, 1) on the x face lands at (1, 1.8, 0.8). The taper
        // then narrows x and z by height, and a box without height skips that division.
        Vector3 Corner(Vector3 corner, Vector3 face)
        {
            var point = corner * (half - new Vector3(bevel)) + face * bevel + half * Vector3.UnitY;
            var narrowing = Vector2.Lerp(Vector2.One, taper, size.Y > 0 ? point.Y / size.Y : 0);
            return point * new Vector3(narrowing.X, 1, narrowing.Y);
        }
    }

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up, about the y axis.</summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int sides, float arc = 360)
    {
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var own = Outward(profile[i], profile[i + 1]);
            // Both stretches at a joint add up the same two normals, so a gentle bend shades
            // without a seam. A right angle has a cosine of 0 and keeps a hard edge, which is why
            // each stretch has its own vertices.
            var below = i > 0 ? Blend(own, Outward(profile[i - 1], profile[i])) : own;
            var above = i + 2 < profile.Length ? Blend(own, Outward(profile[i + 1], profile[i + 2])) : own;
            int first = Vertices.Count, rows = Cuts(new Vector3(profile[i + 1] - profile[i], 0));
            for (var row = 0; row <= rows; row++)
            {
                var point = Vector2.Lerp(profile[i], profile[i + 1], row / (float)rows);
                var normal = Vector2.Lerp(below, above, row / (float)rows);
                for (var side = 0; side <= sides; side++)
                {
                    // The arc is centred on +z: 180 degrees run from -x through +z to +x.
                    var (sin, cos) = MathF.SinCos(float.DegreesToRadians(arc * (side / (float)sides - 0.5f)));
                    Add(new(point.X * sin, point.Y, point.X * cos), new(normal.X * sin, normal.Y, normal.X * cos));
                }
            }
            Stitch(first, sides, rows);
        }

        static Vector2 Blend(Vector2 own, Vector2 other) => Vector2.Dot(own, other) > SmoothBend ? own + other : own;
    }

    /// <summary>A round tube along a path; its radius runs evenly from the first value to the last.</summary>
    public void Tube(ReadOnlySpan<Vector3> path, float firstRadius, float lastRadius, int sides)
    {
        var first = Vertices.Count;
        var closed = Vector3.DistanceSquared(path[0], path[^1]) < 1e-8f;
        // Slightly off the z axis, so that a path running straight along z still has a usable
        // cross product.
        var across = Vector3.Normalize(new Vector3(0.02f, 0.03f, 1));
        var rings = 0;
        for (var i = 0; i < path.Length; i++)
        {
            var arriving = (i > 0 ? path[i] - path[i - 1] : closed ? path[0] - path[^2] : default).Normalized();
            var leaving = i + 1 < path.Length ? path[i + 1] - path[i] : closed ? path[1] - path[0] : default;
            var cuts = i + 1 < path.Length ? Cuts(leaving / 2) : 1;
            for (var cut = 0; cut < cuts; cut++, rings++)
            {
                // The ring at a path point faces halfway between the two stretches, so the tube
                // keeps its joint closed in a bend; rings within a stretch face straight along it.
                var heading = (cut == 0 ? arriving + leaving.Normalized() : leaving).Normalized();
                var up = Vector3.Cross(heading, across).Normalized();
                // Carried over from ring to ring, so the tube does not twist suddenly where the
                // path turns.
                across = Vector3.Cross(up, heading);
                // Runs by point number, not by length: the middle one of three points gets the
                // mean radius wherever it lies. The path needs at least two points.
                var radius = float.Lerp(firstRadius, lastRadius, (i + cut / (float)cuts) / (path.Length - 1));
                for (var side = 0; side <= sides; side++)
                {
                    var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                    Add(path[i] + leaving * cut / cuts + (across * cos + up * sin) * radius, across * cos + up * sin);
                }
            }
        }
        Stitch(first, sides, rings - 1);
        // A closed path has no ends to cover, and a thin tube is left open.
        if (!closed && firstRadius > 0.025f)
        {
            Cap(first, sides, path[0] - path[1]);
            Cap(first + (rings - 1) * (sides + 1), sides, path[^1] - path[^2]);
        }
    }

    /// <summary>
    /// Swells all that was added since the given counts and turns it inside out, so that it shows as a drawn outline.
    /// </summary>
    public void MakeHull(int firstVertex, int firstFace, float width)
    {
        var outward = new Dictionary<Vector3, Vector3>();
        foreach (var vertex in Vertices.Skip(firstVertex))
        {
            var sum = outward.GetValueOrDefault(Weld(vertex));
            // Adds only what the sum still lacks along this normal, so each flat side moves out by
            // one width. At a box corner, x, y and z add up to (1, 1, 1), and a repeated normal
            // adds nothing.
            outward[Weld(vertex)] = sum + vertex.Normal * MathF.Max(0, 1 - Vector3.Dot(sum, vertex.Normal));
        }
        for (var i = firstVertex; i < Vertices.Count; i++)
        {
            var vertex = Vertices[i];
            // Vertices at one place share one shift; moved along their own normals, they would
            // tear the hull open at hard edges.
            Vertices[i] = vertex with { Position = vertex.Position + outward[Weld(vertex)] * width, Normal = -vertex.Normal };
        }
        for (var i = firstFace; i < Faces.Count; i++)
        {
            Faces[i] = Faces[i] with { B = Faces[i].C, C = Faces[i].B };
        }

        // Rounds to a grid of 0.002, so 0.1 and 0.1003 make one key. The offset keeps round
        // coordinates away from the rounding limit, and adding zero turns -0 into 0.
        static Vector3 Weld(Vertex vertex) => Vector3.Round(vertex.Position * 500 + new Vector3(0.137f)) + Vector3.Zero;
    }

    /// <summary>
    /// Points to the right of the direction of travel, so a lathe profile must run upwards to face
    /// out: (1, 0) to (1, 2) gives (1, 0). Equal points give zero.
    /// </summary>
    private static Vector2 Outward(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));

    private void Cap(int ring, int sides, Vector3 outward)
    {
        var first = Vertices.Count;
        for (var side = 0; side < sides; side++)
        {
            // The rim is copied to give the end a flat normal and a hard edge. Its positions are
            // already placed, so only the new normal is transformed here.
            Vertices.Add(Vertices[ring + side] with { Normal = Vector3.TransformNormal(outward, normalPlacement).Normalized() });
        }
        // A fan from the first rim vertex, so six sides make four triangles.
        for (var side = 2; side < sides; side++)
        {
            Triangle(first, first + side - 1, first + side);
        }
    }
}
