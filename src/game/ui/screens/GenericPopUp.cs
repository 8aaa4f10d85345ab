/*
 * Shows a message box with one or two buttons and keeps the player's answer in a field that
 * callers poll. The public Show methods all lead to the private one, which opens the box and then
 * fills in its texts and buttons. Opening resets the answer to None, and a button press stores
 * Confirm or Cancel before hiding the box. The answer therefore stays readable after closing,
 * until the next opening.
 */
namespace Scuffle.Game.UI;

/// <summary>The game's one message box. It calls nobody back: whoever needs the answer watches <see cref="result"/>.</summary>
public sealed class GenericPopUp : Component
{
    public static GenericPopUp? instance;

    public DialogResult result;
    public Label title = null!;
    public Label message = null!;
    public Button button1 = null!;
    public Button button2 = null!;
    public Label button1Text = null!;
    public Label button2Text = null!;

    /// <summary>Whether <see cref="Cancel"/> may dismiss it without an answer.</summary>
    public bool closeable;

    public Group cg = null!;

    public enum DialogResult { Confirm, Cancel, None }

    public bool IsOpen => cg.blocks;

    public void Open()
    {
        Log.Info("Openning popup");
        cg.Show(true);
        result = DialogResult.None;
        Owner.GetInChildren<Entrance>()?.Replay();
    }

    public void Close()
    {
        Log.Info("Closing popup");
        cg.Show(false);
    }

    /// <summary>Informs with the second button alone, whose caption is shown as given.</summary>
    public void ShowMessage(string title, string message, string buttonText) => Show(title, message, null, buttonText);

    public void ShowConfirmationDialog(string title, string message, string button1txt, string button2txt, bool closeable)
    {
        this.closeable = closeable;
        Show(title, message, Localisation.Translate(button1txt), Localisation.Translate(button2txt));
    }

    public void ShowConfirmationDialogWithOneButton(string title, string message, string buttonText, bool closeable)
    {
        this.closeable = closeable;
        Show(title, message, Localisation.Translate(buttonText), null);
    }

    public void Button1() => Answer(DialogResult.Confirm);

    public void Button2() => Answer(DialogResult.Cancel);

    /// <summary>
    /// Leaves the answer at None, so a routine that waits for something other than None goes on
    /// waiting after this.
    /// </summary>
    public void Cancel()
    {
        if (closeable)
        {
            Close();
        }
    }

    protected override void OnCreate()
    {
        ClaimOnly(ref instance);
        cg = Require<Group>();
        // Hides through the group, so the group has to be found first.
        Close();
    }

    private static void Offer(Button button, Label label, string? caption)
    {
        button.Owner.SetActive(caption is not null);
        label.Text = caption ?? "";
    }

    /// <summary>
    /// Title and message are keys translated here, while captions arrive ready to display. A null
    /// caption switches its button off, and the selection falls to the second button when the first
    /// has none, as with ShowMessage, where pressing it answers Cancel.
    /// </summary>
    private void Show(string titleKey, string messageKey, string? first, string? second)
    {
        Open();
        title.Text = Localisation.Translate(titleKey);
        message.Text = Localisation.Translate(messageKey);
        Offer(button1, button1Text, first);
        Offer(button2, button2Text, second);
        (first is null ? button2 : button1).Select();
    }

    private void Answer(DialogResult answer)
    {
        result = answer;
        Close();
    }
}
