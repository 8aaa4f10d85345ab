/*
 * Turns the painted canvases into OpenGL draw calls. Paint makes the mesh and asks for its
 * pictures; Draw then uploads the vertices and the glyph atlas and goes through the batches in
 * order, since each blends over those before it. A batch is either an effect, which the
 * WorldPainter draws, or a range of triangles drawn with one texture. Programs are built when
 * first needed and kept until Dispose.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Draws the showing canvases over whatever is in the window.</summary>
internal sealed unsafe class CanvasRenderer : IDisposable
{
    private const string Fields = "FIELDS";

    /// <summary>
    /// Indexed by the number of a PanelProgram, so the order here must match that enum's: Fill is 2
    /// and gives FILL.
    /// </summary>
    private static readonly string[] ProgramsForPanels = [Fields, "PANELS", "FILL", "GLYPHS"];

    private readonly Painter painter = new();
    private readonly Dictionary<(string Kind, bool Masked), GpuProgram> programs = [];
    private readonly uint array = Rlgl.LoadVertexArray();
    private readonly uint buffer;
    private readonly FieldTexture atlas = new();
    private readonly DrawList effects = new();
    private readonly List<(int First, int Count, PanelProgram Program)> runs = [];

    public CanvasRenderer()
    {
        Rlgl.EnableVertexArray(array);
        buffer = Rlgl.LoadVertexBuffer(null, sizeof(CanvasVertex), true);
        // The vertex array records this layout along with the buffer bound at the time, so it must
        // be enabled here; Draw then needs only to enable it again.
        VertexLayout.Floats(sizeof(CanvasVertex), 4, 4, 4, 4, 4);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Also asks for the pictures on it, so that a new one can be painted in time for this frame.</summary>
    public CanvasMesh Paint()
    {
        var mesh = painter.Paint();
        foreach (var batch in mesh.Batches)
        {
            if (batch.Picture is { } picture)
            {
                Pictures.Texture(picture);
            }
        }

        return mesh;
    }

    public void Draw(CanvasMesh mesh, WorldPainter world)
    {
        Upload(mesh);
        Window.BindScreen();
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        // Colours count as already multiplied by their alpha, and the target keeps its own alpha:
        // 0.2 at alpha 0.25 over 0.4 gives 0.2 + 0.4 * 0.75 = 0.5.
        Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, Gl.Zero, Gl.One);
        Rlgl.EnableVertexArray(array);
        foreach (var batch in mesh.Batches)
        {
            if (batch.Effect is var (particles, toScreen))
            {
                particles.DescribeOnCanvas(effects, toScreen);
                world.PaintOver(effects);
                // The batches after an effect need the canvas's vertices again, whatever PaintOver
                // left bound.
                Rlgl.EnableVertexArray(array);
                continue;
            }

            Textures.Bind(0, batch.Picture is { } picture ? Pictures.Texture(picture) : atlas.Texture);
            if (Gl.IsSoftware && KindOf(batch) == Fields)
            {
                DrawFields(mesh, batch);
            }
            else
            {
                DrawRun(batch, KindOf(batch), batch.First, batch.Count);
            }
        }

        Rlgl.DisableVertexArray();
        WorldPainter.HandBack();
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }

        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
        atlas.Dispose();
    }

    /// <summary>
    /// The picture is tested first, so it wins over a pattern that the batch may also have.
    /// </summary>
    private static string KindOf(in CanvasBatch batch) => batch switch
    {
        { Picture: not null } => "PICTURE",
        { Pattern: Pattern.Dots } => "DOTS",
        { Pattern: Pattern.Stripes } => "STRIPES",
        { Pattern: Pattern.Rays } => "RAYS",
        _ => Fields,
    };

    /// <summary>Draws panels and glyphs in the order given, and each large run by the least program that can.</summary>
    private void DrawFields(CanvasMesh mesh, in CanvasBatch batch)
    {
        PanelRuns.Split(CollectionsMarshal.AsSpan(mesh.Vertices).Slice(batch.First, batch.Count), runs);
        foreach (var (first, count, program) in runs)
        {
            // Split counts from the start of the slice: a run at 6 in a batch that starts at 300
            // is drawn from vertex 306.
            DrawRun(batch, ProgramsForPanels[(int)program], batch.First + first, count);
        }
    }

    private void DrawRun(in CanvasBatch batch, string kind, int first, int count)
    {
        Prepare(batch, kind);
        Gl.DrawArrays(Gl.Triangles, first, count);
        DrawStats.Count(count / 3);
    }

    private void Upload(CanvasMesh mesh)
    {
        atlas.Update(mesh.Atlas);
        fixed (CanvasVertex* vertices = CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            Rlgl.EnableVertexBuffer(buffer);
            // Replaces the whole store, so the buffer made for one vertex can take a larger mesh;
            // an empty mesh pins null and sends zero bytes.
            Gl.BufferData(Gl.ArrayBuffer, mesh.Vertices.Count * sizeof(CanvasVertex), vertices, Gl.StreamDraw);
        }
    }

    private void Prepare(in CanvasBatch batch, string kind)
    {
        var variant = (Kind: kind, Masked: batch.Clip is not null);
        if (!programs.TryGetValue(variant, out var program))
        {
            programs[variant] = program = new GpuProgram("canvas", variant.Kind, variant.Masked ? "MASKED" : "UNMASKED");
        }

        program.Use();
        program.Set("screen", new Vector4(Screen.Size, 0, 0));
        // Matches only when there is a clip, the same case that chose MASKED above, so an unmasked
        // program is not given these values.
        if (batch.Clip is var (toMask, half, radius, bounds))
        {
            program.Set("maskTurn", new Vector4(toMask.M11, toMask.M12, toMask.M21, toMask.M22));
            program.Set("maskShift", new Vector4(toMask.Translation, 0, 0));
            program.Set("maskBox", new Vector4(half, radius, 0));
            program.Set("maskBounds", new Vector4(bounds.Centre, bounds.Size.X / 2, bounds.Size.Y / 2));
        }
    }
}
