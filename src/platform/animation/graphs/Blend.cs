namespace Scuffle.Platform.Animation;

/// <summary>Clips set out along a float parameter. The two on either side of its value play mixed, and in step.</summary>
public sealed class Blend
{
    public string by = "";
    public Dictionary<float, Clip> clips = [];

    /// <summary>The parameter holds a signed square, and the clips are set out along its root.</summary>
    public bool squared;

    /// <summary>Seconds the mix takes to cover most of a sudden change.</summary>
    public float lag = 0.05f;

    private KeyValuePair<float, Clip>[] ordered = [];

    internal int ParameterId { get; private set; }

    internal void Prepare()
    {
        ParameterId = Animator.Id(by);
        ordered = [.. clips.OrderBy(entry => entry.Key)];
    }

    internal float Position(float parameter) => squared ? MathF.CopySign(MathF.Sqrt(MathF.Abs(parameter)), parameter) : parameter;

    internal (Clip Low, Clip High, float HighShare) Around(float position)
    {
        var high = 0;
        while (high < ordered.Length - 1 && ordered[high].Key < position)
        {
            high++;
        }

        var low = Math.Max(0, high - 1);
        var share = low == high ? 0 : Maths.InverseLerp(ordered[low].Key, ordered[high].Key, position);
        return (ordered[low].Value, ordered[high].Value, share);
    }

    /// <summary>Plays a second. Gaits keep up with the ground, which a bigger body covers in fewer strides.</summary>
    internal float Rate(float position, float bodyScale)
    {
        var (low, high, share) = Around(position);
        var stride = Maths.Lerp(low.pace * low.Seconds, high.pace * high.Seconds, share) * bodyScale;
        return MathF.Abs(stride) > 0.05f ? MathF.Abs(position / stride) : Maths.Lerp(1 / low.Seconds, 1 / high.Seconds, share);
    }
}
