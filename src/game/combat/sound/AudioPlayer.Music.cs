/*
 * Plays and fades the stage's song. playMusic replaces the music object with a new one, and
 * StopMusic starts a routine that waits, fades and destroys it.
 */
namespace Scuffle;

// One song at a time, on an object of its own.
public sealed partial class AudioPlayer
{
    public List<AudioItem> SongList = [];
    public float musicVolume = 1;

    private SoundSource? musicAS;

    public void playMusic(string name)
    {
        // Goes before the name is looked up, so an unknown name leaves silence.
        musicAS.Live()?.Owner.Destroy();
        musicAS = new SceneObject("Music").Add<SoundSource>();
        // Entries sharing a name use the same source, so the last one is heard.
        for (var i = First(SongList, name); i >= 0; i = IndexOf(SongList, name, i + 1))
        {
            var song = SongList[i];
            musicAS.clip = song.clip.FirstOrDefault();
            musicAS.loop = true;
            musicAS.volume = song.volume * musicVolume;
            musicAS.Play();
        }
    }

    public void StopMusic(float delay, bool fadeOut, float fadeOutTime) => Run(EndMusic(delay, fadeOut ? fadeOutTime : 0));

    private IEnumerable<Wait> EndMusic(float delay, float fadeOutTime)
    {
        yield return Wait.Seconds(delay);
        // Taken after the delay and then held, so a song started during the fade is left alone.
        var music = musicAS;
        var initial = music.Live()?.volume ?? 0;
        for (var elapsed = 0f; elapsed < fadeOutTime;)
        {
            yield return Wait.Frame;
            elapsed += Clock.Delta;
            music.Live()?.volume = Maths.Lerp(initial, 0, elapsed / fadeOutTime);
        }
        music.Live()?.Owner.Destroy();
    }
}
