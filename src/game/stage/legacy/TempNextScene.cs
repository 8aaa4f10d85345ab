namespace Scuffle.Game.Stage;

/// <summary>
/// A scene's own loading panel: it loads the next scene directly, with a progress bar and optional start buttons.
/// </summary>
public sealed class TempNextScene : Component
{
    public ScreenTransition? ScreenTransitions;

    /// <summary>On from the start; the first goes off when loading begins.</summary>
    public List<SceneObject> screens = [];
    public Slider? progressBar;
    public Label? progressPercentage;

    /// <summary>Shown once the scene is ready; one of them must then call <see cref="UnlockNext"/>.</summary>
    public List<SceneObject> startButton = [];
    public float delay;

    public bool loading, transitioning;

    public void GoToScene([NamesScene] string name)
    {
        if (!loading)
        {
            Run(Load(name));
        }
    }

    public void UnlockNext() => loading = false;

    protected override void OnStart()
    {
        screens.ForEach(screen => screen.SetActive(true));
        ScreenTransitions?.Ended += () => transitioning = false;
        Run(LoadStage.Enter(ScreenTransitions));
    }

    private IEnumerable<Wait> Load(string name)
    {
        loading = true;
        yield return Wait.Seconds(delay);
        var load = SceneLoader.LoadInBackground(name);
        load.AllowActivation = false;
        screens.FirstOrDefault()?.SetActive(false);
        startButton.ForEach(button => button.SetActive(false));
        while (load.Progress < SceneLoad.Ready)
        {
            ShowProgress(true, load.Progress / SceneLoad.Ready);
            yield return Wait.Frame;
        }

        ShowProgress(true, 1);
        yield return Wait.Seconds(0.2f);
        ShowProgress(false, 1);
        startButton.ForEach(button => button.SetActive(true));
        loading = startButton.Count > 0;
        yield return Wait.Until(() => !loading);

        transitioning = ScreenTransitions.Exists();
        ScreenTransitions.Live()?.TransitionExit();
        yield return Wait.Until(() => !transitioning);
        load.AllowActivation = true;
    }

    private void ShowProgress(bool shown, float done)
    {
        progressBar?.Owner.SetActive(shown);
        progressBar?.Value = done;
        progressPercentage?.Owner.SetActive(shown);
        progressPercentage?.Text = $"{(int)(done * 100)}%";
    }
}
