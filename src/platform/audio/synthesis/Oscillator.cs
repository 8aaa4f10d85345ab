namespace Scuffle.Platform.Audio;

/// <summary>Gives a waveform sample by sample. Its noise is the same every time, so a sound always renders alike.</summary>
internal struct Oscillator(Waveform wave, float detune, Vector2 clang)
{
    private float phase;
    private float sharpPhase = 0.31f;
    private float flatPhase = 0.67f;
    private float clangPhase;
    private uint noise = 0x9e3779b9;

    /// <param name="brightness">Scales the clang, which in real metal fades with the sound.</param>
    public float Next(float frequency, float brightness)
    {
        if (wave == Waveform.Noise)
        {
            noise ^= noise << 13;
            noise ^= noise >> 17;
            noise ^= noise << 5;
            return noise / (float)int.MaxValue - 1f;
        }

        var step = frequency / Mixer.SampleRate;
        var bend = clang.Y == 0f
            ? 0f
            : clang.Y * brightness * MathF.Sin(MathF.Tau * Advance(ref clangPhase, step * clang.X)) / MathF.Tau;
        var sample = Shape(Wrap(Advance(ref phase, step) + bend), step);
        if (detune == 0f)
        {
            return sample;
        }

        var sharp = Shape(Advance(ref sharpPhase, step * (1f + detune)), step);
        var flat = Shape(Advance(ref flatPhase, step * (1f - detune)), step);
        return 0.5f * (sample + sharp + flat);
    }

    private static float Advance(ref float phase, float step) => phase = Wrap(phase + step);

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    // A saw's drop is rounded over one sample on each side; left sharp, it would alias into a whine.
    private static float Saw(float phase, float step)
    {
        var fromEdge = phase < step ? phase / step - 1f : phase > 1f - step ? (phase - 1f) / step + 1f : 0f;
        return 2f * phase - 1f - fromEdge * MathF.Abs(fromEdge);
    }

    private readonly float Shape(float at, float step) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(Wrap(at + 0.25f) - 0.5f),
        Waveform.Saw => Saw(at, step),
        Waveform.Square => Saw(at, step) - Saw(Wrap(at + 0.5f), step),
        _ => MathF.Sin(MathF.Tau * at),
    };
}
