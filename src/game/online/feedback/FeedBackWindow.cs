namespace Scuffle.Game.Online;

/// <summary>
/// The window that leads to the feedback form. Only facts about the device go along; what is typed here does not.
/// </summary>
public sealed class FeedBackWindow : Component
{
    public DropDown options = null!;
    public Label reportType = null!;
    public InputField? title;
    public InputField? description;

    /// <summary>Holds the type's label, and makes room for its new width by itself.</summary>
    public Row? layourGroup;

    public void Open()
    {
        Owner.SetActive(true);
        ChangeReportType();
    }

    public void Close() => Owner.SetActive(false);

    public void ChangeReportType() => reportType.Text = options.Index switch
    {
        0 => "[Feedback]",
        1 => "[Bug]",
        _ => reportType.Text,
    };

    public void Send()
    {
        Backend.Device.OpenPage(FormAddress.Feedback(Backend.Device.Info, Backend.Device.Graphics));
        Close();
    }
}
