namespace Scuffle.Platform.Resources;

/// <summary>Lays one definition over another: maps merge, anything else replaces, and "+name" adds to an inherited list.</summary>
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
                var after = key.Text[0] == '+' ? new ListNode(value.Place, [.. AsList(before), .. AsList(value)]) : Merge(before, value);
                merged[index] = new Entry(key.Saying(name), after);
            }
        }

        return new MapNode(own.Place, merged);
    }

    private static IReadOnlyList<Node> AsList(Node node) => node is ListNode list ? list : node.IsNothing ? [] : [node];

    // "Sphere: {...}" over "Box: {...}" is a change of kind, not a second field.
    private static bool NameDifferentKinds(MapNode a, MapNode b) =>
        a.Count == 1 && b.Count == 1 && a.First().Name != b.First().Name
        && TypeCatalogue.Find(a.First().Name, typeof(object)) is { BaseType: { } kind } && kind != typeof(object)
        && TypeCatalogue.Find(b.First().Name, typeof(object)) is { BaseType: { } other } && (other.IsAssignableTo(kind) || kind.IsAssignableTo(other))
        && other != typeof(object) && !kind.IsValueType && kind != typeof(ValueType) && kind != typeof(Component);
}
