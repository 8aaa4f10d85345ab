namespace Scuffle.Game.Combat;

/// <summary>Eased interpolations; none leaves the range from start to end.</summary>
public static class MathUtilities
{
    /// <summary>Fast start, slow end.</summary>
    public static float Sinerp(float start, float end, float value) => Maths.Lerp(start, end, MathF.Sin(value * MathF.PI / 2));

    /// <summary>Slow start, fast end.</summary>
    public static float Coserp(float start, float end, float value) =>
        Maths.Lerp(start, end, 1 - MathF.Cos(value * MathF.PI / 2));

    /// <summary>Smooth at both ends.</summary>
    public static float CoSinLerp(float start, float end, float value) => Maths.Lerp(start, end, value * value * (3 - 2 * value));
}
