namespace Scuffle.Platform.Scenery;

/// <summary>Cuts a set into meshes that can be skipped while out of view, leaving out the faces no camera can see.</summary>
public static class Chunks
{
    /// <summary>The layers that are cut up apart from each other, from near to far.</summary>
    private enum Zone
    {
        Near,

        /// <summary>Above the game camera's view: only close-ups look there.</summary>
        Overhead,
        Middle,
        Far,
    }

    // Everywhere a camera may stand, with x counted from the face in question.
    internal static readonly Vector3 ViewFrom = new(-40, 0.6f, -2.5f), ViewTo = new(40, 8, 16);

    /// <summary>
    /// Leaves out the faces that no camera sees: those turned away from all of them, and those that the opaque pieces
    /// (given as runs of the mesh's faces) or flat faces in front of them hide.
    /// </summary>
    public static void DropHiddenFaces(MeshBuilder mesh, IEnumerable<Range> pieces)
    {
        var hidden = new bool[mesh.Faces.Count];
        Enclosures.Mark(mesh, pieces, hidden);
        Screens.Mark(mesh, hidden);
        var kept = 0;
        for (var i = 0; i < mesh.Faces.Count; i++)
        {
            if (!hidden[i] && mesh.Faces[i] is var face && face.Finish != Finish.Unseen && FacesACamera(face))
            {
                mesh.Faces[kept++] = face;
            }
        }

        mesh.Faces.RemoveRange(kept, mesh.Faces.Count - kept);

        bool FacesACamera(MeshBuilder.Face face)
        {
            var corner = mesh.Vertices[face.A].Position;
            var normal = Vector3.Cross(mesh.Vertices[face.B].Position - corner, mesh.Vertices[face.C].Position - corner);
            corner.X = 0;
            return Vector3.Sum(Vector3.Max(normal * (ViewFrom - corner), normal * (ViewTo - corner))) > 0;
        }
    }

    /// <summary>From far to near, as a <see cref="DrawList"/> wants them. Long faces are what the others lie on.</summary>
    public static Mesh[] Cut(MeshBuilder mesh)
    {
        var chunks = mesh.Faces
            .GroupBy(face => ChunkOf(At(face.A), At(face.B), At(face.C)))
            .OrderByDescending(chunk => chunk.Key)
            .ToArray();

        // Not an ordered parallel query: that stalls for a second whenever the pool has no thread free for one of its shares.
        var meshes = new Mesh[chunks.Length];
        Parallel.For(0, chunks.Length, i => meshes[i] = mesh.ToMesh(chunks[i].OrderBy(face => DrawOrder(face, mesh))));
        return meshes;

        Vector3 At(int vertex) => mesh.Vertices[vertex].Position;
    }

    private static (Zone Zone, int Column) ChunkOf(Vector3 a, Vector3 b, Vector3 c)
    {
        var least = Vector3.Min(a, Vector3.Min(b, c));
        var span = Vector3.Max(a, Vector3.Max(b, c)).X - least.X;
        var (zone, width) = least switch
        {
            { Z: < -24 } => (Zone.Far, 16),
            { Y: > 4.8f } => (Zone.Overhead, 16),
            { Z: < -8 } => (Zone.Middle, 8),
            _ => (Zone.Near, 4),
        };

        // Long faces share a chunk of their own, where they cannot keep their neighbours in view.
        return (zone, span > width / 2f ? int.MaxValue : (int)MathF.Floor(least.X / width));
    }

    /// <summary>
    /// Solid faces go in the order that spares the most hidden pixels: upright ones nearest first, then level ones highest first.
    /// Glass goes farthest first, to blend properly.
    /// </summary>
    private static int DrawOrder(MeshBuilder.Face face, MeshBuilder mesh)
    {
        const int StepsPerMetre = 500, AfterUpright = 1 << 24;
        var (a, b, c) = (mesh.Vertices[face.A].Position, mesh.Vertices[face.B].Position, mesh.Vertices[face.C].Position);
        var middle = (a + b + c) / 3 * StepsPerMetre;
        return face.Finish == Finish.Glass ? (int)a.Z
            : MathF.Abs(a.Y - b.Y) + MathF.Abs(a.Y - c.Y) < 1e-3f ? AfterUpright - (int)MathF.Round(middle.Y)
            : -(int)MathF.Round(middle.Z);
    }
}
