namespace Scuffle.Game.UI;

/// <summary>Lets a clip of the animator beside it raise bound calls, with the cue "Cue".</summary>
public sealed class ClipCue : Component
{
    public SceneEvent onCue = new();

    public void Cue() => onCue.Raise();
}
