namespace Scuffle.Game.UI;

/// <summary>Ties the slider on its object to the master volume, and keeps the choice.</summary>
public sealed class VolumeSlider : Component
{
    public void SetVolume(float volume)
    {
        Mixer.Volume = volume;
        Preferences.SetFloat(SaveKeys.Volume, volume);
    }

    protected override void OnEnable() => Require<Slider>().SetSilently(Mixer.Volume);
}
