/*
 * Finds a clip by identifier in a list, puts it on one of two sources and starts that source, so a
 * new effect takes over the clip slot of the one before while the song keeps its own source.
 */
namespace Scuffle.Game.Combat;

/// <summary>A menu sound under the identifier that the screens call it by.</summary>
public sealed class Clips
{
    public string audioID = "";
    public SoundClip? clip;
}

/// <summary>The menus' sound player: one effect and one song at a time.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    public SoundSource EffectsSource = null!;
    public SoundSource MusicSource = null!;
    public float LowPitchRange = 0.95f;
    public float HighPitchRange = 1.05f;
    public List<Clips> clips = [];

    protected override void OnCreate()
    {
        ClaimOnly(ref instance);
    }

    /// <summary>
    /// The first entry with exactly this identifier wins, letter case included. Without a match the
    /// result is null, which PlayOn then assigns over the previous clip.
    /// </summary>
    public SoundClip? GetClipById(string id) => clips.Find(entry => entry.audioID == id)?.clip;

    public void Play(string audioName) => PlayOn(EffectsSource, audioName);

    public void PlayMusic(string audioName) => PlayOn(MusicSource, audioName);

    public void RandomSoundEffect(string[] audioName)
    {
        if (audioName.Length > 0)
        {
            // The upper bound is excluded: three names give index 0, 1 or 2.
            var chosen = audioName[Dice.Range(0, audioName.Length)];
            EffectsSource.pitch = Dice.Range(LowPitchRange, HighPitchRange);
            Play(chosen);
        }
    }

    private void PlayOn(SoundSource source, string id)
    {
        source.clip = GetClipById(id);
        source.Play();
    }
}
