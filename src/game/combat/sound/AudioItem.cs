namespace Scuffle.Game.Combat;

/// <summary>One named sound or song of the stage's <see cref="AudioPlayer"/>.</summary>
public sealed class AudioItem
{
    public string name = "";
    public float volume = 1;
    /// <summary>The least seconds between two plays at a position.</summary>
    public float MinTimeBetweenCall;
    public float startTime;
    public bool loop;
    /// <summary>Variants, of which each play picks one.</summary>
    public List<SoundClip> clip = [];

    internal float lastTimePlayed;

    internal SoundClip? PickClip() => clip.Count == 0 ? null : clip[Dice.Range(0, clip.Count)];

    internal void Configure(SoundSource source, float masterVolume)
    {
        source.volume = volume * masterVolume;
        source.loop = loop;
        source.Time = startTime;
    }
}
