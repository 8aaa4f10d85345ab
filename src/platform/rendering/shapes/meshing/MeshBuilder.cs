using System.Runtime.InteropServices;

namespace Scuffle.Platform.Rendering;

/// <summary>What a surface is made of. Each finish is a material slot of the built mesh.</summary>
public enum Finish
{
    Solid,
    Wet,

    /// <summary>Takes no light: the paint is the final colour.</summary>
    Flat,
    Glass,

    /// <summary>Added to what lies behind: beams, haze, holograms.</summary>
    Light,

    /// <summary>A modelled outline. It neither takes nor blocks light, and shares the solid slot.</summary>
    Ink,

    /// <summary>Never drawn, but blocks light as a solid does: stands for a surface that is drawn only where it shows.</summary>
    Unseen,
}

/// <summary>The paint that a <see cref="MeshBuilder"/> puts on whatever is added next.</summary>
public readonly record struct Brush(Vector3 Colour, float Opacity = 1, float Glow = 0, Finish Finish = Finish.Solid);

/// <summary>
/// Collects painted triangles into a <see cref="Mesh"/>. Triangles wind themselves to agree with their normals.
/// </summary>
public sealed partial class MeshBuilder
{
    public record struct Vertex(Vector3 Position, Vector3 Normal, Vector4 Colour, float Glow);

    public readonly record struct Face(int A, int B, int C, Finish Finish);

    /// <summary>A flat face with four corners in order round its edge, and the run of faces that make it.</summary>
    public readonly record struct FlatFace(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Range Faces);

    private Matrix4x4 placement = Matrix4x4.Identity;
    private Matrix4x4 normalPlacement = Matrix4x4.Identity;

    public List<Vertex> Vertices { get; } = [];
    public List<Face> Faces { get; } = [];

    /// <summary>Every flat four-sided face that <see cref="Quad"/> drew, with its corners as placed.</summary>
    public List<FlatFace> Quads { get; } = [];
    public Brush Brush { get; set; } = new(Vector3.One);

    /// <summary>Longer edges are cut up, in metres, so that light baked into the vertices has somewhere to fall.</summary>
    public float LongestEdge { get; set; } = float.PositiveInfinity;

    /// <summary>From the space that parts are given in to the mesh's own.</summary>
    public Matrix4x4 Placement
    {
        get => placement;
        set
        {
            placement = value;
            normalPlacement = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    public int Add(Vector3 position, Vector3 normal)
    {
        var facing = Vector3.TransformNormal(normal, normalPlacement).Normalized();
        Vertices.Add(new(Vector3.Transform(position, placement), facing, new Vector4(Brush.Colour, Brush.Opacity), Brush.Glow));
        return Vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Vertex first = Vertices[a], second = Vertices[b], third = Vertices[c];
        var area = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (area.LengthSquared() > 1e-14f)
        {
            var agrees = Vector3.Dot(area, first.Normal + second.Normal + third.Normal) >= 0;
            Faces.Add(agrees ? new Face(a, b, c, Brush.Finish) : new Face(a, c, b, Brush.Finish));
        }
    }

    /// <summary>
    /// A flat four-sided face, its corners given in order round the edge, seen from the side of <paramref name="outward"/>.
    /// </summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        var normal = Vector3.Cross(c - a, d - b);
        normal = Vector3.Dot(normal, outward) < 0 ? -normal : normal;
        int columns = Cuts(b - a), rows = Cuts(d - a), first = Vertices.Count, firstFace = Faces.Count;
        for (var row = 0; row <= rows; row++)
        {
            Vector3 start = Vector3.Lerp(a, d, row / (float)rows), end = Vector3.Lerp(b, c, row / (float)rows);
            for (var column = 0; column <= columns; column++)
            {
                Add(Vector3.Lerp(start, end, column / (float)columns), normal);
            }
        }
        Stitch(first, columns, rows);
        Quads.Add(new FlatFace(
            Vector3.Transform(a, placement), Vector3.Transform(b, placement), Vector3.Transform(c, placement),
            Vector3.Transform(d, placement), firstFace..Faces.Count));
    }

    /// <summary>An upright rectangle facing +z.</summary>
    public void Panel(float left, float bottom, float right, float top, float z = 0) =>
        Quad(new(left, bottom, z), new(right, bottom, z), new(right, top, z), new(left, top, z), Vector3.UnitZ);

    /// <summary>
    /// Joins a grid of vertices, added row by row from <paramref name="first"/>, into a sheet of so many cells.
    /// </summary>
    public void Stitch(int first, int columns, int rows)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                int corner = first + row * (columns + 1) + column, above = corner + columns + 1;
                Triangle(corner, corner + 1, above + 1);
                Triangle(corner, above + 1, above);
            }
        }
    }

    /// <summary>
    /// Shifts the colour of all vertices from <paramref name="first"/> on: not at all at the bottom, in full at the top.
    /// </summary>
    public void Fade(int first, Vector3 up, Vector3 change)
    {
        var heights = Vertices.Skip(first).Select(vertex => Vector3.Dot(vertex.Position, up)).DefaultIfEmpty().ToArray();
        float bottom = heights.Min(), top = heights.Max();
        for (var i = first; i < Vertices.Count; i++)
        {
            var shift = new Vector4(change * Maths.InverseLerp(bottom, top, heights[i - first]), 0);
            Vertices[i] = Vertices[i] with { Colour = Vector4.Max(Vector4.Zero, Vertices[i].Colour + shift) };
        }
    }

    public Mesh ToMesh() => ToMesh(Faces);

    /// <summary>A mesh of some of the faces, holding only the vertices that they use.</summary>
    public Mesh ToMesh(IEnumerable<Face> faces)
    {
        var kept = new List<int>();
        var renumbered = new Dictionary<int, int>();
        var triangles = new List<int>();
        var parts = new List<MeshPart>();
        foreach (var run in faces.Where(face => face.Finish != Finish.Unseen)
            .GroupBy(face => (int)(face.Finish == Finish.Ink ? Finish.Solid : face.Finish))
            .OrderBy(run => run.Key))
        {
            var first = triangles.Count;
            foreach (var face in run)
            {
                Keep(face.A);
                Keep(face.B);
                Keep(face.C);
            }
            parts.Add(new MeshPart(run.Key, first, triangles.Count - first));
        }
        return new Mesh
        {
            Positions = [.. kept.Select(index => Vertices[index].Position)],
            Normals = [.. kept.Select(index => Vertices[index].Normal)],
            Colours = [.. kept.Select(index => Colour.From(Vertices[index].Colour))],
            Glow = [.. kept.Select(index => Vertices[index].Glow)],
            Triangles = [.. triangles],
            Parts = [.. parts],
        };

        void Keep(int index)
        {
            ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(renumbered, index, out var isKept);
            if (!isKept)
            {
                number = kept.Count;
                kept.Add(index);
            }
            triangles.Add(number);
        }
    }

    private int Cuts(Vector3 edge) =>
        Math.Clamp((int)MathF.Round(Vector3.TransformNormal(edge, placement).Length() / LongestEdge), 1, 200);
}
