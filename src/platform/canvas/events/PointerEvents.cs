namespace Scuffle.Platform.Interface;

/// <summary>Raises bound calls as a pointer goes down on its object, comes up and clicks.</summary>
public sealed class PointerEvents : Widget, IPointerDown, IPointerUp, IPointerClick
{
    public SceneEvent onDown = new();
    public SceneEvent onUp = new();
    public SceneEvent onClick = new();

    public void OnPointerDown(PointerEvent pointer) => onDown.Raise();

    public void OnPointerUp(PointerEvent pointer) => onUp.Raise();

    public void OnPointerClick(PointerEvent pointer) => onClick.Raise();
}
