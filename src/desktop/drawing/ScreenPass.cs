using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>
/// The steps that cover a whole target: the sky, the blurs, and the finish that puts halos on a smoothed scene.
/// </summary>
internal sealed unsafe class ScreenPass : IDisposable
{
    private const uint TriangleStrip = 5;
    private const float HaloGain = 2.1f;

    private readonly GpuCache<string, GpuProgram> programs = new(switches => new GpuProgram("screen", switches.Split(' ')));
    private readonly uint array = Rlgl.LoadVertexArray();

    /// <summary>Fills whatever no solid mesh has covered.</summary>
    public void DrawSky(in Setting setting, ShotBackdrop pattern)
    {
        var program = Use(pattern switch { ShotBackdrop.Rays => "SKY RAYS", ShotBackdrop.Dots => "SKY DOTS", _ => "SKY" });
        program.Set("top", setting.Air.skyTop, (float)setting.Target.Width / setting.Target.Height);
        program.Set("bottom", setting.Air.skyHorizon);
        Draw();
    }

    /// <summary>
    /// Draws the mirrored glow out into upright streaks, for wet ground to show: a long upright blur, and then a short one
    /// that leans a little. At the size of the streaks, the two passes take ten samples a pixel where one would take 25.
    /// Each is filled only as far as the glow, where it lies, reaches, and where wet ground can show it; the rest is dark.
    /// </summary>
    public void Streak(Easel easel, float strength, Box glow, StreakReach.Shown shown)
    {
        var pixel = easel.Mirrored.PixelSize;
        var stretched = StreakReach.Of(glow, StreakReach.Long);
        Filter("STREAK LONG", easel.Mirrored, easel.Stretched, StreakReach.Long * pixel, 1.9f);
        DrawWithin(easel.Stretched, stretched.Meet(shown.Stretched));
        Filter("STREAK", easel.Stretched, easel.Streaks, StreakReach.Short * pixel, strength * 1.25f);
        DrawWithin(easel.Streaks, StreakReach.Of(stretched, StreakReach.Short).Meet(shown.Streaks));
    }

    /// <summary>Gathers what glows in the scene onto the small surface that halos spread from.</summary>
    public void GatherGlow(Easel easel)
    {
        Filter("GATHER", easel.Scene, easel.Glow, easel.Glow.PixelSize / 4, 1);
        Draw();
    }

    public void SpreadHalos(Easel easel)
    {
        Filter("SPREAD", easel.Glow, easel.Halos, easel.Halos.PixelSize, 1);
        Draw();
    }

    /// <summary>
    /// Puts the finished scene on the bound target, upside down if that is a picture, whose top row comes first.
    /// </summary>
    public void Finish(Easel easel, Atmosphere air, bool cutout, bool smooth, bool flip)
    {
        var program = Use(cutout ? "FINISH CUTOUT" : smooth ? "FINISH SMOOTH" : "FINISH");
        program.Set("reach", new Vector3(easel.Scene.PixelSize, air.halos * HaloGain), air.vignette);
        program.Set("flip", new Vector4(flip ? 1 : 0));
        Textures.Bind(0, easel.Scene.Texture);
        Textures.Bind(1, easel.Halos.Texture);
        Draw();
    }

    public void Dispose()
    {
        programs.Dispose();
        Rlgl.UnloadVertexArray(array);
    }

    /// <summary>Readies a pass from one surface onto another; its uniforms may still be set before it is drawn.</summary>
    private GpuProgram Filter(string switches, Surface from, Surface to, Vector2 reach, float gain)
    {
        to.Bind();
        var program = Use(switches);
        program.Set("reach", new Vector3(reach, gain));
        Textures.Bind(0, from.Texture);
        return program;
    }

    private GpuProgram Use(string switches)
    {
        var program = programs[switches];
        program.Use();
        return program;
    }

    /// <summary>Draws onto the bound target only within a box of it, and darkens the rest.</summary>
    private void DrawWithin(Surface target, Box box)
    {
        var size = new Vector2(target.Width, target.Height);
        var (low, high) = box.Within(size);
        if (low == Vector2.Zero && high == size)
        {
            Draw();
            return;
        }

        Gl.Erase(Gl.ColourBuffer);
        if (high.X > low.X && high.Y > low.Y)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor((int)low.X, (int)low.Y, (int)(high.X - low.X), (int)(high.Y - low.Y));
            Draw();
            Rlgl.DisableScissorTest();
        }
    }

    private void Draw()
    {
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.DepthMask(0);
        Rlgl.EnableVertexArray(array);
        Gl.DrawArrays(TriangleStrip, 0, 4);
        DrawStats.Count(2);
    }
}
