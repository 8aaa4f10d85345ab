namespace Scuffle.Game.Bosses;

/// <summary>A floor mark that runs by itself: switched on, it fills for as long as a blow takes to come, and goes out.</summary>
public sealed class TimedMark : Component
{
    public float seconds = 1;

    private AoeFiller filler = null!;
    private float shownAt;

    protected override void OnCreate() => filler = Require<AoeFiller>();

    protected override void OnEnable()
    {
        shownAt = Clock.Now;
        filler.SetProgress(0);
    }

    protected override void OnFrame()
    {
        filler.SetProgress((Clock.Now - shownAt) / seconds);
        if (filler.progress >= 1)
        {
            Owner.SetActive(false);
        }
    }
}
