namespace Scuffle.Game.UI;

/// <summary>Shows a countdown as minutes and seconds, until the scene changes.</summary>
public sealed class TimerDisplay : Component
{
    /// <summary>On another object, since it gets hidden.</summary>
    public Label display = null!;

    private string? currentScene;
    private int shownSeconds = -1;

    public void Show() => Switch(true);

    public void Hide() => Switch(false);

    /// <summary>Rounds up, so that 00:00 never shows while there is time left.</summary>
    public void SetTime(float value)
    {
        if ((int)MathF.Ceiling(value) is var seconds && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            display.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        }
    }

    protected override void OnEnable()
    {
        SceneLoader.Loaded += HideForScene;
        if (currentScene != SceneLoader.CurrentName)
        {
            Hide();
        }
    }

    protected override void OnDisable() => SceneLoader.Loaded -= HideForScene;

    private void HideForScene(string scene) => Hide();

    private void Switch(bool on)
    {
        currentScene = SceneLoader.CurrentName;
        display.Owner.SetActive(on);
    }
}
