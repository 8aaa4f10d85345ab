namespace Scuffle.Platform.Audio;

/// <summary>Samples in -1..1 at the mixer's rate; with two channels they alternate left and right.</summary>
[Shared]
public sealed record Recording(float[] Samples, int Channels)
{
    internal const float LoopBlendSeconds = 0.1f;

    public int Frames => Samples.Length / Channels;

    public float Seconds => Frames / (float)Mixer.SampleRate;

    public float Peak
    {
        get
        {
            var peak = 0f;
            foreach (var sample in Samples)
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
            }

            return peak;
        }
    }

    public static int FramesIn(float seconds) => (int)(seconds * Mixer.SampleRate);

    internal Recording ScaledTo(float peak)
    {
        var gain = peak / MathF.Max(Peak, 1e-6f);
        foreach (ref var sample in Samples.AsSpan())
        {
            sample *= gain;
        }

        return this;
    }

    /// <summary>Cuts the last moment off and fades it in over the first, so that the end runs into the start.</summary>
    internal Recording Looped()
    {
        var blend = Math.Min(FramesIn(LoopBlendSeconds) * Channels, Samples.Length / 2);
        var kept = Samples[..^blend];
        for (var i = 0; i < blend; i++)
        {
            kept[i] = Maths.Lerp(Samples[kept.Length + i], kept[i], i / (float)blend);
        }

        return this with { Samples = kept };
    }
}
