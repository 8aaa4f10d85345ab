namespace Scuffle.Game.Stage;

// Winning: slow motion, fanfare and fade, then the next scene or the results.
public sealed partial class EnemyWaveSystem
{
    private const float FadeSeconds = 2;

    public bool activateSlowMotionOnLastHit;

    /// <summary>Seconds of slow motion and of the music's fade.</summary>
    public float effectDuration = 1.5f;

    /// <summary>Whether the music gives way to the victory fanfare.</summary>
    public bool doVictory;
    public float fanfareDelay, fadeDelay;

    /// <summary>Go on to <see cref="levelName"/> instead of showing the results.</summary>
    public bool loadNewLevel;

    [NamesScene]
    public string levelName = "";

    /// <summary>Whether the fighter comes along to the next scene as she is.</summary>
    public bool keepPlayer;
    public SceneEvent onLevelEnd = new();

    /// <summary>While set, requests to end the stage are ignored.</summary>
    public bool endingStage;
    public bool LevelCompleteRunning;

    public void EndStage() => EndStageWithDelay(0);

    public void EndStageWithDelay(float delay)
    {
        if (!endingStage)
        {
            Run(EndStageRoutine(delay));
        }
    }

    private IEnumerable<Wait> EndStageRoutine(float delay)
    {
        HideHandPointers();
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        Run(LevelComplete());
    }

    private IEnumerable<Wait> LevelComplete()
    {
        if (LevelCompleteRunning)
        {
            yield break;
        }

        LevelCompleteRunning = true;
        onLevelEnd.Raise();
        foreach (var wait in Celebrate().Concat(FadeOut()))
        {
            yield return wait;
        }

        if (loadNewLevel)
        {
            Run(MoveOn());
        }
        else
        {
            ShowResults();
        }
    }

    private IEnumerable<Wait> Celebrate()
    {
        var sounds = World.FindComponent<AudioPlayer>();
        if (doVictory)
        {
            sounds?.StopMusic(0, true, effectDuration);
        }

        if (activateSlowMotionOnLastHit && Camera.Main?.Get<CamSlowMotionDelay>() is { } slowMotion)
        {
            slowMotion.StartSlowMotionDelay(effectDuration);
            yield return Wait.Seconds(effectDuration);
        }

        if (doVictory)
        {
            yield return Wait.Seconds(fanfareDelay);
            sounds.Live()?.playSFX("Congrats");
            sounds.Live()?.playSFX("VictoryTune");
        }

        yield return Wait.Seconds(fadeDelay);
    }

    private IEnumerable<Wait> FadeOut()
    {
        if (!UseCameraRoomTriggers && World.FindComponent<UIManager>() is { } ui)
        {
            ui.UI_fader?.Fade(UIFader.FADE.FadeOut, FadeSeconds, 0);
            yield return Wait.Seconds(FadeSeconds);
        }
    }

    private IEnumerable<Wait> MoveOn()
    {
        if (UseCameraRoomTriggers && cameraController.Live()?.Transition is { } transition)
        {
            transition.TransitionExit();
            yield return Wait.Seconds(transition.exitDuration + transition.exitDelay + 0.1f);
        }

        if (keepPlayer)
        {
            spawner?.PlayerActivate(false);
        }
        else
        {
            spawner?.DestroyPlayer();
        }

        if (levelName != "")
        {
            QuillSceneManager.Instatiate(levelName);
        }
    }

    /// <summary>The screen comes first: showing it is what registers the display.</summary>
    private static void ShowResults()
    {
        if (World.FindComponent<UIManager>() is { } ui)
        {
            ui.ShowMenu("LevelComplete");
            ScoreManager.CallFinalDisplay();
        }
    }
}
