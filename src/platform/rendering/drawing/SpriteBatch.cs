namespace Scuffle.Platform.Rendering;

/// <summary>Sprites in the order they are drawn, as two triangles each, in runs that share a texture.</summary>
public sealed class SpriteBatch
{
    public List<SpriteVertex> Vertices { get; } = [];

    /// <summary>Where each run starts, and its picture: none for the sheet of built-in shapes.</summary>
    public List<(int First, Picture? Picture)> Runs { get; } = [];

    /// <summary>Takes the corners in order round the sprite.</summary>
    public void Add(Picture? picture, in SpriteVertex a, in SpriteVertex b, in SpriteVertex c, in SpriteVertex d)
    {
        if (Runs.Count == 0 || Runs[^1].Picture != picture)
        {
            Runs.Add((Vertices.Count, picture));
        }

        ReadOnlySpan<SpriteVertex> corners = [a, b, c, a, c, d];
        Vertices.AddRange(corners);
    }

    public void Clear()
    {
        Vertices.Clear();
        Runs.Clear();
    }
}
