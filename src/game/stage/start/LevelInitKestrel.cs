namespace Scuffle.Game.Stage;

/// <summary>Makes a stage scene playable: settings, sound, input, interface, camera, score, music and the stage timer.</summary>
public sealed class LevelInitKestrel : Component
{
    private const float MusicDelay = 0.5f;
    private const float HintSeconds = 3;

    public string levelID = "";
    /// <summary>Set this on the first scene of a stage only.</summary>
    public bool resetScore;
    public bool startTimerOnAwake;
    public float startTimerDelay;
    /// <summary>The scene that a restart loads; empty goes back to the selection.</summary>
    [NamesScene] public string levelStartScene = "";
    [NamesSound] public string LevelMusic = "Music";
    public string showMenuAtStart = "";
    public bool playMusic = true;

    // What to create when the scene has none. Without createUI, an interface left from the last scene is removed.
    public bool createUI;
    public bool alwaysReplaceUI;
    public bool createInputManager;
    public bool createAudioPlayer;
    public bool createGameCamera;

    private AudioPlayer? audioplayer;
    private UIManager? ui;
    private Routine? hidingUI;
    private Routine? showingUI;

    protected override void OnCreate()
    {
        if (GameSettings.Load() is { } settings)
        {
            Clock.Scale = settings.timeScale;
            Screen.FrameRateLimit = settings.framerate;
        }
        audioplayer = CreateIfMissing<AudioPlayer>(createAudioPlayer, "AudioPlayerKestrel");
        CreateIfMissing<InputHub>(createInputManager, "InputManager");
        SetUpInterface();
        CreateIfMissing<CameraFollow>(createGameCamera, "GameCamera");
        if (playMusic && createAudioPlayer)
        {
            CallLater(nameof(PlayMusic), MusicDelay);
        }
        if (showMenuAtStart != "")
        {
            ShowMenuAtStart();
        }
        if (startTimerOnAwake)
        {
            StartTimer(startTimerDelay);
        }
    }

    public void PlayMusic() => audioplayer.Live()?.playMusic(LevelMusic);

    public void ShowMenuAtStart()
    {
        ui = ui.Live() ?? World.FindComponent<UIManager>();
        ui?.ShowMenu(showMenuAtStart);
    }

    public void HideUI(float delay)
    {
        Stop(hidingUI);
        hidingUI = Run(SwitchCanvas(false, delay));
    }

    public void ShowUI(float delay)
    {
        Stop(showingUI);
        showingUI = Run(SwitchCanvas(true, delay));
    }

    public void ShowPunchKickIndicators()
    {
        ui.Live()?.ShowIndicators(HintSeconds);
    }

    public void StartTimer(float delay) => Run(StartTimerAfter(delay));

    /// <summary>Bind this at the end of every scene of a stage, or the scene's time is not counted.</summary>
    public void CommitTimer()
    {
        ScoreManager.CommitTimer();
    }

    private static T? CreateIfMissing<T>(bool wanted, string prefab) where T : Component =>
        wanted && World.FindComponent<T>() is null ? Content.Prefab(prefab).Copy().GetInChildren<T>() : null;

    private void SetUpInterface()
    {
        ui = World.FindComponent<UIManager>();
        if (!createUI || alwaysReplaceUI)
        {
            ui?.Owner.Destroy();
            ui = null;
        }
        if (!createUI)
        {
            return;
        }
        ui ??= CreateIfMissing<UIManager>(true, "UIKestrel");
        ui?.Get<UISceneControl>()?.levelInfo = this;
        if (resetScore)
        {
            ScoreManager.StartNewScore(levelID);
        }
        ScoreManager.stageID ??= levelID;
    }

    private IEnumerable<Wait> SwitchCanvas(bool on, float delay)
    {
        yield return Wait.Seconds(delay);
        ui.Live()?.Owner.GetInChildren<Canvas>()?.Enabled = on;
    }

    private static IEnumerable<Wait> StartTimerAfter(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }
        ScoreManager.StartTimer();
    }
}
