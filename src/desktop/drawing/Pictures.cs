using System.Diagnostics;
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>Turns pictures into textures: top row first, alpha not multiplied in.</summary>
public static class Pictures
{
    /// <summary>Pixels. A larger picture is most of the screen, which had better be late than blank.</summary>
    private const int LargestIcon = 520 * 520;

    private static readonly GpuCache<Picture, Surface> Surfaces = new(Create);
    private static readonly List<Sitting> Unpainted = [];

    /// <summary>True while a staged shot that has been asked for is still blank. It is painted before a coming frame.</summary>
    public static bool Pending => Unpainted.Count > 0;

    /// <summary>May be called in the middle of any drawing. Ask again each frame: what nobody asks for is freed.</summary>
    public static Texture2D Texture(Picture picture) => Surfaces[picture].Texture;

    internal static Surface SurfaceOf(Picture picture) => Surfaces[picture];

    /// <summary>
    /// Paints the waiting shots whose meshes are ready, until the time is up: a page full of icons must not stall the game.
    /// </summary>
    internal static void PaintPending(WorldPainter painter, TimeSpan time)
    {
        foreach (var shot in Workshop.EarlyShots)
        {
            Texture(shot);
        }

        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < Unpainted.Count && Stopwatch.GetElapsedTime(start) < time; i++)
        {
            if (Unpainted[i] is { IsDue: true, Shot: var shot })
            {
                Unpainted.RemoveAt(i--);
                Paint(painter, shot);
            }
        }
    }

    internal static void Sweep()
    {
        // Those that wait to be painted stay, shown or not.
        Unpainted.ForEach(static sitting => Texture(sitting.Shot));
        Surfaces.Sweep();
    }

    internal static void Release()
    {
        Unpainted.Clear();
        Surfaces.Dispose();
    }

    private static void Paint(WorldPainter painter, StagedShot shot)
    {
        World.Guard(shot.ToString(), () => painter.Paint(shot, Surfaces[shot]));
        Textures.MakeShrinkable(Surfaces[shot].Texture);
    }

    private static Surface Create(Picture picture)
    {
        var surface = new Surface(picture.Width, picture.Height);
        if (picture is PaintedPicture painted)
        {
            Raylib.UpdateTexture(surface.Texture, painted.Paint());
            Textures.MakeShrinkable(surface.Texture);
            return surface;
        }

        surface.Wipe();
        if (picture is StagedShot shot)
        {
            Unpainted.Add(new Sitting(shot));
        }

        return surface;
    }

    private sealed class Sitting(StagedShot shot)
    {
        private List<Job>? meshes;

        public StagedShot Shot => shot;

        public bool IsDue => (meshes ??= Order()).TrueForAll(static mesh => mesh.IsDone)
            || (!shot.early && shot.Width * shot.Height > LargestIcon);

        private List<Job> Order()
        {
            try
            {
                return shot.Prepare();
            }
            catch (ContentException)
            {
                // Painting it will say what is wrong.
                return [];
            }
        }
    }
}
