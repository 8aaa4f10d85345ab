namespace Scuffle.Game.UI;

/// <summary>Brings the main screen in: by way of the title on the first visit, and straight to the menus after that.</summary>
public sealed class MainScreenController : Component
{
    private const float SecondsBeforeIntro = 2;

    public static bool viewdIntro;

    public ScreenTransition transitionComponent = null!;
    public CinematicControl enterCinematic = null!;
    public CinematicControl toMenuCinematic = null!;

    /// <summary>Shown over the closed curtain until the intro begins.</summary>
    public SceneObject? splash;

    public void ToMenuOptions() => toMenuCinematic.PlayCinematic();

    protected override void OnStart()
    {
        if (viewdIntro)
        {
            transitionComponent.TransitionEnter();
            ToMenuOptions();
        }
        else
        {
            Run(PlayIntro());
        }
    }

    private IEnumerable<Wait> PlayIntro()
    {
        splash?.SetActive(true);
        yield return Wait.Seconds(SecondsBeforeIntro);
        splash?.SetActive(false);
        transitionComponent.TransitionEnter();
        enterCinematic.PlayCinematic();
        viewdIntro = true;
    }
}
