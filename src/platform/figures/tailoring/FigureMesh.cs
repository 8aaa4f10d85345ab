/*
 * Takes triangle corners one by one through Add, storing equal ones once and listing their indices
 * under skin or cloth. Finish copies what has been gathered into a Mesh, so it comes after the
 * last Add.
 */
using System.Runtime.InteropServices;

namespace Scuffle.Platform.Figures;

/// <summary>Gathers a figure's triangles, skin apart from cloth, and turns centimetres into a mesh in metres.</summary>
internal sealed class FigureMesh
{
    private readonly Dictionary<Vertex, int> indices = [];
    private readonly List<Vertex> vertices = [];
    private readonly List<int> skin = [];
    private readonly List<int> cloth = [];

    public void Add(Vertex corner, bool isSkin)
    {
        // The whole vertex is the key, so corners at one position with different normals or
        // colours stay apart.
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(indices, corner, out var isKnown);
        if (!isKnown)
        {
            index = vertices.Count;
            vertices.Add(corner);
        }

        (isSkin ? skin : cloth).Add(index);
    }

    /// <summary>
    /// Skin indices go first, so the cloth part starts at skin.Count. With skinApart, a part
    /// without indices is dropped.
    /// </summary>
    public Mesh Finish(bool skinApart) => new()
    {
        Positions = [.. vertices.Select(vertex => vertex.Position / 100)],
        Normals = [.. vertices.Select(vertex => vertex.Normal)],
        Colours = [.. vertices.Select(vertex => vertex.Colour)],
        Glow = [.. vertices.Select(vertex => vertex.Glow)],
        Weights = [.. vertices.Select(vertex => vertex.Weights)],
        Triangles = [.. skin, .. cloth],
        Parts = skinApart
            ? [.. new MeshPart[] { new(0, 0, skin.Count), new(1, skin.Count, cloth.Count) }.Where(part => part.IndexCount > 0)]
            : [new MeshPart(0, 0, skin.Count + cloth.Count)],
    };

    public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Colour Colour, float Glow, BoneWeights Weights);
}
