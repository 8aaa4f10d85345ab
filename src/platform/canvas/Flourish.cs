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
