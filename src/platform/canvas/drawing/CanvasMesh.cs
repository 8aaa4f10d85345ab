namespace Scuffle.Platform.Interface;

/// <summary>
/// A corner of something drawn, in pixels. A panel's edge is worked out from <c>Local</c>, <c>Half</c> and <c>Radius</c>;
/// a glyph's or icon's is read from the field atlas, whose full range then spans <c>Range</c> pixels.
/// </summary>
public readonly record struct CanvasVertex(
    Vector2 Position, Vector2 Uv, Vector4 Fill, Vector4 Edge, Vector2 Local, Vector2 Half,
    float Radius, float Border, float Softness, float Range);

/// <summary>The innermost mask as a rounded box in a space of its own, and the bounds of all masks together, in pixels.</summary>
public readonly record struct CanvasClip(Matrix3x2 FromScreen, Vector2 Half, float Radius, Area Bounds);

/// <summary>A run of triangles that can be drawn in one go.</summary>
public readonly record struct CanvasBatch(int First, int Count, Picture? Picture, Pattern Pattern, CanvasClip? Clip)
{
    /// <summary>Particles to draw at this point, in place of triangles.</summary>
    public (Particles Particles, Matrix3x2 ToScreen)? Effect { get; init; }
}

/// <summary>One frame of the interface as triangles, from back to front.</summary>
public sealed class CanvasMesh
{
    public List<CanvasVertex> Vertices { get; } = [];

    public List<CanvasBatch> Batches { get; } = [];

    public FieldAtlas Atlas { get; } = new();

    /// <summary>Whether it begins with something opaque over the whole screen, so that nothing beneath needs drawing.</summary>
    public bool HidesWorld { get; private set; }

    internal void Clear(bool hidesWorld = false)
    {
        HidesWorld = hidesWorld;
        Vertices.Clear();
        Batches.Clear();
    }

    /// <summary>Adds a fan of triangles around the first corner.</summary>
    internal void AddFan(ReadOnlySpan<CanvasVertex> corners, Picture? picture, Pattern pattern, in CanvasClip? clip)
    {
        if (Batches is [] or [.., { Effect: not null }]
            || Batches[^1].Picture != picture || Batches[^1].Pattern != pattern || Batches[^1].Clip != clip)
        {
            Batches.Add(new CanvasBatch(Vertices.Count, 0, picture, pattern, clip));
        }

        for (var i = 2; i < corners.Length; i++)
        {
            Vertices.Add(corners[0]);
            Vertices.Add(corners[i - 1]);
            Vertices.Add(corners[i]);
        }

        Batches[^1] = Batches[^1] with { Count = Vertices.Count - Batches[^1].First };
    }
}
