namespace Scuffle.Platform.Rendering;

/// <summary>
/// Triangles in plain arrays, never changed once built, and shared by everything that shows them.
/// A triangle (a, b, c) is seen from the side that <c>Cross(b - a, c - a)</c> points to.
/// </summary>
[Shared]
public sealed class Mesh
{
    private Bounds? bounds;
    private MeshPart[]? parts;

    public required Vector3[] Positions { get; init; }
    public required Vector3[] Normals { get; init; }

    /// <summary>Three vertex indices for each triangle.</summary>
    public required int[] Triangles { get; init; }

    /// <summary>Multiplied with the material's colour; white when absent. Channels may exceed 1.</summary>
    public Colour[]? Colours { get; init; }

    /// <summary>0..1 for each vertex: what glows ignores light, spreads a halo and is mirrored by wet ground.</summary>
    public float[]? Glow { get; init; }

    /// <summary>Where each vertex lies on the material's picture; (0, 0) is its top left.</summary>
    public Vector2[]? Uvs { get; init; }

    public BoneWeights[]? Weights { get; init; }

    /// <summary>Runs of <see cref="Triangles"/> by material slot; by default one run in slot 0.</summary>
    public MeshPart[] Parts
    {
        get => parts ??= [new MeshPart(0, 0, Triangles.Length)];
        init => parts = value;
    }

    public Bounds Bounds => bounds ??= Measure();

    private Bounds Measure()
    {
        var min = Positions.Length > 0 ? Positions[0] : Vector3.Zero;
        var max = min;
        foreach (var position in Positions)
        {
            min = Vector3.Min(min, position);
            max = Vector3.Max(max, position);
        }

        return new Bounds(min, max);
    }
}

/// <summary>A run of a mesh's triangle indices that is drawn with one of its visual's materials.</summary>
public readonly record struct MeshPart(int Slot, int FirstIndex, int IndexCount);

/// <summary>Up to four bones that carry a vertex, and their shares (X for A ... W for D), which add up to 1.</summary>
public readonly record struct BoneWeights(byte A, byte B, byte C, byte D, Vector4 Shares)
{
    public static BoneWeights Rigid(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);
}
