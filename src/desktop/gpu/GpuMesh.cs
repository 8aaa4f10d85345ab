using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Scuffle.Platform.Rendering.Mesh;

namespace Scuffle.Desktop;

/// <summary>
/// A mesh on the graphics card, with what only drawing needs: normals for its outline and a list of what glows.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    // Scratch space, the same for every mesh.
    private static readonly List<Vertex> Vertices = [];
    private static readonly List<int> Indices = [];
    private static readonly Dictionary<Vector3, Vector3> Swell = [];

    private readonly uint array;

    /// <summary>The vertex array of the side context, made there when it first draws the mesh.</summary>
    private uint sideArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly uint posedBuffer;
    private readonly int[] glowing;
    private readonly int firstGlowing;

    /// <param name="posedHere">Whether a body is posed before it is sent, not by the card.</param>
    public GpuMesh(Mesh mesh, bool posedHere = false)
    {
        NeedsFourBones = mesh.Weights?.Any(bones => bones.Shares.Z + bones.Shares.W > 0) ?? false;
        Indices.Clear();
        Indices.AddRange(mesh.Triangles);
        GlowingParts = [.. mesh.Parts.Select(part => AppendGlowing(mesh, part))];
        (glowing, firstGlowing) = (CollectionsMarshal.AsSpan(Indices)[mesh.Triangles.Length..].ToArray(), mesh.Triangles.Length);

        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (Vertex* data = Interleave(mesh))
        {
            vertexBuffer = Rlgl.LoadVertexBuffer(data, mesh.Positions.Length * sizeof(Vertex), false);
        }

        fixed (int* data = CollectionsMarshal.AsSpan(Indices))
        {
            indexBuffer = Rlgl.LoadVertexBufferElement(data, Indices.Count * sizeof(int), false);
        }

        if (posedHere && mesh.Weights is not null)
        {
            // The place, normal and swell of each vertex come from a buffer of their own, filled with each pose.
            Swells = [.. Vertices.Select(vertex => vertex.Swell)];
            posedBuffer = Rlgl.LoadVertexBuffer(null, mesh.Positions.Length * sizeof(PosedVertex), true);
        }

        Describe();
        Rlgl.DisableVertexArray();
    }

    /// <summary>Whether it is a body whose poses are worked out before it is sent; see <see cref="Show"/>.</summary>
    public bool IsPosedHere => posedBuffer != 0;

    /// <summary>For a body posed before it is sent, the direction in which each vertex swells for the ink line.</summary>
    public Vector3[] Swells { get; } = [];

    /// <summary>For each part of the mesh, those of its triangles that glow, where they lie in its own index buffer.</summary>
    public MeshPart[] GlowingParts { get; }

    public bool NeedsFourBones { get; }

    /// <summary>Binds its vertices, to be drawn by the indices in a buffer.</summary>
    public void Bind(uint indices)
    {
        if (SideContext.IsCurrent && sideArray == 0)
        {
            sideArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(sideArray);
            Describe();
        }

        Rlgl.EnableVertexArray(SideContext.IsCurrent ? sideArray : array);
        Rlgl.EnableVertexBufferElement(indices);
    }

    /// <summary>Puts a body posed before it is sent in that pose, until it is shown in another.</summary>
    public void Show(ReadOnlySpan<PosedVertex> vertices)
    {
        Rlgl.EnableVertexBuffer(posedBuffer);
        fixed (PosedVertex* data = vertices)
        {
            Gl.BufferData(Gl.ArrayBuffer, vertices.Length * sizeof(PosedVertex), data, Gl.StreamDraw);
        }
    }

    /// <summary>The corners of a part's glowing triangles.</summary>
    public ArraySegment<int> GlowingCorners(int part) =>
        new(glowing, GlowingParts[part].FirstIndex - firstGlowing, GlowingParts[part].IndexCount);

    public void Draw(MeshPart part)
    {
        Bind(indexBuffer);
        Gl.DrawElements(Gl.Triangles, part.IndexCount, Gl.UnsignedInt, part.FirstIndex * sizeof(int));
        DrawStats.Count(part.IndexCount / 3);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        if (sideArray != 0)
        {
            var side = sideArray;
            SideContext.FreeThere(() => Rlgl.UnloadVertexArray(side));
        }

        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        if (posedBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(posedBuffer);
        }
    }

    /// <summary>Tells the bound vertex array where each vertex's parts lie.</summary>
    private void Describe()
    {
        Rlgl.EnableVertexBuffer(vertexBuffer);
        var offset = VertexLayout.Floats(sizeof(Vertex), 3, 3, 3, 4, 3, 4);
        Rlgl.SetVertexAttribute(6, 4, Gl.UnsignedByte, false, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(6);
        if (posedBuffer != 0)
        {
            Rlgl.EnableVertexBuffer(posedBuffer);
            VertexLayout.Floats(sizeof(PosedVertex), 3, 3, 3);
        }
    }

    private static MeshPart AppendGlowing(Mesh mesh, MeshPart part)
    {
        var first = Indices.Count;
        for (var i = part.FirstIndex; mesh.Glow is { } glow && i < part.FirstIndex + part.IndexCount; i += 3)
        {
            var corners = mesh.Triangles.AsSpan(i, 3);
            if (glow[corners[0]] + glow[corners[1]] + glow[corners[2]] > 0.1f)
            {
                Indices.AddRange(corners);
            }
        }

        return new MeshPart(part.Slot, first, Indices.Count - first);
    }

    private static Span<Vertex> Interleave(Mesh mesh)
    {
        // Vertices that share a place must swell the same way, or the outline splits at every hard edge.
        Swell.Clear();
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var place = Vector3.Round(mesh.Positions[i] * 1000);
            Swell[place] = Swell.GetValueOrDefault(place) + mesh.Normals[i];
        }

        CollectionsMarshal.SetCount(Vertices, mesh.Positions.Length);
        var vertices = CollectionsMarshal.AsSpan(Vertices);
        for (var i = 0; i < vertices.Length; i++)
        {
            var bones = mesh.Weights?[i] ?? BoneWeights.Rigid(0);
            vertices[i] = new Vertex(
                mesh.Positions[i],
                mesh.Normals[i],
                Swell[Vector3.Round(mesh.Positions[i] * 1000)].Normalized(),
                mesh.Colours?[i] ?? Colour.White,
                new Vector3(mesh.Uvs?[i] ?? default, mesh.Glow?[i] ?? 0),
                bones.Shares,
                bones.A | bones.B << 8 | bones.C << 16 | bones.D << 24);
        }

        return vertices;
    }

    private readonly record struct Vertex(
        Vector3 Position, Vector3 Normal, Vector3 Swell, Colour Colour, Vector3 UvAndGlow, Vector4 Shares, int Bones);
}
