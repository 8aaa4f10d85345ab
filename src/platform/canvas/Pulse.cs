namespace Scuffle.Platform.Interface;

/// <summary>Swings its object for ever between rest and the values given, and may spin it.</summary>
public sealed class Pulse : Flourish
{
    public Vector2 move;
    public float scale = 1;
    public float lowAlpha = 1;
    public float seconds = 1;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float spin;

    internal override Matrix3x2 Apply(ref float alpha)
    {
        var swing = 0.5f - 0.5f * MathF.Cos(Elapsed / seconds * MathF.Tau);
        alpha *= Maths.Lerp(1, lowAlpha, swing);
        return Matrix3x2.CreateScale(Maths.Lerp(1, scale, swing))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(spin * Elapsed))
            * Matrix3x2.CreateTranslation(move * swing);
    }
}
