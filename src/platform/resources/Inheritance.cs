namespace Scuffle.Platform.Resources;

/// <summary>
/// Lays one definition over another: maps merge, anything else replaces, and "+name" adds to an inherited list.
/// </summary>
public static class Inheritance
{
    internal const int DeepestChain = 32;

    public static Node Merge(Node? inherited, Node own)
    {
        if (inherited is not MapNode under || own is not MapNode over || NameDifferentKinds(under, over))
        {
            return own;
        }

        var merged = under.ToList();
        foreach (var (key, value) in over)
        {
            var name = key.Text.TrimStart('+');
            var index = merged.FindIndex(entry => entry.Name.TrimStart('+') == name);
            if (index < 0)
            {
                merged.Add(new Entry(key, value));
            }
            else
            {
                var before = merged[index].Value;
                var after = key.Text.StartsWith('+') ? Join(before, value) : Merge(before, value);
                merged[index] = new Entry(key.Saying(name), after);
            }
        }

        return new MapNode(own.Place, merged);
    }

    private static ListNode Join(Node before, Node more) => new(more.Place, [.. AsList(before), .. AsList(more)]);

    private static IReadOnlyList<Node> AsList(Node node) => node is ListNode list ? list : node.IsNothing ? [] : [node];

    // "Sphere: {...}" over "Box: {...}" is a change of kind, not a second field.
    private static bool NameDifferentKinds(MapNode a, MapNode b) =>
        a.Kind != b.Kind
        && FamilyOf(a) is { } first && first != typeof(Component)
        && FamilyOf(b) is { } second
        && (first.IsAssignableTo(second) || second.IsAssignableTo(first));

    /// <summary>The base class of the class that a map names, if it names one that has a base worth the name.</summary>
    private static Type? FamilyOf(MapNode map)
    {
        var family = map.Kind == null ? null : TypeCatalogue.Find(map.Kind, typeof(object))?.BaseType;
        return family == typeof(object) || family == typeof(ValueType) ? null : family;
    }
}
