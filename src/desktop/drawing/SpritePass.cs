using System.Runtime.InteropServices;
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Draws batches of sprites, with one call for each run that shares a texture.</summary>
internal sealed unsafe class SpritePass : IDisposable
{
    private readonly GpuProgram shapes = new("sprite");
    private readonly GpuProgram pictures = new("sprite", "PICTURE");
    private readonly GpuProgram letters = new("sprite", "TEXT");
    private readonly FieldTexture glyphs = new();
    private readonly Texture2D sheet = SpriteSheet.Paint();
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint buffer;

    public SpritePass()
    {
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, sizeof(SpriteVertex), true);
        VertexLayout.Floats(sizeof(SpriteVertex), 3, 2, 4, 4);
        Rlgl.DisableVertexArray();
    }

    public void Draw(SpriteBatch batch, in Matrix4x4 viewProjection, Colour ink)
    {
        if (batch.Runs.Count == 0)
        {
            return;
        }

        Gl.Disable(Gl.CullFace);
        Gl.DepthMask(0);
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(buffer);
        fixed (SpriteVertex* vertices = CollectionsMarshal.AsSpan(batch.Vertices))
        {
            Gl.BufferData(Gl.ArrayBuffer, batch.Vertices.Count * sizeof(SpriteVertex), vertices, Gl.StreamDraw);
        }

        for (var i = 0; i < batch.Runs.Count; i++)
        {
            var (first, picture) = batch.Runs[i];
            var count = (i + 1 < batch.Runs.Count ? batch.Runs[i + 1].First : batch.Vertices.Count) - first;
            var program = BindSource(picture);
            program.Use();
            program.Set("viewProjection", viewProjection);
            program.Set("ink", ink);
            Gl.DrawArrays(Gl.Triangles, first, count);
            DrawStats.Count(count / 3);
        }
    }

    public void Dispose()
    {
        shapes.Dispose();
        pictures.Dispose();
        letters.Dispose();
        glyphs.Dispose();
        Raylib.UnloadTexture(sheet);
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    private GpuProgram BindSource(Picture? picture)
    {
        if (picture is GlyphSheet text)
        {
            glyphs.Update(text.Atlas);
            Textures.Bind(0, glyphs.Texture);
            return letters;
        }

        Textures.Bind(0, picture is null ? sheet : Pictures.Texture(picture));
        return picture is null ? shapes : pictures;
    }
}
