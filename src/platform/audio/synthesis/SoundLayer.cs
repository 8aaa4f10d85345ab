namespace Scuffle.Platform.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>One strand of a sound: a wave or noise under an envelope and filters. A list of values glides through them.</summary>
public sealed class SoundLayer
{
    private const int SamplesPerAdjustment = 16;

    public Waveform wave;

    /// <summary>Hertz; in an instrument, multiples of the note.</summary>
    public float[] pitch = [1f];

    public float gain = 1f;

    /// <summary>Seconds before it begins.</summary>
    public float start;

    public float attack = 0.002f;

    /// <summary>Seconds at full strength after the attack.</summary>
    public float hold;

    /// <summary>Seconds it takes to die away.</summary>
    public float decay = 0.2f;

    /// <summary>In an instrument: holds for as long as the note does.</summary>
    public bool sustains;

    public float[] lowPass = [];
    public float[] highPass = [];
    public float[] bandPass = [];
    public float resonance = 0.8f;

    /// <summary>The two resonances, in hertz, that make a buzz sound like a vowel.</summary>
    public Vector2 vowel;

    /// <summary>Overdrive; 0 is clean.</summary>
    public float drive;

    /// <summary>Adds two more oscillators this fraction above and below the pitch.</summary>
    public float detune;

    /// <summary>Rate in hertz and depth as a fraction, of the pitch and of the loudness.</summary>
    public Vector2 vibrato;
    public Vector2 tremolo;

    /// <summary>Frequency modulation, for bells and metal: the ratio to the pitch, and the depth.</summary>
    public Vector2 clang;

    /// <summary>
    /// Sounds this many times, <see cref="every"/> seconds apart, each <see cref="step"/> times the pitch of the last.
    /// </summary>
    public int times = 1;
    public float every = 0.1f;
    public float step = 1f;

    internal float End(float heldSeconds) => start + (times - 1) * every + Length(heldSeconds);

    internal void AddTo(Span<float> samples, float pitchScale, float filterScale, float heldSeconds)
    {
        for (var i = 0; i < times; i++)
        {
            var from = Math.Min(samples.Length, Recording.FramesIn(start + i * every));
            var count = Math.Min(samples.Length - from, Recording.FramesIn(Length(heldSeconds)));
            Sound(samples.Slice(from, count), pitchScale * MathF.Pow(step, i), filterScale, Length(heldSeconds));
        }
    }

    // Pitch is heard by ratio, so glides are geometric.
    private static float Glide(float[] stops, float progress)
    {
        var place = progress * (stops.Length - 1);
        var index = Math.Min((int)place, stops.Length - 1);
        return index == stops.Length - 1
            ? stops[index]
            : stops[index] * MathF.Pow(stops[index + 1] / stops[index], place - index);
    }

    private static void Tune(ref Filter filter, float[] stops, float progress, float scale, float resonance)
    {
        if (stops.Length > 0)
        {
            filter.Tune(Glide(stops, progress) * scale, resonance);
        }
    }

    private float Length(float heldSeconds) => MathF.Max(attack + hold, sustains ? heldSeconds : 0f) + decay;

    private void Sound(Span<float> samples, float pitchScale, float filterScale, float length)
    {
        var oscillator = new Oscillator(wave, detune, clang);
        Filter low = default, high = default, band = default, firstFormant = default, secondFormant = default;
        firstFormant.Tune(vowel.X * MathF.Sqrt(filterScale), 5f);
        secondFormant.Tune(vowel.Y * MathF.Sqrt(filterScale), 7f);
        float frequency = 0f, wobble = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / (float)Mixer.SampleRate;
            if (i % SamplesPerAdjustment == 0)
            {
                var progress = time / length;
                frequency = Glide(pitch, progress) * pitchScale * (1f + vibrato.Y * MathF.Sin(MathF.Tau * vibrato.X * time));
                wobble = 1f - tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tremolo.X * time));
                Tune(ref low, lowPass, progress, filterScale, resonance);
                Tune(ref high, highPass, progress, filterScale, resonance);
                Tune(ref band, bandPass, progress, filterScale, resonance);
            }

            var envelope = Envelope(time, length);
            var sample = oscillator.Next(frequency, envelope);
            sample = vowel == Vector2.Zero ? sample : firstFormant.Band(sample) + 0.6f * secondFormant.Band(sample);
            sample = lowPass.Length > 0 ? low.Low(sample) : sample;
            sample = highPass.Length > 0 ? high.High(sample) : sample;
            sample = bandPass.Length > 0 ? band.Band(sample) : sample;
            sample *= envelope * wobble;
            samples[i] += gain * (drive > 0f ? MathF.Tanh(sample * (1f + drive)) : sample);
        }
    }

    private float Envelope(float time, float length)
    {
        var left = decay > 0f ? Maths.Clamp01((length - time) / decay) : 1f;
        return (attack > 0f ? Maths.Clamp01(time / attack) : 1f) * left * left * left;
    }
}
