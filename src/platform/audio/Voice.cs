/*
 * Holds the play position and level of one sound. Follow, once a frame, fetches the samples and
 * sets the wanted level; AddTo, once a buffer, eases towards it, adds the sound to the mix and
 * tells when it has finished, upon which Mixer drops it. Mixer calls both under its lock.
 */
namespace Scuffle.Platform.Audio;

/// <summary>One sound on its way to the speakers. The frame sets its levels; the device's thread only reads them.</summary>
internal sealed class Voice(SoundClip clip, SoundSource? source, float gain, float fromSeconds, bool isOneShot)
{
    // Changes of level are spread over a few milliseconds; a sudden one would click.
    private const float Easing = 0.005f;
    private const float Inaudible = 1e-4f;
    private const float MetresToFullPan = 8f;

    private StoredSound? recording;
    /// <summary>
    /// Counted in frames, and a double because from 2^23 frames on, about 190 seconds, a float has
    /// no room for a fraction.
    /// </summary>
    private double position = fromSeconds * Mixer.SampleRate;
    private Vector2 wanted;
    private Vector2? level;
    private float rate = 1f;
    private bool loops;
    private bool isFading;

    public SoundSource? Source => source;

    public bool IsFinished { get; private set; }

    public void FadeOut() => isFading = true;

    public void Follow(Vector3 ear)
    {
        recording ??= clip.Ready;
        var loudness = gain * Mixer.Volume * Mixer.VolumeOf(source?.group ?? SoundGroup.Interface);
        if (source == null)
        {
            wanted = new Vector2(loudness);
            return;
        }

        var offset = source.Position - ear;
        var nearness = source.minDistance / MathF.Max(source.minDistance, offset.Length());
        var pan = Maths.Clamp(-offset.X / MetresToFullPan, -1f, 1f);
        // Panning only dims the far ear: 4 metres along +x gives a pan of -0.5, so left 1 and
        // right 0.5.
        var placed = new Vector2(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan)) * nearness;
        wanted = Maths.Lerp(Vector2.One, placed, source.spatialBlend) * loudness * source.volume;
        (rate, loops) = (MathF.Max(0.01f, source.pitch), source.loop && !isOneShot);
    }

    public void AddTo(Span<Vector2> frames)
    {
        if (recording is not { Frames: > 0, Channels: var channels } samples)
        {
            // Until the samples are ready the position stands still, so the sound starts late but
            // misses nothing.
            IsFinished = isFading;
            return;
        }

        var target = isFading ? Vector2.Zero : wanted;
        var now = level ?? target;
        var length = samples.Frames;
        for (var i = 0; i < frames.Length && (loops || position < length); i++)
        {
            position = position < length ? position : position % length;
            var (here, next) = ((int)position * channels, ((int)position + 1) % length * channels);
            // With one channel both ears read the same sample.
            var from = new Vector2(samples[here], samples[here + channels - 1]);
            var to = new Vector2(samples[next], samples[next + channels - 1]);
            now += (target - now) * Easing;
            frames[i] += Vector2.Lerp(from, to, (float)(position - (int)position)) * now;
            position += rate;
        }

        level = now;
        // A fade from full level takes about 1,980 frames, or 45 milliseconds, to get below
        // Inaudible.
        IsFinished = (!loops && position >= length) || (isFading && now.X + now.Y < Inaudible);
    }
}
