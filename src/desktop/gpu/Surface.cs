using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>A texture that can be drawn into, with a depth buffer if asked for.</summary>
internal sealed unsafe class Surface(int width, int height, bool depth = false) : IDisposable
{
    private const int WipedRows = 8;

    private uint framebuffer, depthBuffer;

    /// <summary>The side context's own framebuffer on the same texture and depth, made there when it first draws.</summary>
    private uint sideFramebuffer;

    public Texture2D Texture { get; } = Textures.Create(Math.Max(1, width), Math.Max(1, height), default);
    public int Width => Texture.Width;
    public int Height => Texture.Height;
    public Vector2 PixelSize => Vector2.One / new Vector2(Width, Height);

    public void Bind()
    {
        // Made late, so that a surface can be created in the middle of drawing into another.
        ref var bound = ref SideContext.IsCurrent ? ref sideFramebuffer : ref framebuffer;
        if (bound == 0)
        {
            bound = CreateFramebuffer();
        }

        Rlgl.EnableFramebuffer(bound);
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

        if (sideFramebuffer != 0)
        {
            // Only the framebuffer: the depth that it shares goes with the first.
            var side = sideFramebuffer;
            SideContext.FreeThere(() => DeleteFramebuffer(side));
        }

        Rlgl.UnloadTexture(Texture.Id);
    }

    private static void DeleteFramebuffer(uint id) => Gl.DeleteFramebuffers(1, &id);

    private uint CreateFramebuffer()
    {
        var made = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(made, Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (depth)
        {
            depthBuffer = depthBuffer != 0 ? depthBuffer : Rlgl.LoadTextureDepth(Width, Height, true);
            Rlgl.FramebufferAttach(made, depthBuffer, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }

        return made;
    }
}
