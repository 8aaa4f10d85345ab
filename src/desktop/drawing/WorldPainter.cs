using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Paints views of the world onto an easel, and finishes them onto the screen or into a picture.</summary>
internal sealed unsafe class WorldPainter : IDisposable
{
    private const float MostPlainPixels = 1920 * 1080;

    private readonly GpuCache<(int Width, int Height), Easel> easels = new(size => new Easel(size.Width, size.Height));
    private readonly MeshPass meshes;
    private readonly SpritePass sprites = new();
    private readonly ScreenPass screen = new();
    private readonly DrawList list = new();

    /// <param name="side">A context that sends beside the drawing thread's, without a graphics card.</param>
    public WorldPainter(SideContext? side) => meshes = new MeshPass(side);

    public bool Supersample { get; set; } = !Gl.IsSoftware;

    public Easel EaselFor(int width, int height) => easels[(Math.Max(1, width), Math.Max(1, height))];

    public void Paint(Easel easel, Camera camera)
    {
        list.Begin(camera.DrawView, Atmosphere.Current.floorHeight);
        list.Gather(DrawRoster.Visuals, camera.cullingMask);
        easel.Scene.Bind();
        Gl.Erase(Gl.DepthBuffer | (camera.clear == CameraClear.Colour ? Gl.ColourBuffer : 0), camera.background.WithAlpha(0));
        Paint(easel, new Setting(list, Atmosphere.Current, easel.Scene),
            camera.clear == CameraClear.Sky ? ShotBackdrop.Sky : ShotBackdrop.None);
    }

    public void Paint(StagedShot shot, Surface picture)
    {
        // Drawn at twice the size and scaled down, which smooths every edge; without a graphics card, within a limit.
        var scale = Supersample ? 2 : Math.Clamp(MathF.Sqrt(MostPlainPixels / (shot.Width * shot.Height)), 1, 2);
        using var easel = new Easel((int)(shot.Width * scale), (int)(shot.Height * scale));
        var air = shot.Describe(list);
        var cutout = shot.backdrop == ShotBackdrop.None;
        easel.Scene.Bind();
        Gl.Erase(Gl.DepthBuffer | Gl.ColourBuffer);
        Paint(easel, new Setting(list, air, easel.Scene, cutout, IsStill: true), shot.backdrop);
        Finish(easel, air, picture, cutout, smooth: scale < 1.3f);
    }

    /// <summary>
    /// Starts the halos of a frame in play from the glow of the frame before, which the scene still holds. They spread
    /// while the new frame is drawn instead of holding up its end, and trail their light by a frame, which nobody sees.
    /// </summary>
    public void GatherGlowOfLastFrame(Easel easel)
    {
        if (easel.HoldsFrame)
        {
            screen.GatherGlow(easel);
            easel.Halo = HaloProgress.Gathered;
        }
    }

    /// <summary>Finishes onto the screen when there is no picture.</summary>
    public void Finish(Easel easel, Atmosphere air, Surface? picture, bool cutout = false, bool smooth = false)
    {
        if (!cutout && easel.Halo != HaloProgress.Spread)
        {
            screen.GatherGlow(easel);
            screen.SpreadHalos(easel);
        }

        if (picture is null)
        {
            Window.BindScreen();
        }
        else
        {
            picture.Bind();
        }

        screen.Finish(easel, air, cutout, smooth, flip: picture is not null);
        (easel.HoldsFrame, easel.Halo) = (true, HaloProgress.NotStarted);
    }

    /// <summary>Draws sprites straight onto the bound target, with the blending that is set.</summary>
    public void PaintOver(DrawList flat)
    {
        for (var layer = SpriteLayer.Floor; layer <= SpriteLayer.Top; layer++)
        {
            sprites.Draw(flat.Sprites(layer), flat.View.ViewProjection, Atmosphere.Plain.ink);
        }
    }

    /// <summary>Leaves OpenGL as Raylib's own 2D drawing expects to find it.</summary>
    public static void HandBack()
    {
        Window.BindScreen();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Gl.Disable(Gl.DepthTest);
        Gl.Disable(Gl.CullFace);
        Gl.FrontFace(Gl.CounterClockwise);
        Gl.DepthMask(1);
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.SourceAlpha, Gl.OneMinusSourceAlpha, Gl.SourceAlpha, Gl.OneMinusSourceAlpha);
    }

    public void ForgetMeshes() => meshes.Forget();

    public void Sweep()
    {
        easels.Sweep();
        meshes.Sweep();
    }

    public void Dispose()
    {
        easels.Dispose();
        meshes.Dispose();
        sprites.Dispose();
        screen.Dispose();
    }

    private void Paint(Easel easel, in Setting setting, ShotBackdrop backdrop)
    {
        var wet = list.Meshes.Exists(static draw => draw.Material.wetness > 0);
        var streaks = new Vector2(easel.Streaks.Width, easel.Streaks.Height);
        var shown = wet ? StreakReach.ShownBy(meshes.WetGround(setting, streaks), streaks) : default;
        meshes.Ready(setting, wet ? easel.Mirrored : null, shown.Mirrored);
        meshes.StartStill(setting, easel.Scene, easel.Streaks);
        if (wet)
        {
            easel.Mirrored.Bind();
            Gl.Erase(Gl.ColourBuffer);
            screen.Streak(easel, setting.Air.reflections, meshes.DrawMirroredGlow(setting), shown);
            easel.Scene.Bind();
        }

        // By now the glow gathered at the start of the frame is long done, and nothing waits for it.
        if (easel.Halo == HaloProgress.Gathered)
        {
            screen.SpreadHalos(easel);
            easel.Halo = HaloProgress.Spread;
            easel.Scene.Bind();
        }

        Gl.Enable(Gl.DepthTest);
        meshes.DrawSolid(setting, easel.Streaks);
        if (backdrop != ShotBackdrop.None)
        {
            screen.DrawSky(setting, backdrop);
        }

        var viewProjection = list.View.ViewProjection;
        BlendPremultiplied(setting.Cutout);
        sprites.Draw(list.Sprites(SpriteLayer.Floor), viewProjection, setting.Air.ink);
        meshes.DrawSeeThrough(setting);
        sprites.Draw(list.Sprites(SpriteLayer.Air), viewProjection, setting.Air.ink);
        Gl.Disable(Gl.DepthTest);
        sprites.Draw(list.Sprites(SpriteLayer.Top), viewProjection, setting.Air.ink);
    }

    private static void BlendPremultiplied(bool cutout)
    {
        Gl.Enable(Gl.Blend);
        Gl.BlendFuncSeparate(Gl.One, Gl.OneMinusSourceAlpha, cutout ? Gl.One : Gl.Zero, Gl.OneMinusSourceAlpha);
    }
}
