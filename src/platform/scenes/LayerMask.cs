namespace Scuffle.Platform.Scenes;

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
