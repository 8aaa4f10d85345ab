namespace Scuffle.Game.Stage;

/// <summary>A danger that keeps time while its object is on: it warns with a mark that fills, strikes, and rests.</summary>
public sealed class TimedHazard : Component
{
    public AoeFiller mark = null!;

    /// <summary>On only during the strike. It carries whatever hurts.</summary>
    public SceneObject harm = null!;

    /// <summary>Seconds before the first warning; neighbours with different delays take turns.</summary>
    public float delay;
    public float warningSeconds = 1.3f, strikeSeconds = 1, restSeconds = 3;
    public SceneEvent onWarning = new();
    public SceneEvent onStrike = new();

    private Routine? rounds;

    protected override void OnEnable() => rounds = Run(Rounds());

    protected override void OnDisable()
    {
        Stop(rounds);
        Show(warning: false, strike: false);
    }

    private IEnumerable<Wait> Rounds()
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            onWarning.Raise();
            Show(warning: true, strike: false);
            for (var start = Clock.Now; Clock.Now < start + warningSeconds;)
            {
                mark.SetProgress((Clock.Now - start) / warningSeconds);
                yield return Wait.Frame;
            }

            Show(warning: false, strike: true);
            onStrike.Raise();
            yield return Wait.Seconds(strikeSeconds);
            Show(warning: false, strike: false);
            yield return Wait.Seconds(restSeconds);
        }
    }

    private void Show(bool warning, bool strike)
    {
        mark.Live()?.Owner.SetActive(warning);
        harm.Live()?.SetActive(strike);
    }
}
