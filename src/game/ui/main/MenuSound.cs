namespace Scuffle.Game.UI;

/// <summary>The main screen's sounds, by the names its <see cref="SoundManager"/> lists.</summary>
internal static class MenuSound
{
    public static void Play(string name) => SoundManager.instance.Live()?.Play(name);
}
