using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>An atlas of distance fields on the graphics card.</summary>
internal sealed unsafe class FieldTexture : IDisposable
{
    private const int Side = FieldAtlas.Side;
    private const PixelFormat Grey = PixelFormat.UncompressedGrayscale;

    public FieldTexture()
    {
        var id = Rlgl.LoadTexture(null, Side, Side, Grey, 1);
        Texture = new Texture2D { Id = id, Width = Side, Height = Side, Format = Grey, Mipmaps = 1 };
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    /// <summary>Takes over what has been added to the atlas since the last call.</summary>
    public void Update(FieldAtlas atlas)
    {
        if (atlas.TakeChangedRows() is var (from, to) && from < to)
        {
            fixed (byte* texels = &atlas.Texels[from * Side])
            {
                Rlgl.UpdateTexture(Texture.Id, 0, from, Side, to - from, Grey, texels);
            }
        }
    }

    public void Dispose() => Rlgl.UnloadTexture(Texture.Id);
}
