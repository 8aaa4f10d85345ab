namespace Scuffle.Platform.Rendering;

/// <summary>Sprites in the order they are drawn, as two triangles each, in runs that share a texture.</summary>
public sealed class SpriteBatch
{
    public List<SpriteVertex> Vertices { get; } = [];

    /// <summary>
    /// Where each run starts, its picture (none for the sheet of built-in shapes), and whether it holds only soft shapes
    /// of the sheet, each on a parallelogram of its own, which fill no more than the ellipse inside it.
    /// </summary>
    public List<(int First, Picture? Picture, bool Soft)> Runs { get; } = [];

    /// <summary>Takes the corners in order round the sprite.</summary>
    public void Add(
        Picture? picture, in SpriteVertex a, in SpriteVertex b, in SpriteVertex c, in SpriteVertex d, bool soft = false)
    {
        if (Runs.Count == 0 || Runs[^1].Picture != picture || Runs[^1].Soft != soft)
        {
            Runs.Add((Vertices.Count, picture, soft));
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
