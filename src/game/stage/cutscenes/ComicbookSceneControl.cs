namespace Scuffle.Game.Stage;

/// <summary>Runs a comic scene: holds the reader at one panel, skips on K, and leads on to the next scene.</summary>
public sealed class ComicbookSceneControl : Component
{
    public ComicPlayer comicScene = null!;

    [NamesScene]
    public string nextScene = "";

    /// <summary>The step that the reader cannot page past; negative for none.</summary>
    public int stopStep = -1;

    public bool preparingNextScene;

    /// <summary>Runs the comic to its end and leaves. Further calls are ignored.</summary>
    public void NextScene()
    {
        if (!preparingNextScene)
        {
            preparingNextScene = true;
            Run(Leave());
        }
    }

    public void StepChanged(int oldStep, int newStep)
    {
        if (!preparingNextScene && oldStep < newStep && oldStep == stopStep)
        {
            comicScene.TargetStep = oldStep;
        }
    }

    protected override void OnCreate() => comicScene ??= Require<ComicPlayer>();

    protected override void OnEnable() => ComicPlayer.TargetStepChanged += StepChanged;

    protected override void OnDisable() => ComicPlayer.TargetStepChanged -= StepChanged;

    protected override void OnFrame()
    {
        if (Keyboard.Pressed(Key.K))
        {
            comicScene.GoToLastStep();
        }
    }

    private IEnumerable<Wait> Leave()
    {
        comicScene.disableNavigation = true;
        yield return Wait.Frame;
        comicScene.GoToLastStep();
        yield return Wait.Until(() => MathF.Abs(comicScene.TargetStep - comicScene.InterpolatedStep) <= 0.1f);
        yield return Wait.Seconds(0.5f);
        QuillSceneManager.Instatiate(nextScene);
    }
}
