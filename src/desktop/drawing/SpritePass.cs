/*
 * Gathers the vertices of a sprite batch into one list, uploads them in a single go and draws them
 * run by run. Draw has Collect fill sent and sentRuns, replaces the buffer's contents, then asks
 * BindSource for the texture and program of each run. The two lists are kept between calls only to
 * reuse their memory, and each Draw starts them afresh. Blending and the depth test are left as
 * the caller set them, but culling and depth writing are switched off and stay off afterwards.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Draws batches of sprites, with one call for each run that shares a texture.</summary>
internal sealed unsafe class SpritePass : IDisposable
{
    private readonly GpuProgram shapes = new("sprite");
    private readonly GpuProgram softShapes = new("sprite", "SOFT");
    private readonly GpuProgram pictures = new("sprite", "PICTURE");
    private readonly GpuProgram letters = new("sprite", "TEXT");
    private readonly FieldTexture glyphs = new();
    private readonly Texture2D sheet = SpriteSheet.Paint();
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint buffer;
    private readonly List<SpriteVertex> sent = [];
    /// <summary>
    /// Where each run starts in sent, index for index with batch.Runs. The starts differ from the
    /// batch's own once a soft run has been cut to octagons.
    /// </summary>
    private readonly List<int> sentRuns = [];

    public SpritePass()
    {
        Rlgl.EnableVertexArray(array);
        // Room for one vertex is enough here, because Draw gives the buffer a new size with each
        // upload.
        buffer = Rlgl.LoadVertexBuffer(null, sizeof(SpriteVertex), true);
        // The vertex array remembers this layout, so Draw need only enable it. The counts add up
        // to 13 floats, which must match the fields of SpriteVertex in order and size.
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
        // Sprites are blended, so they must not hide what is drawn behind them later. Gl.Erase
        // turns depth writing on again, since a clear obeys this mask too.
        Gl.DepthMask(0);
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(buffer);
        Collect(batch);
        fixed (SpriteVertex* vertices = CollectionsMarshal.AsSpan(sent))
        {
            Gl.BufferData(Gl.ArrayBuffer, sent.Count * sizeof(SpriteVertex), vertices, Gl.StreamDraw);
        }

        for (var i = 0; i < batch.Runs.Count; i++)
        {
            var (_, picture, soft) = batch.Runs[i];
            // A run ends where the next begins, and the last at the end of the list: starts 0 and
            // 12 with 30 vertices sent give counts of 12 and 18.
            var count = (i + 1 < batch.Runs.Count ? sentRuns[i + 1] : sent.Count) - sentRuns[i];
            var program = BindSource(picture, soft);
            program.Use();
            program.Set("viewProjection", viewProjection);
            program.Set("ink", ink);
            Gl.DrawArrays(Gl.Triangles, sentRuns[i], count);
            DrawStats.Count(count / 3);
        }
    }

    public void Dispose()
    {
        shapes.Dispose();
        softShapes.Dispose();
        pictures.Dispose();
        letters.Dispose();
        glyphs.Dispose();
        Raylib.UnloadTexture(sheet);
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    /// <summary>Gathers the triangles to send, with each soft sprite cut down to its octagon.</summary>
    private void Collect(SpriteBatch batch)
    {
        sent.Clear();
        sentRuns.Clear();
        var vertices = CollectionsMarshal.AsSpan(batch.Vertices);
        for (var i = 0; i < batch.Runs.Count; i++)
        {
            var (first, _, soft) = batch.Runs[i];
            var end = i + 1 < batch.Runs.Count ? batch.Runs[i + 1].First : vertices.Length;
            sentRuns.Add(sent.Count);
            if (!soft)
            {
                sent.AddRange(vertices[first..end]);
                continue;
            }

            // A sprite's six corners are a, b, c, a, c, d round a parallelogram.
            for (var corner = first; corner < end; corner += 6)
            {
                // Three corners settle a parallelogram, so d is not passed. The step of 6 relies
                // on soft runs holding whole sprites.
                SoftSprites.AddOctagon(vertices[corner], vertices[corner + 1], vertices[corner + 2], sent);
            }
        }
    }

    private GpuProgram BindSource(Picture? picture, bool soft)
    {
        // Text must be tested first: a GlyphSheet is also a Picture, and would otherwise be drawn
        // as a plain one. New glyphs are uploaded before the draw that needs them.
        if (picture is GlyphSheet text)
        {
            glyphs.Update(text.Atlas);
            Textures.Bind(0, glyphs.Texture);
            return letters;
        }

        Textures.Bind(0, picture is null ? sheet : Pictures.Texture(picture));
        return picture is not null ? pictures : soft ? softShapes : shapes;
    }
}
