using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Makes and binds smooth four-channel textures.</summary>
internal static unsafe class Textures
{
    /// <summary>Takes four bytes a pixel, top row first, or none for a blank texture.</summary>
    public static Texture2D Create(int width, int height, ReadOnlySpan<byte> pixels, bool repeat = false)
    {
        fixed (byte* data = pixels)
        {
            const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
            var id = Rlgl.LoadTexture(data, width, height, format, 1);
            var texture = new Texture2D { Id = id, Width = width, Height = height, Format = format, Mipmaps = 1 };
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>A texture whose every pixel is worked out from its column and row, with channels in 0..1.</summary>
    public static Texture2D Paint(int width, int height, Func<int, int, Vector4> pixel, bool repeat = false)
    {
        var pixels = new byte[width * height * 4];
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var value = Vector4.Clamp(pixel(x, y), Vector4.Zero, Vector4.One) * 255;
                for (var channel = 0; channel < 4; channel++)
                {
                    pixels[(y * width + x) * 4 + channel] = (byte)(value[channel] + 0.5f);
                }
            }
        });
        return Create(width, height, pixels, repeat);
    }

    /// <summary>Keeps a finished texture from shimmering when it is drawn small.</summary>
    public static void MakeShrinkable(Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    public static void Bind(int slot, Texture2D texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.ActiveTextureSlot(0);
    }
}
