namespace Scuffle.Game.Stage;

/// <summary>Lets a scene event do whatever a button's click does.</summary>
public sealed class ButtonActivator : Component
{
    public void ActivateButton(Button button) => button.onClick.Raise();
}
