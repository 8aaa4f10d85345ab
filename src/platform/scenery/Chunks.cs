namespace Scuffle.Platform.Scenery;

/// <summary>Cuts a set into meshes that can be skipped while out of view, leaving out the faces no camera can see.</summary>
public static class Chunks
{
    private const float NearWidth = 6, FarWidth = 16, FarBegins = -12;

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
        .GroupBy(face => ChunkOf(mesh.Vertices[face.A].Position))
        .OrderBy(chunk => chunk.Key.Far)
        .Select(chunk => mesh.ToMesh(chunk.OrderBy(face => DrawOrder(face, mesh.Vertices[face.A].Position))));

    private static (bool Far, int Column) ChunkOf(Vector3 position) =>
        (position.Z < FarBegins, (int)MathF.Floor(position.X / (position.Z < FarBegins ? FarWidth : NearWidth)));

    /// <summary>Solid faces go nearest first, to spare the pixels they hide; glass goes farthest first, to blend properly.</summary>
    private static int DrawOrder(MeshBuilder.Face face, Vector3 position) => (int)(face.Finish == Finish.Glass ? position.Z : -position.Z);
}
