namespace Scuffle.Desktop;

/// <summary>
/// How far the streaks of the mirrored glow spread what they sample, and so which of their pixels wet ground can show.
/// Each step of the streaks takes five samples in a line, each blending two pixels.
/// </summary>
public static class StreakReach
{
    /// <summary>The steps of the long upright streak and of the short one that leans, in pixels of their target.</summary>
    public static readonly Vector2 Long = new(0, 7), Short = new(0.3f, 2.2f);

    /// <summary>The farthest sample, in steps, as the program takes them.</summary>
    private const float FarthestSample = 3.3f;

    /// <summary>Pixels past a sample that its blend may read, and a margin for rounding.</summary>
    private const float BlendedPixels = 2;

    /// <summary>
    /// How far from its own pixel wet ground samples the streaks, as a share of their target, as the wet program ripples it.
    /// </summary>
    private static readonly Vector2 Ripple = new(0.007f, 0.025f);

    /// <summary>The box outside which a streak of the given step, in pixels, leaves a target dark, from what lies in a box.</summary>
    public static Box Of(Box lit, Vector2 step) =>
        lit.IsEmpty ? lit : lit.Widen(Vector2.Abs(step) * FarthestSample + new Vector2(BlendedPixels));

    /// <summary>Which pixels of the streaks and of the steps before them wet ground that lies in a box can show.</summary>
    /// <param name="size">The size of the targets of the streaks, in pixels.</param>
    public static Shown ShownBy(Box wet, Vector2 size)
    {
        var streaks = wet.IsEmpty ? wet : wet.Widen(Ripple * size + new Vector2(BlendedPixels));
        var stretched = Of(streaks, Short);
        return new Shown(streaks, stretched, Of(stretched, Long));
    }

    /// <summary>The boxes of the streaks, of the glow stretched on the way, and of the mirrored glow, that can be seen.</summary>
    public readonly record struct Shown(Box Streaks, Box Stretched, Box Mirrored);
}
