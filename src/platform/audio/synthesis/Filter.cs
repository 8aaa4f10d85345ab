/*
 * Low, High and Band each push one sample through Step and advance the same two states, so an
 * instance serves one signal, read once per sample.
 */
namespace Scuffle.Platform.Audio;

/// <summary>A two-pole state-variable filter that stays stable while its cut-off sweeps.</summary>
internal struct Filter
{
    private float tuning;
    private float damping;
    private float bandState;
    private float lowState;

    /// <summary>
    /// The cut-off is held below half the sample rate, where the tangent would run to infinity.
    /// Retuning keeps the states.
    /// </summary>
    public void Tune(float cutOff, float resonance) =>
        (tuning, damping) = (MathF.Tan(MathF.PI * Maths.Clamp(cutOff / Mixer.SampleRate, 0.0002f, 0.45f)), 1f / resonance);

    public float Low(float input) => Step(input).Low;

    public float High(float input) => Step(input).High;

    public float Band(float input) => Step(input).Band;

    private (float Low, float Band, float High) Step(float input)
    {
        // Solves for high directly, because band and low of this same sample depend on it.
        var high = (input - (damping + tuning) * bandState - lowState) / (1f + tuning * (tuning + damping));
        var band = tuning * high + bandState;
        var low = tuning * band + lowState;
        bandState = band + tuning * high;
        lowState = low + tuning * band;
        return (low, band, high);
    }
}
