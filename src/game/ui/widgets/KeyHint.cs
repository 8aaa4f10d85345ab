namespace Scuffle.Game.UI;

/// <summary>Names the key that does what a control does, or the joypad's button while a joypad is in use.</summary>
public sealed class KeyHint : Component
{
    public Label label = null!;

    /// <summary>A phrase or plain text.</summary>
    public string onKeyboard = "";

    public string onJoypad = "";

    /// <summary>While this key is held, the control around the hint looks pressed.</summary>
    public Key key;

    private Control? control;
    private bool showsJoypad;

    protected override void OnEnable()
    {
        control = key == Key.None ? null : Owner.GetInParents<Control>();
        Localisation.Changed += Write;
        Write();
    }

    protected override void OnDisable() => Localisation.Changed -= Write;

    protected override void OnLateFrame()
    {
        control?.LooksHeld = Keyboard.Held(key);
        if (showsJoypad != Devices.JoypadInUse)
        {
            Write();
        }
    }

    private void Write()
    {
        showsJoypad = Devices.JoypadInUse;
        label.Text = Localisation.Translate(showsJoypad && onJoypad != "" ? onJoypad : onKeyboard);
    }
}
