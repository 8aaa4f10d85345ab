namespace Scuffle.Desktop;

/// <summary>The surfaces that one size of picture is worked on. Halos and reflections are blurs, and need few pixels.</summary>
internal sealed class Easel(int width, int height) : IDisposable
{
    private const int BlurHeight = 180;

    public Surface Scene { get; } = new(width, height, depth: true);
    public Surface Mirrored { get; } = new(BlurHeight * width / height, BlurHeight);
    /// <summary>The mirrored glow drawn out upright, half way to the streaks.</summary>
    public Surface Stretched { get; } = new(BlurHeight * width / height, BlurHeight);
    public Surface Streaks { get; } = new(BlurHeight * width / height, BlurHeight);
    public Surface Glow { get; } = new(BlurHeight / 2 * width / height, BlurHeight / 2);
    public Surface Halos { get; } = new(BlurHeight / 2 * width / height, BlurHeight / 2);

    /// <summary>Whether the scene holds a whole frame, finished; a new easel's does not.</summary>
    public bool HoldsFrame { get; set; }

    /// <summary>How far this frame's halos have come before the scene is finished.</summary>
    public HaloProgress Halo { get; set; }

    public void Dispose()
    {
        foreach (var surface in (Surface[])[Scene, Mirrored, Stretched, Streaks, Glow, Halos])
        {
            surface.Dispose();
        }
    }
}

internal enum HaloProgress
{
    NotStarted,
    Gathered,
    Spread,
}
