namespace Scuffle.Platform.Rendering;

/// <summary>
/// The random numbers of one particle. They come from its number alone, so drawing never touches the game's dice.
/// </summary>
internal struct Scatter(int seed, int particle)
{
    private uint state = (uint)(seed * 7919 + particle) * 0x9E3779B9u;

    /// <summary>0..1.</summary>
    public float Next()
    {
        var bits = state += 0x6D2B79F5u;
        bits = (bits ^ bits >> 16) * 0x7FEB352Du;
        bits = (bits ^ bits >> 15) * 0x846CA68Bu;
        return (bits >> 8) / 16777216f;
    }

    public float Signed() => Next() * 2 - 1;

    public float In(Between range) => range.Min + (range.Max - range.Min) * Next();
}
