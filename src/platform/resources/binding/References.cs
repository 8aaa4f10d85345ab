/*
 * Resolves a node to a scene object or one of its components. Find deals with the upward mark
 * itself and otherwise lets FindObject settle the object, from a map, a prefab's name or a path,
 * before it asks that object for the component. Walk follows paths and returns null on failure,
 * which FindObject turns into an exception with the known names.
 */
namespace Scuffle.Platform.Resources;

/// <summary>
/// Its own type tells a missing object or component from other mistakes in content, while handlers
/// of ContentException still catch it.
/// </summary>
internal sealed class UnresolvedReferenceException(Place place, string problem) : ContentException(place, problem);

/// <summary>
/// Finds the object or component that content points at, looking outwards from the object that holds the field.
/// </summary>
internal static class References
{
    /// <summary>Means the nearest object, this one or above, that has the wanted component.</summary>
    public const string Upwards = "^";

    private const string PrefabMark = "prefab:";

    public static Entity Find(SceneObject? from, Node node, Type type)
    {
        if (node is TextNode { Text: Upwards } && type != typeof(SceneObject))
        {
            return FindAbove(from, type)
                ?? throw new UnresolvedReferenceException(node.Place, $"nothing above has a {type.Name}");
        }

        var item = FindObject(from, node);
        if (type == typeof(SceneObject) || type == typeof(Entity))
        {
            return item;
        }

        return World.ComponentOf(item, type)
            ?? throw new UnresolvedReferenceException(node.Place, $"'{item.Name}' has no {type.Name}");
    }

    /// <summary>
    /// The starting object counts too. Null comes back once the search has passed the root.
    /// </summary>
    public static Component? FindAbove(SceneObject? from, Type type) =>
        from == null ? null : World.ComponentOf(from, type) ?? FindAbove(from.Parent, type);

    public static SceneObject FindObject(SceneObject? from, Node node)
    {
        // A map is an object written in place, so it is assembled instead of searched for.
        if (node is MapNode)
        {
            return Content.Assemble(node);
        }

        // Without a holder there is nothing to search, so a text is a prefab's name with or
        // without the mark.
        if (from == null || node.Text.StartsWith(PrefabMark, StringComparison.Ordinal))
        {
            var path = node.Text.Replace(PrefabMark, "");
            return Content.FindPrefab(path) ?? throw node.Unknown("prefab", path, Content.PrefabNames);
        }

        return Walk(from, node.Text)
            ?? throw new UnresolvedReferenceException(node.Place, Spelling.Unknown("object", node.Text, NamesIn(from.Root)));
    }

    /// <summary>
    /// "./Lamp" looks only among the children, and "../Lamp" becomes "./Lamp" from the parent. A
    /// plain "Lamp" tries the descendants, then the object itself, then does the same from each
    /// parent, so the nearest surroundings win.
    /// </summary>
    private static SceneObject? Walk(SceneObject? from, string path) => path switch
    {
        "." => from,
        ".." => from?.Parent,
        ['.', '/', .. var rest] => from?.Child(rest),
        ['.', '.', '/', .. var rest] => Walk(from?.Parent, rest.StartsWith('.') ? rest : "./" + rest),
        _ => from == null ? null : from.Descendant(path) ?? (from.IsCalled(path) ? from : Walk(from.Parent, path)),
    };

    private static IEnumerable<string> NamesIn(SceneObject item) => item.Children.SelectMany(NamesIn).Prepend(item.Name);
}
