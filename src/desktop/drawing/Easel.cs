namespace Scuffle.Desktop;

/// <summary>The surfaces that one size of picture is worked on. Halos and reflections are blurs, and need few pixels.</summary>
internal sealed class Easel(int width, int height) : IDisposable
{
    private const int BlurHeight = 180;

    public Surface Scene { get; } = new(width, height, depth: true);
    /// <summary>What glows, mirrored in wet ground, for the streaks of this frame or the next.</summary>
    public Surface Mirrored { get; private set; } = new(BlurHeight * width / height, BlurHeight);

    /// <summary>The glow mirrored in the frame before, once the mirrors are turned, for this frame's streaks.</summary>
    public Surface MirroredBefore { get; private set; } = new(BlurHeight * width / height, BlurHeight);
    /// <summary>The mirrored glow drawn out upright, half way to the streaks.</summary>
    public Surface Stretched { get; } = new(BlurHeight * width / height, BlurHeight);
    public Surface Streaks { get; } = new(BlurHeight * width / height, BlurHeight);
    public Surface Glow { get; } = new(BlurHeight / 2 * width / height, BlurHeight / 2);
    public Surface Halos { get; } = new(BlurHeight / 2 * width / height, BlurHeight / 2);

    /// <summary>Whether the scene holds a whole frame, finished; a new easel's does not.</summary>
    public bool HoldsFrame { get; set; }

    /// <summary>How far this frame's halos have come before the scene is finished.</summary>
    public HaloProgress Halo { get; set; }

    /// <summary>Whether a frame may start from the one before, as frames in play do: on for the screen.</summary>
    public bool Trails { get; init; }

    /// <summary>The view whose glow <see cref="Mirrored"/> holds, from the frame before; none when it holds nothing.</summary>
    public Viewpoint? Mirrors { get; set; }

    /// <summary>Keeps the glow of the frame before, and frees the other surface for this frame's.</summary>
    public void TurnMirrors() => (Mirrored, MirroredBefore) = (MirroredBefore, Mirrored);

    public void Dispose()
    {
        foreach (var surface in (Surface[])[Scene, Mirrored, MirroredBefore, Stretched, Streaks, Glow, Halos])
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
