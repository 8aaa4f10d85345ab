/*
 * Flattens an object's description into one map, with the entries of the prefabs it extends
 * already laid under its own. Flatten gets the base from Extended, which comes back through
 * OfPrefab or Flatten for the prefab named there, and then applies the object's own entries one by
 * one. Children go through Flatten again, each over the inherited child of the same name. The
 * depth counts the prefabs followed, so that a circle ends in a problem.
 */
namespace Scuffle.Platform.Resources;

/// <summary>Works out an object's whole description: the prefab it extends, with parameters filled in, under its own entries.</summary>
internal static class ObjectPlan
{
    private const string Remove = "remove";

    /// <summary>
    /// Holds finished plans only, by path inside prefabs. A prefab that fails is not kept and is
    /// worked out anew when next asked for.
    /// </summary>
    private static readonly Dictionary<string, MapNode> PlainPrefabs = [];

    public static MapNode Of(Node description) => Flatten(Parameters.Apply(description.Map, null), null, 0);

    public static MapNode OfPrefab(string path, int depth = 0) => PlainPrefabs.TryGetValue(path, out var plan)
        ? plan
        : PlainPrefabs[path] = Flatten(Parameters.Apply(ContentFiles.Read("prefabs/" + path).Map, null), null, depth);

    public static bool IsChild(string key) => key.StartsWith('/');

    /// <summary>
    /// Keys that are neither child nor component are plain entries, whose value replaces the
    /// inherited one whole.
    /// </summary>
    public static bool IsComponent(string key) => key.Length > 0 && char.IsUpper(key[0]);

    /// <summary>"Crate#2" is a second "Crate".</summary>
    public static string WithoutSuffix(string key) => key.IndexOf('#') is var mark and >= 0 ? key[..mark] : key;

    private static MapNode Flatten(MapNode own, MapNode? inherited, int depth)
    {
        // A child with an "extends" of its own starts from that prefab, and what it would have
        // inherited under its name is dropped.
        var entries = (Extended(own, depth) ?? inherited)?.ToList() ?? [];
        // Of "/Model/Hand/Ring" only "/Model" is split off here; the Flatten of that child splits
        // the rest. If "/Model/Foot" follows, it finds the "/Model" just added and is laid over
        // it.
        foreach (var entry in own.Without("extends", "with", "abstract").Select(Nest))
        {
            var index = entries.FindIndex(other => other.Name == entry.Name);
            // The same name comes first. Failing that, if Lamp derives from Light, "Lamp: { a: 1
            // }" over "Light: { b: 2 }" becomes "Lamp: { b: 2, a: 1 }" in Light's position.
            index = index < 0 && IsComponent(entry.Name) && own.Count > 0 ? entries.FindIndex(other => Supersedes(entry, other, own)) : index;
            var before = index < 0 ? null : entries[index].Value;
            if (entry.Value is TextNode { Text: Remove, IsQuoted: false })
            {
                entries.RemoveAt(index >= 0 ? index : throw entry.Key.Unknown("thing to remove", entry.Name, entries.Select(other => other.Name)));
                continue;
            }

            // A component with nothing after its name counts as an empty map, so it keeps all its
            // inherited values.
            var after = entry with
            {
                Value = IsChild(entry.Name) ? Flatten(entry.Value.Map, before?.Map, depth)
                    : IsComponent(entry.Name) ? Inheritance.Merge(before, entry.Value.Map)
                    : entry.Value,
            };
            if (index < 0)
            {
                entries.Add(after);
            }
            else
            {
                entries[index] = after;
            }
        }

        return new MapNode(own.Place, entries);
    }

    private static MapNode? Extended(MapNode own, int depth)
    {
        if (own["extends"] is not { } path)
        {
            return own["with"] is { } stray ? throw stray.Problem("'with' needs an 'extends' beside it") : null;
        }

        if (!ContentFiles.Has("prefabs/" + path.Text))
        {
            throw path.Unknown("prefab", path.Text, Content.PrefabNames);
        }

        // A prefab's plan is stored only once complete, so a circle never meets itself there and
        // has to be stopped by its depth.
        if (depth > Inheritance.DeepestChain)
        {
            throw path.Problem($"'{path.Text}' extends or contains itself");
        }

        // Arguments change the outcome, so a prefab extended with them is flattened each time and
        // not stored under its path.
        return own["with"] is { } arguments
            ? Flatten(Parameters.Apply(ContentFiles.Read("prefabs/" + path.Text).Map, arguments.Map), null, depth + 1)
            : OfPrefab(path.Text, depth + 1);
    }

    // "/Model/Hand: x" is short for "/Model: { /Hand: x }".
    private static Entry Nest(Entry entry) => IsChild(entry.Name) && entry.Name.IndexOf('/', 1) is var slash and > 0
        ? new Entry(entry.Key.Saying(entry.Name[..slash]), new MapNode(entry.Key.Place, [entry with { Key = entry.Key.Saying(entry.Name[slash..]) }]))
        : entry;

    // A component takes the place, and the values, of an inherited one whose class it derives from.
    private static bool Supersedes(Entry entry, Entry inherited, MapNode own) =>
        IsComponent(inherited.Name) && own[inherited.Name] == null
        && TypeCatalogue.Find(inherited.Name, typeof(Component)) is { } older
        && TypeCatalogue.Find(entry.Name, typeof(Component))?.IsSubclassOf(older) == true;
}
