namespace Scuffle.Platform.Rendering;

/// <summary>The names a part can use while it is modelled, and its private run of random numbers.</summary>
/// <remarks>Scenery never draws from the game's dice: a run must play out the same whether or not anything is shown.</remarks>
public sealed class ShapeScope(ShapeScope? outer, uint seed)
{
    private readonly ShapeScope? outer = outer;
    private List<(string Name, ShapeValue Value)>? values;
    private uint draws;

    public uint Seed { get; } = seed;

    public ShapeValue this[string name]
    {
        get
        {
            for (var scope = this; scope is not null; scope = scope.outer)
            {
                for (var i = (scope.values?.Count ?? 0) - 1; i >= 0; i--)
                {
                    if (scope.values![i].Name == name)
                    {
                        return scope.values[i].Value;
                    }
                }
            }
            return new ShapeValue(Content.Load<Pigment>(name).Channels);
        }
        set => (values ??= []).Add((name, value));
    }

    public static uint Mix(uint a, uint b)
    {
        var mixed = (a ^ (b * 0x9E3779B9)) + 0x7F4A7C15;
        mixed = (mixed ^ (mixed >> 16)) * 0x85EBCA6B;
        mixed = (mixed ^ (mixed >> 13)) * 0xC2B2AE35;
        return mixed ^ (mixed >> 16);
    }

    /// <summary>From 0 up to, but never reaching, 1.</summary>
    public float Fraction() => (Mix(Seed, ++draws) >> 8) / (float)(1 << 24);

    public float Range(float low, float high) => float.Lerp(low, high, Fraction());

    public int Pick(int count) => (int)(Fraction() * count);
}
