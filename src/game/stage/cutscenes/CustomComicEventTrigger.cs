namespace Scuffle.Game.Stage;

/// <summary>Raises an event on every frame that the scene's comic stands at its last step.</summary>
public sealed class CustomComicEventTrigger : Component
{
    public SceneEvent endEvent = new();

    public void DisableNavigation(bool disable) => ComicPlayer.Current?.disableNavigation = disable;

    protected override void OnFrame()
    {
        if (ComicPlayer.Current is { } comic && comic.InterpolatedStep >= comic.StepCount - 1.05f)
        {
            endEvent.Raise();
        }
    }
}
