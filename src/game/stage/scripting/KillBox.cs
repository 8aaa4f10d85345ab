namespace Scuffle.Game.Stage;

/// <summary>Removes whatever falls into its trigger volume, and can start the scene again when that was a fighter.</summary>
public sealed class KillBox : Component
{
    private const float FadeSeconds = 0.7f;

    public bool RestartOnPlayerKill, RestartOnEnemyKill;

    protected override void OnTriggerEnter(Collider other)
    {
        if ((RestartOnPlayerKill && other.Owner.Tag == "Player") || (RestartOnEnemyKill && other.Owner.Tag == "Enemy"))
        {
            Run(Restart());
        }

        other.Owner.Destroy();
    }

    private static IEnumerable<Wait> Restart()
    {
        if (World.FindComponent<UIManager>() is { } ui)
        {
            ui.UI_fader?.Fade(UIFader.FADE.FadeOut, FadeSeconds, 0);
            yield return Wait.Seconds(FadeSeconds);
        }

        SceneLoader.Load(SceneLoader.CurrentName);
    }
}
