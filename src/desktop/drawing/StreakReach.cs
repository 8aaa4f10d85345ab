namespace Scuffle.Desktop;

/// <summary>How far the streak program spreads what it samples: five samples in a line, each blending two pixels.</summary>
public static class StreakReach
{
    /// <summary>The farthest sample, in steps, as the program takes them.</summary>
    private const float FarthestSample = 3.3f;

    /// <summary>Pixels past a sample that its blend may read, and a margin for rounding.</summary>
    private const float BlendedPixels = 2;

    /// <summary>The box outside which a streak of the given step, in pixels, leaves a target dark, from what lies in a box.</summary>
    public static Box Of(Box lit, Vector2 step) =>
        lit.IsEmpty ? lit : lit.Widen(Vector2.Abs(step) * FarthestSample + new Vector2(BlendedPixels));
}
