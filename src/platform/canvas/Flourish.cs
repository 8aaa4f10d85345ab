namespace Scuffle.Platform.Interface;

/// <summary>
/// A movement that is only drawn: it runs on real time, costs nothing unseen and leaves the object's place alone.
/// </summary>
public abstract class Flourish : Component
{
    private float startedAt;

    protected float Elapsed => Clock.RealNow - startedAt;

    public void Replay() => startedAt = Clock.RealNow;

    /// <summary>The extra transform about the object's centre; it may also lower <paramref name="alpha"/>.</summary>
    internal abstract Matrix3x2 Apply(ref float alpha);

    protected override void OnEnable() => Replay();
}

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
