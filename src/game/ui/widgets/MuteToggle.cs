namespace Scuffle.Game.UI;

/// <summary>Switches all sound on and off, and keeps the choice.</summary>
public sealed class MuteToggle : Component
{
    public Toggle toggle = null!;

    /// <summary>Shown while the sound is on.</summary>
    public Image imageOnOff = null!;

    public Picture? onSprite;

    /// <param name="mute">The toggle's state, so true turns the sound on.</param>
    public void SetMute(bool mute)
    {
        Mixer.Volume = mute ? 1 : 0;
        Preferences.SetFloat("Volume", Mixer.Volume);
        imageOnOff.Enabled = toggle.IsOn;
    }

    protected override void OnEnable()
    {
        imageOnOff.picture = onSprite;
        toggle.SetSilently(Mixer.Volume == 1);
        imageOnOff.Enabled = toggle.IsOn;
    }
}
