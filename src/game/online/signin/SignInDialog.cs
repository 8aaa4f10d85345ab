namespace Scuffle.Game.Online;

/// <summary>The one-button pop-ups of the start-up, which the player cannot dismiss.</summary>
internal static class SignInDialog
{
    public static GenericPopUp PopUp => GenericPopUp.instance.Live() ?? FirebaseManager.instance!.FindOrMakePopUp();

    public static IEnumerable<Wait> Ask(string title, string message, Action confirmed)
    {
        var popup = PopUp;
        popup.ShowConfirmationDialogWithOneButton(title, message, "Confirm", closeable: false);
        while (popup.result == GenericPopUp.DialogResult.None)
        {
            yield return Wait.Frame;
        }

        if (popup.result == GenericPopUp.DialogResult.Confirm)
        {
            confirmed();
        }
        else
        {
            popup.Close();
            LoadingScreen.Show();
        }
    }
}
