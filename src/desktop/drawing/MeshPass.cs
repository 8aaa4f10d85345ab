using Raylib_cs;
using Mesh = Scuffle.Platform.Rendering.Mesh;

namespace Scuffle.Desktop;

/// <summary>Draws the meshes of a draw list: solid, see-through, or only their glow as wet ground mirrors it.</summary>
internal sealed unsafe partial class MeshPass : IDisposable
{
    /// <summary>Reflections are drawn this much nearer to the floor than true, which keeps those of high signs in view.</summary>
    private const float MirrorSquash = 0.72f;

    /// <summary>
    /// A software renderer fills pixels on other threads while this one sends more, but only once it is flushed.
    /// </summary>
    private const int TrianglesPerFlush = 10000;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh));
    private readonly FaceSifter? sifter = Gl.IsSoftware ? new FaceSifter() : null;
    private readonly Texture2D puddles = PuddleMap.Paint();

    public void DrawSolid(in Setting setting, Surface mirrored)
    {
        Begin(setting, setting.List.View.ViewProjection);
        Textures.Bind(1, mirrored.Texture);
        Textures.Bind(2, puddles);
        Gl.Disable(Gl.Blend);

        // Scenery has the most pixels and bodies the most triangles, so the one is filled while the other is sent.
        DrawSolid(posed: false);
        DrawSolid(posed: true);
    }

    public void DrawSeeThrough(in Setting setting)
    {
        Begin(setting, setting.List.View.ViewProjection);

        // A body that fades shows only its front, not the limbs behind it: its depth goes down first.
        Gl.ColorMask(0, 0, 0, 0);
        foreach (var draw in setting.List.Meshes)
        {
            if (draw.Material is { IsSeeThrough: true, blend: Blending.Opaque, Opacity: > 0.5f } || draw.Material.hologram > 0)
            {
                DrawSurface(draw);
            }
        }

        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(0);
        foreach (var draw in setting.List.Meshes)
        {
            if (draw.Material is { IsSeeThrough: true, Opacity: > 0 })
            {
                DrawSurface(draw);
            }
        }
    }

    public void DrawMirroredGlow(in Setting setting)
    {
        var floor = new Vector3(0, setting.Air.floorHeight, 0);
        Begin(setting, Matrix4x4.CreateScale(1, -MirrorSquash, 1, floor) * setting.List.View.ViewProjection);
        Gl.Enable(Gl.CullFace);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.One, Gl.One, Gl.One, Gl.One);
        foreach (var draw in setting.List.Meshes)
        {
            var mesh = meshes[draw.Mesh];
            var part = draw.Material.glow > 0.05f ? draw.Mesh.Parts[draw.Part] : mesh.GlowingParts[draw.Part];
            if (part.IndexCount > 0 && draw.Pose is null && draw.Material.blend != Blending.Additive)
            {
                Prepare(draw, Variant.Mirrored | (draw.Material.picture is null ? 0 : Variant.Picture));
                Gl.FrontFace(draw.World.GetDeterminant() > 0 ? Gl.CounterClockwise : Gl.Clockwise);
                mesh.Draw(part);
            }
        }
    }

    public void Forget() => meshes.Dispose();

    public void Sweep() => meshes.Sweep();

    public void Dispose()
    {
        meshes.Dispose();
        programs.Dispose();
        sifter?.Dispose();
        Raylib.UnloadTexture(puddles);
    }

    private void DrawSolid(bool posed)
    {
        var flushedAt = DrawStats.Triangles;

        // From near to far, so that hidden pixels are never shaded.
        for (var i = setting.List.Meshes.Count - 1; i >= 0; i--)
        {
            var draw = setting.List.Meshes[i];
            if (!draw.Material.IsSeeThrough && draw.Pose is not null == posed)
            {
                DrawSurface(draw);
                DrawOutline(draw);
            }

            if (Gl.IsSoftware && (i == 0 || DrawStats.Triangles - flushedAt > TrianglesPerFlush))
            {
                flushedAt = DrawStats.Triangles;
                Gl.Flush();
            }
        }
    }

    private void DrawSurface(in MeshDraw draw)
    {
        var material = draw.Material;
        var variant = (material.shading == Shading.Toon ? Variant.Toon : 0) | (material.picture is null ? 0 : Variant.Picture)
            | (material.wetness > 0 ? Variant.Wet : 0) | (material.hologram > 0 ? Variant.Hologram : 0);
        sifter?.Sift(draw, viewProjection, new Vector2(setting.Target.Width, setting.Target.Height));
        Prepare(draw, variant);
        Gl.Switch(Gl.CullFace, !material.twoSided);
        DrawFaces(draw, front: true);
    }

    /// <summary>The ink line is the back of the mesh, swollen by a few pixels.</summary>
    private void DrawOutline(in MeshDraw draw)
    {
        if (draw.Material.outline > 0)
        {
            Prepare(draw, Variant.Outline);
            Gl.Enable(Gl.CullFace);
            DrawFaces(draw, front: false);
        }
    }

    private void DrawFaces(in MeshDraw draw, bool front)
    {
        // A negative scale turns every triangle over.
        Gl.FrontFace(front == draw.World.GetDeterminant() > 0 ? Gl.Clockwise : Gl.CounterClockwise);
        if (sifter is null || draw.Material.twoSided)
        {
            meshes[draw.Mesh].Draw(draw.Mesh.Parts[draw.Part]);
        }
        else
        {
            sifter.Draw(meshes[draw.Mesh], front);
        }
    }
}
