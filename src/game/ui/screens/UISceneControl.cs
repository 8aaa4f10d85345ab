namespace Scuffle.Game.UI;

/// <summary>The ways out of a stage that the buttons of its screens take.</summary>
public sealed class UISceneControl : Component
{
    private const float PauseAfterTransition = 0.5f;

    public LevelInitKestrel? levelInfo;
    public RoomCamera? roomCam;
    public string selectionScreen = "";
    public bool changingScene;

    public void BackToSelection() => Exit(selectionScreen);

    public void RestartLevel()
    {
        var start = levelInfo.Live()?.levelStartScene;
        Exit(string.IsNullOrEmpty(start) ? selectionScreen : start);
    }

    public void ToEndCinematic() => LeaveFor("Stage8-Ending");

    /// <summary>
    /// Removes the fighter, who would otherwise outlive the stage, and changes scene by way of the loading scene.
    /// </summary>
    internal static void LeaveFor(string scene)
    {
        World.FindComponent<PlayerSpawnPoint>()?.DestroyPlayer();
        QuillSceneManager.Instatiate(scene);
    }

    private void Exit(string scene)
    {
        if (!changingScene)
        {
            Run(CoverAndLeave(scene));
        }
    }

    private IEnumerable<Wait> CoverAndLeave(string scene)
    {
        changingScene = true;
        roomCam = roomCam.Live() ?? RoomCamera.Main;
        if (roomCam?.Transition is { } transition)
        {
            transition.TransitionExit();
            yield return Wait.Seconds(transition.exitDuration + PauseAfterTransition);
        }

        LeaveFor(scene);
        changingScene = false;
    }
}
