/*
 * Replaces parameter mentions throughout a prefab, in keys as well as values, and removes its
 * 'params' block. Apply pairs each declared parameter with its argument or default, Fill walks the
 * tree making new nodes, and arguments left over are passed to the extended prefab through 'with'.
 * Without 'params' and arguments the prefab comes back untouched.
 */
using System.Text.RegularExpressions;

namespace Scuffle.Platform.Resources;

/// <summary>
/// Fills a prefab's <c>params</c> in: <c>$name</c> stands for a whole value, and <c>$(name)</c> for part of a text.
/// </summary>
internal static partial class Parameters
{
    public static MapNode Apply(MapNode prefab, MapNode? arguments)
    {
        var declared = prefab["params"]?.Map;
        if (declared == null && arguments == null)
        {
            return prefab;
        }

        // The declared value is the default. Values go in as they stand: a mention inside a
        // default is not filled.
        var values = declared?.ToDictionary(entry => entry.Name, entry => arguments?[entry.Name] ?? entry.Value) ?? [];
        var filled = Fill(prefab.Without("params"), values).Map;
        // If 'params' declares size and the arguments are size and colour, colour is left over: it
        // joins 'with' when there is an 'extends', and is an error otherwise.
        var others = arguments?.Where(entry => !values.ContainsKey(entry.Name)).ToList() ?? [];
        if (others.Count == 0)
        {
            return filled;
        }

        // What this prefab does not declare is meant for the one it extends.
        return prefab["extends"] != null
            ? Inheritance.Merge(filled, MapNode.Of(prefab.Saying("with"), new MapNode(arguments!.Place, others))).Map
            : throw others[0].Key.Unknown("parameter", others[0].Name, values.Keys);
    }

    /// <summary>
    /// A text that is wholly "$name" becomes the parameter's node, so it can turn into a map or
    /// list. An undeclared "$name" stays as written, whereas an undeclared "$(name)" throws.
    /// </summary>
    private static Node Fill(Node node, Dictionary<string, Node> values) => node switch
    {
        MapNode map => new MapNode(map.Place, [.. map.Select(entry => Fill(entry, values))]),
        ListNode list => new ListNode(list.Place, [.. list.Select(item => Fill(item, values))]),
        { Text: ['$', .. var name] } when values.TryGetValue(name, out var value) => value,
        _ => FillText((TextNode)node, values),
    };

    private static Entry Fill(Entry entry, Dictionary<string, Node> values) =>
        new(FillText(entry.Key, values), Fill(entry.Value, values));

    private static TextNode FillText(TextNode node, Dictionary<string, Node> values)
    {
        string ValueOf(Match mention) =>
            values.GetValueOrDefault(mention.Groups[1].Value)?.Text
                ?? throw node.Unknown("parameter", mention.Groups[1].Value, values.Keys);

        return node.Text.Contains('$') ? new TextNode(node.Place, Mention().Replace(node.Text, ValueOf), node.IsQuoted) : node;
    }

    [GeneratedRegex(@"\$\((\w+)\)")]
    private static partial Regex Mention();
}
