namespace Scuffle.Platform.Audio;

/// <summary>A small room: several damped echoes whose lengths share no factor, so that they blur instead of ringing.</summary>
internal static class Reverb
{
    private const float Feedback = 0.7f;
    private const float Damping = 0.35f;

    private static readonly int[] EchoLengths = [1013, 1249, 1447, 1663, 1871, 2053];

    public static void Apply(float[] samples, float amount)
    {
        var dry = (float[])samples.Clone();
        foreach (var length in EchoLengths)
        {
            var line = new float[length];
            var dulled = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                ref var slot = ref line[i % length];
                samples[i] += slot * amount * 0.3f;
                dulled = Maths.Lerp(slot, dulled, Damping);
                slot = dry[i] + dulled * Feedback;
            }
        }
    }
}
