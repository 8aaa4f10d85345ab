namespace Scuffle.Platform.Cameras;

/// <summary>A stretch of the x axis. Its ends may be given in either order.</summary>
public struct Stretch(float from, float to)
{
    public float from = from;
    public float to = to;

    public static Stretch Endless => new(1e6f, -1e6f);

    public readonly float Min => MathF.Min(from, to);
    public readonly float Max => MathF.Max(from, to);
    public readonly float Middle => (from + to) / 2;

    /// <summary>This stretch, lengthened if need be to hold <paramref name="margin"/> on both sides of a place.</summary>
    public readonly Stretch Reaching(float x, float margin) => new(MathF.Max(Max, x + margin), MathF.Min(Min, x - margin));

    /// <summary>The nearest place to <paramref name="x"/> for a view that must stay inside; a wider view is centred.</summary>
    public readonly float Fit(float x, float halfWidth) =>
        Max - Min <= 2 * halfWidth ? Middle : Math.Clamp(x, Min + halfWidth, Max - halfWidth);
}
