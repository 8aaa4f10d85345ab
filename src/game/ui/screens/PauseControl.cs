/*
 * Keeps the static pause flag, the clock's scale and the pause menu in step by sending every
 * change through SetPaused.
 */
namespace Scuffle.Game.UI;

/// <summary>Stops the game behind the pause menu.</summary>
public sealed class PauseControl : Component
{
    public static bool GamePaused;

    public SceneObject? PauseMenu;
    public string exitScene = "";

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public void Exit()
    {
        // The flag and the clock are static and outlast this component, so the next scene would
        // otherwise begin stopped.
        Resume();
        ScoreManager.ScoreReset();
        UISceneControl.LeaveFor(exitScene);
    }

    protected override void OnStart() => PauseMenu.Live()?.SetActive(GamePaused);

    private void SetPaused(bool paused)
    {
        GamePaused = paused;
        Clock.Scale = paused ? 0 : 1;
        PauseMenu.Live()?.SetActive(paused);
    }
}
