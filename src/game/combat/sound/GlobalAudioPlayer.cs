namespace Scuffle.Game.Combat;

/// <summary>Plays sounds by name. It is always safe to call: without a player in the scene, or a name, nothing happens.</summary>
public static class GlobalAudioPlayer
{
    public static AudioPlayer? audioPlayer;

    public static void PlaySFX(string sfxName) => PlayerFor(sfxName)?.playSFX(sfxName);

    public static void PlaySFXAtPosition(string sfxName, Vector3 position) =>
        PlayerFor(sfxName)?.playSFXAtPosition(sfxName, position);

    public static void PlaySFXAtPosition(string sfxName, Vector3 position, SceneObject parent) =>
        PlayerFor(sfxName)?.playSFXAtPosition(sfxName, position, parent);

    public static void StopSFX(string sfxName) => PlayerFor(sfxName)?.stopSFX(sfxName);

    public static void PlayMusic(string musicName) => audioPlayer.Live()?.playMusic(musicName);

    private static AudioPlayer? PlayerFor(string? sfxName) => string.IsNullOrEmpty(sfxName) ? null : audioPlayer.Live();
}
