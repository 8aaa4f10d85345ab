namespace Scuffle.Game.UI;

/// <summary>A screen of the stage interface and the name that callers know it by.</summary>
public sealed class UI_Screen
{
    public string UI_Name = "";
    public SceneObject? UI_Gameobject;
}

/// <summary>The interface of the stages. It outlives each of them, and leaves when a scene that is no stage has loaded.</summary>
public sealed class UIManager : Component
{
    private const string LoadingScene = "LoadingScene";
    private const float HintLeaveSeconds = 1.5f;

    public UIFader UI_fader = null!;
    public UI_Screen[] UIMenus = [];
    public Animator? punchIndicator;
    public Animator? kickIndicator;
    public bool showingIndicators;

    /// <summary>On a child, since this object must stay on to hear of the next scene.</summary>
    public Canvas? canvas;

    private Routine? hints;

    public void ShowMenu(string name) => ShowMenu(name, true);

    public void ShowMenu(string name, bool disableAllScreens)
    {
        if (disableAllScreens)
        {
            DisableAllScreens();
        }

        if (Array.FindLast(UIMenus, screen => screen.UI_Name == name)?.UI_Gameobject.Live() is { } root)
        {
            root.SetActive(true);
        }
        else
        {
            Log.Info("no menu found with name: " + name);
        }
    }

    public void CloseMenu(string name)
    {
        foreach (var screen in UIMenus)
        {
            if (screen.UI_Name == name)
            {
                screen.UI_Gameobject.Live()?.SetActive(false);
            }
        }
    }

    public void DisableAllScreens()
    {
        foreach (var screen in UIMenus)
        {
            if (screen.UI_Gameobject.Exists())
            {
                screen.UI_Gameobject.SetActive(false);
            }
            else
            {
                Log.Info("Null ref found in UI with name: " + screen.UI_Name);
            }
        }
    }

    /// <summary>Points at the punch and kick buttons for a while. Only the first touch layout has these hints.</summary>
    public void ShowIndicators(float duration)
    {
        if (Preferences.GetInt("TouchScreenSetup") != 0)
        {
            return;
        }
        Stop(hints);
        hints = Run(PlayHints(duration));
    }

    public void HideIndicators() => SwitchHints(false);

    public void SetUICamera()
    {
        canvas = canvas.Live() ?? Owner.GetInChildren<Canvas>(includeOff: true);
        if (canvas is not null)
        {
            canvas.camera = Camera.Main?.Owner.Child("UICamera")?.Get<Camera>();
            canvas.planeDistance = 1;
        }
    }

    protected override void OnCreate()
    {
        DisableAllScreens();
        Owner.KeepAcrossScenes();
        SetUICamera();
    }

    protected override void OnEnable() => SceneLoader.Loaded += EnterScene;

    protected override void OnDisable() => SceneLoader.Loaded -= EnterScene;

    private void EnterScene(string scene)
    {
        if (World.Find("NotCombatSceneMarker") is not null)
        {
            Owner.Destroy();
            return;
        }

        // A stage ends faded out, and nobody else would bring the picture back.
        UI_fader.Live()?.Clear();
        if (scene == LoadingScene)
        {
            DismissWhatStopsTime();
        }

        if (canvas.Live() is not { IsOverlay: false })
        {
            SetUICamera();
        }

        canvas?.Owner.SetActive(scene != LoadingScene);
    }

    /// <summary>
    /// A pause that slipped in while the stage was being left would hold the loading scene with no menu to end it.
    /// </summary>
    private void DismissWhatStopsTime()
    {
        Get<TutorialControl>()?.CloseCurrentTutorial();
        if (PauseControl.GamePaused)
        {
            Get<PauseControl>()?.Resume();
        }
    }

    private IEnumerable<Wait> PlayHints(float duration)
    {
        showingIndicators = true;
        SwitchHints(true);
        TriggerHints("Enter");
        yield return Wait.Seconds(duration);
        TriggerHints("Leave");
        yield return Wait.Seconds(HintLeaveSeconds);
        SwitchHints(false);
        showingIndicators = false;
    }

    private void SwitchHints(bool on)
    {
        punchIndicator?.Owner.SetActive(on);
        kickIndicator?.Owner.SetActive(on);
    }

    private void TriggerHints(string trigger)
    {
        kickIndicator?.SetTrigger(trigger);
        punchIndicator?.SetTrigger(trigger);
    }
}
