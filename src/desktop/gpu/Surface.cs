using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>A texture that can be drawn into, with a depth buffer if asked for.</summary>
internal sealed class Surface(int width, int height, bool depth = false) : IDisposable
{
    private const int WipedRows = 8;

    private uint framebuffer;

    public Texture2D Texture { get; } = Textures.Create(Math.Max(1, width), Math.Max(1, height), default);
    public int Width => Texture.Width;
    public int Height => Texture.Height;
    public Vector2 PixelSize => Vector2.One / new Vector2(Width, Height);

    public void Bind()
    {
        // Made late, so that a surface can be created in the middle of drawing into another.
        if (framebuffer == 0)
        {
            CreateFramebuffer();
        }

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Makes it transparent, without disturbing whatever is being drawn.</summary>
    public void Wipe()
    {
        var blank = new byte[Width * WipedRows * 4];
        for (var row = 0; row < Height; row += WipedRows)
        {
            Raylib.UpdateTextureRec(Texture, new Rectangle(0, row, Width, Math.Min(WipedRows, Height - row)), blank);
        }
    }

    public void Dispose()
    {
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
        }

        Rlgl.UnloadTexture(Texture.Id);
    }

    private void CreateFramebuffer()
    {
        framebuffer = Rlgl.LoadFramebuffer();
        Attach(Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D);
        if (depth)
        {
            Attach(Rlgl.LoadTextureDepth(Width, Height, true), FramebufferAttachType.Depth,
                FramebufferAttachTextureType.Renderbuffer);
        }
    }

    private void Attach(uint id, FramebufferAttachType use, FramebufferAttachTextureType kind) =>
        Rlgl.FramebufferAttach(framebuffer, id, use, kind, 0);
}
