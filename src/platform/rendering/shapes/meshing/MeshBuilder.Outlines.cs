namespace Scuffle.Platform.Rendering;

// What is drawn from a flat outline or line.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// An outline in x and y, which may be concave, thickened about z = 0. With no depth it is one face towards +z.
    /// </summary>
    public void Prism(ReadOnlySpan<Vector2> outline, float depth)
    {
        Polygon(outline, depth / 2, Vector3.UnitZ);
        if (depth <= 0)
        {
            return;
        }
        Polygon(outline, -depth / 2, -Vector3.UnitZ);
        var winding = Polygons.Winding(outline);
        for (var i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            Quad(new(a, depth / 2), new(b, depth / 2), new(b, -depth / 2), new(a, -depth / 2), new(Outward(a, b) * winding, 0));
        }
    }

    /// <summary>A flat pen stroke in x and y, facing +z.</summary>
    public void Stroke(ReadOnlySpan<Vector2> path, float width)
    {
        // A corner sharper than a right angle would pinch the line, so the pen is lifted there.
        for (var i = 1; i + 1 < path.Length; i++)
        {
            if (Vector2.Dot(Outward(path[i - 1], path[i]), Outward(path[i], path[i + 1])) < -0.3f)
            {
                Stroke(path[..(i + 1)], width);
                Stroke(path[i..], width);
                return;
            }
        }

        var first = Vertices.Count;
        for (var i = 0; i < path.Length; i++)
        {
            var before = i > 0 ? Outward(path[i - 1], path[i]) : Outward(path[0], path[1]);
            var after = i + 1 < path.Length ? Outward(path[i], path[i + 1]) : before;
            var mitre = (before + after) / (1 + Vector2.Dot(before, after)) * width / 2;
            var overhang = new Vector2(-after.Y, after.X) * width * 0.4f * (i == 0 ? -1 : i + 1 == path.Length ? 1 : 0);
            Add(new(path[i] + overhang + mitre, 0), Vector3.UnitZ);
            Add(new(path[i] + overhang - mitre, 0), Vector3.UnitZ);
        }
        Stitch(first, 1, path.Length - 1);
    }

    private void Polygon(ReadOnlySpan<Vector2> outline, float z, Vector3 normal)
    {
        var first = Vertices.Count;
        foreach (var point in outline)
        {
            Add(new(point, z), normal);
        }
        foreach (var (a, b, c) in Polygons.Triangulate(outline))
        {
            Triangle(first + a, first + b, first + c);
        }
    }
}
