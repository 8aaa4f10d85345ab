namespace Scuffle.Platform.Audio;

/// <summary>
/// A recording as it is kept for playing: sixteen bits a sample, which is all that a speaker makes of it, in half the
/// memory. Songs are many megabytes each and every short sound is kept from its first making on.
/// </summary>
[Shared]
internal sealed class StoredSound
{
    private const float Step = 1f / short.MaxValue;

    private readonly short[] samples;

    public StoredSound(Recording recording)
    {
        Channels = recording.Channels;
        samples = new short[recording.Samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)MathF.Round(Math.Clamp(recording.Samples[i], -1f, 1f) * short.MaxValue);
        }
    }

    public int Channels { get; }

    public int Frames => samples.Length / Channels;

    /// <summary>One sample, in -1..1.</summary>
    public float this[int index] => samples[index] * Step;
}
