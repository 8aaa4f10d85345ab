/*
 * Flattens descriptions into plans without 'extends', 'with' or 'abstract', each child and
 * component standing there in full. Of and OfPrefab first let Parameters fill in values, then
 * Flatten takes the extended prefab's entries as a base and lays the object's own over them,
 * recursing into children. Extended fetches that base, through the PlainPrefabs cache when no
 * arguments are given. The depth passed along grows with each prefab entered, which is what ends a
 * circle of prefabs.
 */
namespace Scuffle.Platform.Resources;

/// <summary>
/// Works out an object's whole description: the prefab it extends, with parameters filled in, under its own entries.
/// </summary>
internal static class ObjectPlan
{
    private const string Remove = "remove";

    private static readonly Dictionary<string, MapNode> PlainPrefabs = [];

    public static MapNode Of(Node description) => Flatten(Parameters.Apply(description.Map, null), null, 0);

    /// <summary>
    /// Only plans made without arguments are cached, since a 'with' can change the result. The
    /// entry is stored after flattening succeeds, so a prefab that reaches itself finds no cached
    /// plan and runs into the depth limit.
    /// </summary>
    public static MapNode OfPrefab(string path, int depth = 0) => PlainPrefabs.TryGetValue(path, out var plan)
        ? plan
        : PlainPrefabs[path] = Flatten(Parameters.Apply(ContentFiles.Read("prefabs/" + path).Map, null), null, depth);

    public static bool IsChild(string key) => key.StartsWith('/');

    public static bool IsComponent(string key) => key.Length > 0 && char.IsUpper(key[0]);

    /// <summary>"Crate#2" is a second "Crate".</summary>
    public static string WithoutSuffix(string key) => key.IndexOf('#') is var mark and >= 0 ? key[..mark] : key;

    private static MapNode Flatten(MapNode own, MapNode? inherited, int depth)
    {
        // A child with its own 'extends' starts from that prefab, and what it would have inherited
        // is dropped, not merged. The list is a copy, so edits here leave a cached plan alone.
        var entries = (Extended(own, depth) ?? inherited)?.ToList() ?? [];
        foreach (var entry in own.Without("extends", "with", "abstract").Select(Nest))
        {
            var index = IndexOfInherited(entries, entry, own);
            // Only an unquoted remove deletes; a quoted one is an ordinary text value. An
            // overridden entry keeps its inherited position and a new one goes last, which sets
            // the order in which Assembler creates components.
            if (entry.Value is TextNode { Text: Remove, IsQuoted: false })
            {
                if (index < 0)
                {
                    throw entry.Key.Unknown("thing to remove", entry.Name, entries.Select(other => other.Name));
                }

                entries.RemoveAt(index);
            }
            else if (index < 0)
            {
                entries.Add(LayOver(null, entry, depth));
            }
            else
            {
                entries[index] = LayOver(entries[index].Value, entry, depth);
            }
        }

        return new MapNode(own.Place, entries);
    }

    private static int IndexOfInherited(List<Entry> inherited, Entry entry, MapNode own)
    {
        var index = inherited.FindIndex(other => other.Name == entry.Name);
        // The same name wins. Failing that, a Runner deriving from Mover takes the index of an
        // inherited Mover, unless this description also has an entry for Mover itself.
        return index < 0 && IsComponent(entry.Name) ? inherited.FindIndex(other => Supersedes(entry, other, own)) : index;
    }

    private static Entry LayOver(Node? inherited, Entry entry, int depth) => entry switch
    {
        _ when IsChild(entry.Name) => entry with { Value = Flatten(entry.Value.Map, inherited?.Map, depth) },
        _ when IsComponent(entry.Name) => entry with { Value = Inheritance.Merge(inherited, entry.Value.Map) },
        _ => entry,
    };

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

        if (depth > Inheritance.DeepestChain)
        {
            throw path.Problem($"'{path.Text}' extends or contains itself");
        }

        return own["with"] is { } arguments
            ? Flatten(Parameters.Apply(ContentFiles.Read("prefabs/" + path.Text).Map, arguments.Map), null, depth + 1)
            : OfPrefab(path.Text, depth + 1);
    }

    // "/Model/Hand: x" is short for "/Model: { /Hand: x }".
    private static Entry Nest(Entry entry)
    {
        // For "/Model/Hand" the slash is at 6, giving "/Model" holding "/Hand". Longer paths are
        // split one step at a time, as flattening the child nests its entries again.
        var (key, value) = entry;
        var slash = IsChild(key.Text) ? key.Text.IndexOf('/', 1) : -1;
        return slash < 0 ? entry : new Entry(key.Saying(key.Text[..slash]), MapNode.Of(key.Saying(key.Text[slash..]), value));
    }

    // A component takes the place, and the values, of an inherited one whose class it derives from.
    private static bool Supersedes(Entry entry, Entry inherited, MapNode own) =>
        IsComponent(inherited.Name) && own[inherited.Name] == null
        && TypeCatalogue.Find(inherited.Name, typeof(Component)) is { } older
        && TypeCatalogue.Find(entry.Name, typeof(Component))?.IsSubclassOf(older) == true;
}
