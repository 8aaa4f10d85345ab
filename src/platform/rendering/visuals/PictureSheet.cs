namespace Scuffle.Platform.Rendering;

/// <summary>A square one metre across, facing +z, on which a <see cref="MeshVisual"/> shows its material's picture.</summary>
public sealed class PictureSheet : Component, IMeshSource
{
    private static readonly Mesh Square = new()
    {
        Positions = [new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0)],
        Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        Triangles = [0, 1, 2, 0, 2, 3],
    };

    public Mesh Mesh => Square;
}
