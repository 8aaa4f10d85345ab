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

    public StoredSound(short[] samples, int channels) => (this.samples, Channels) = (samples, channels);

    public StoredSound(Recording recording)
        : this(new short[recording.Samples.Length], recording.Channels) => Pack(recording.Samples, samples);

    public int Channels { get; }

    public int Frames => samples.Length / Channels;

    /// <summary>One sample, in -1..1.</summary>
    public float this[int index] => samples[index] * Step;

    public static void Pack(ReadOnlySpan<float> from, Span<short> into)
    {
        for (var i = 0; i < from.Length; i++)
        {
            into[i] = (short)MathF.Round(Math.Clamp(from[i], -1f, 1f) * short.MaxValue);
        }
    }
}
