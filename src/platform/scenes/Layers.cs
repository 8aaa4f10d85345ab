namespace Scuffle.Platform.Scenes;

/// <summary>The named layers that physics queries and cameras choose objects by, as content/layers.yaml lists them.</summary>
public static class Layers
{
    private static readonly Lazy<Table> Loaded = new(() => Content.ReadFile("layers").As<Table>());

    public static IEnumerable<string> Names => Loaded.Value.numbers.Keys;

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public static int Number(string name) => Loaded.Value.numbers.GetValueOrDefault(name, -1);

    public static int Read(Node node) =>
        Number(node.Text) is var number and >= 0 ? number : throw node.Unknown("layer", node.Text, Names);

    /// <summary>For each layer, the layers whose solid colliders it passes through.</summary>
    internal static int[] PassThroughMasks()
    {
        var masks = new int[32];
        foreach (var pair in Loaded.Value.passThrough)
        {
            var (a, b) = (Read(pair[0]), Read(pair[1]));
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }

        return masks;
    }

    private sealed class Table
    {
        public Dictionary<string, int> numbers = [];
        public List<Node[]> passThrough = [];
    }
}

/// <summary>A set of layers. Content writes one name, a list of names, "all" or <c>{ except: [...] }</c>.</summary>
public readonly record struct LayerMask(int Bits) : IContentValue<LayerMask>
{
    public static readonly LayerMask All = new(-1);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Of(int layer) => new(1 << layer);

    /// <summary>An unknown name selects layer 31, which nothing is on.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var mask = default(LayerMask);
        foreach (var name in names)
        {
            mask |= Of(Layers.Number(name));
        }

        return mask;
    }

    public static LayerMask Read(Node node) => node switch
    {
        ListNode list => list.Aggregate(default(LayerMask), (mask, name) => mask | Read(name)),
        MapNode { Count: 1 } map when map["except"] is { } names => ~Read(names),
        _ => node.Text == "all" ? All : Of(Layers.Read(node)),
    };

    public bool Has(int layer) => (Bits & 1 << layer) != 0;
}
