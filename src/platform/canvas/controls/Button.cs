namespace Scuffle.Platform.Interface;

/// <summary>Raises its bound calls when pressed and released.</summary>
public sealed class Button : Control
{
    public SceneEvent onClick = new();

    protected override void Activate() => onClick.Raise();
}
