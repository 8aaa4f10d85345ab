namespace Scuffle.Game.Online;

/// <summary>Hides the button it sits on when the settings give no address for the form that the button leads to.</summary>
public sealed class FormButton : Component
{
    public enum Form
    {
        Feedback,
        Device,
    }

    public Form form;

    protected override void OnCreate() =>
        Owner.SetActive(
            (form == Form.Feedback ? Backend.Settings.feedbackFormAddress : Backend.Settings.deviceFormAddress) != "");
}
