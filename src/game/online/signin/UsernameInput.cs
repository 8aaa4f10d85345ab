namespace Scuffle.Game.Online;

/// <summary>The window in which the player chooses a name. The name is kept in the cloud, not on the device.</summary>
public sealed class UsernameInput : Component
{
    public const int MIN_CHARS = 4;
    public const int MAX_CHARS = 20;

    public Label? title;
    public InputField inputField = null!;
    public Button? confirmBtn;

    /// <summary>The character itself when a name may hold it, else 0.</summary>
    public static char CheckLetter(char charToValidate) => char.IsAsciiLetterOrDigit(charToValidate) ? charToValidate : '\0';

    public void Open(string placeholderText)
    {
        Owner.SetActive(true);
        if (inputField.placeholder is { } placeholder)
        {
            placeholder.Text = string.IsNullOrEmpty(placeholderText) ? "Username" : placeholderText;
        }
    }

    public void Close() => Owner.SetActive(false);

    public void OnClick() => ValidateInput(inputField.Text);

    public void ValidateInput(string input)
    {
        if (input.Length is < MIN_CHARS or > MAX_CHARS)
        {
            MainScreenRefresh.ShowError("InvalidInput");
            return;
        }

        PlayerProfile.username = input;
        MainScreenRefresh.Name();
        FirebaseManager.Mirror?.UpdateDatabaseProfile();
        Close();
    }

    protected override void OnStart() => inputField.Filter = static (_, _, typed) => CheckLetter(typed);
}
