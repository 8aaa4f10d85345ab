namespace Scuffle.Game.Stage;

/// <summary>The main screen's way into a stage: it picks the loading picture and changes scene.</summary>
public sealed class LoadStage : Component
{
    public ScreenTransition? ScreenTransitions;

    /// <summary>Skips the transition into this scene.</summary>
    public bool noStartUp;

    public void GoToScene([NamesScene] string sceneName)
    {
        LoadingImage.GetStageSprite(sceneName);
        QuillSceneManager.Instatiate(sceneName);
    }

    internal static IEnumerable<Wait> Enter(ScreenTransition? transition)
    {
        yield return Wait.Seconds(0.2f);
        if (transition.Exists() && transition.enterOnStart)
        {
            transition.TransitionEnter();
        }
    }

    protected override void OnStart()
    {
        if (!noStartUp)
        {
            Run(Enter(ScreenTransitions));
        }
    }
}
