namespace Scuffle.Platform.Interface;

/// <summary>Slides, grows and fades its object in whenever it is switched on.</summary>
public sealed class Entrance : Flourish
{
    public Vector2 from;
    public float scale = 1;
    public float startAlpha;
    public float seconds = 0.25f;
    public float delay;

    internal override Matrix3x2 Apply(ref float alpha)
    {
        var left = 1 - Math.Clamp((Elapsed - delay) / seconds, 0, 1);
        alpha *= Maths.Lerp(startAlpha, 1, (1 - left) * 2.5f);

        // Overshoots a little before it settles.
        var away = left * left * (2.2f * left - 1.2f);
        return Matrix3x2.CreateScale(1 + (scale - 1) * away) * Matrix3x2.CreateTranslation(from * away);
    }
}
