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
