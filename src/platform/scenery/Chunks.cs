namespace Scuffle.Platform.Scenery;

/// <summary>Cuts a set into meshes that can be skipped while out of view, leaving out the faces no camera can see.</summary>
public static class Chunks
{
    /// <summary>The layers that are cut up apart from each other, in the order they are drawn.</summary>
    private enum Zone
    {
        Near,

        /// <summary>Above the game camera's view: only close-ups look there.</summary>
        Overhead,
        Middle,
        Far,
    }

    // Everywhere a camera may stand, with x counted from the face in question.
    private static readonly Vector3 ViewFrom = new(-40, 0.6f, -2.5f), ViewTo = new(40, 8, 16);

    public static void DropHiddenFaces(MeshBuilder mesh) => mesh.Faces.RemoveAll(face =>
    {
        var corner = mesh.Vertices[face.A].Position;
        var normal = Vector3.Cross(mesh.Vertices[face.B].Position - corner, mesh.Vertices[face.C].Position - corner);
        corner.X = 0;
        return Vector3.Sum(Vector3.Max(normal * (ViewFrom - corner), normal * (ViewTo - corner))) <= 0;
    });

    public static IEnumerable<Mesh> Cut(MeshBuilder mesh) => mesh.Faces
        .GroupBy(face => ChunkOf(mesh.Vertices[face.A].Position, mesh.Vertices[face.B].Position, mesh.Vertices[face.C].Position))
        .OrderBy(chunk => chunk.Key.Zone)
        .AsParallel().AsOrdered()
        .Select(chunk => mesh.ToMesh(chunk.OrderBy(face => DrawOrder(face, mesh.Vertices[face.A].Position))));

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
    /// Solid faces go nearest first, to spare the pixels they hide; glass goes farthest first, to blend properly.
    /// </summary>
    private static int DrawOrder(MeshBuilder.Face face, Vector3 position) =>
        (int)(face.Finish == Finish.Glass ? position.Z : -position.Z);
}
