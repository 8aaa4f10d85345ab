using System.Diagnostics;
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Turns pictures into textures: top row first, alpha not multiplied in.</summary>
public static class Pictures
{
    private static readonly GpuCache<Picture, Surface> Surfaces = new(Create);
    private static readonly Queue<StagedShot> Unpainted = new();

    /// <summary>True while a staged shot that has been asked for is still blank. It is painted before a coming frame.</summary>
    public static bool Pending => Unpainted.Count > 0;

    /// <summary>May be called in the middle of any drawing. Ask again each frame: what nobody asks for is freed.</summary>
    public static Texture2D Texture(Picture picture) => Surfaces[picture].Texture;

    internal static Surface SurfaceOf(Picture picture) => Surfaces[picture];

    /// <summary>Paints waiting shots until the time is up, so that a page full of icons does not stall the game.</summary>
    internal static void PaintPending(WorldPainter painter, TimeSpan time)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < time && Unpainted.TryDequeue(out var shot))
        {
            World.Guard(shot.ToString(), () => painter.Paint(shot, Surfaces[shot]));
            Textures.MakeShrinkable(Surfaces[shot].Texture);
        }
    }

    internal static void Sweep()
    {
        if (!Pending)
        {
            Surfaces.Sweep();
        }
    }

    internal static void Release()
    {
        Unpainted.Clear();
        Surfaces.Dispose();
    }

    private static Surface Create(Picture picture)
    {
        var surface = new Surface(picture.Width, picture.Height);
        Raylib.UpdateTexture(
            surface.Texture, (picture as PaintedPicture)?.Paint() ?? new byte[surface.Width * surface.Height * 4]);
        Raylib.SetTextureWrap(surface.Texture, picture.repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        if (picture is StagedShot shot)
        {
            Unpainted.Enqueue(shot);
        }
        else if (picture is PaintedPicture)
        {
            Textures.MakeShrinkable(surface.Texture);
        }

        return surface;
    }
}
