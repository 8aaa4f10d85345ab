/*
 * Builds a tree of nodes from the parser's stream of events. Parse opens the stream, and ReadNode
 * reads one value, calling ReadList or ReadMap, which call it again for each part until their end
 * event. A Yaml serves a single text, because it holds the parser's position, the anchors met so
 * far and the last open bracket. YAML errors leave as ContentExceptions with file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Scuffle.Platform.Resources;

/// <summary>Turns YAML text into nodes that remember their file and line.</summary>
public sealed class Yaml
{
    private readonly IParser parser;
    private readonly string file;
    private readonly Dictionary<string, Node> anchors = [];

    /// <summary>Where the innermost list or map that is still open began.</summary>
    private Place lastBracket;

    private Yaml(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
        lastBracket = new Place(file, 1);
    }

    /// <summary>
    /// Only the first document is read, and a text without any gives an empty map.
    /// </summary>
    public static Node Parse(string text, string file = "text")
    {
        var yaml = new Yaml(text, file);
        try
        {
            yaml.parser.Consume<StreamStart>();
            return yaml.parser.TryConsume<DocumentStart>(out _) ? yaml.ReadNode() : new MapNode(new Place(file, 1), []);
        }
        catch (YamlException exception)
        {
            throw new ContentException(new Place(file, (int)exception.Start.Line), exception.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner's way of meeting an unclosed bracket.
            throw new ContentException(yaml.lastBracket, "a bracket or brace is never closed");
        }
    }

    private Node ReadNode()
    {
        var place = new Place(file, (int)parser.Current!.Start.Line);
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias yields the same node as its anchor, with the anchor's place. Anchors are
            // filed once their node is complete, so one cannot be used inside itself.
            return anchors.GetValueOrDefault(alias.Value.Value)
                ?? throw new ContentException(place, Spelling.Unknown("anchor", alias.Value.Value, anchors.Keys));
        }

        var start = parser.Consume<NodeEvent>();
        var outer = lastBracket;
        // Put back only when the node was read to its end. If reading fails inside "[1, { a: 2",
        // this still points at the brace.
        lastBracket = start is Scalar ? outer : place;
        // Whatever is not plain counts as quoted, which keeps a quoted "null" from meaning
        // nothing.
        Node node = start switch
        {
            Scalar scalar => new TextNode(place, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart => ReadList(place),
            _ => ReadMap(place),
        };
        lastBracket = outer;
        if (!start.Anchor.IsEmpty)
        {
            anchors[start.Anchor.Value] = node;
        }

        return node;
    }

    private ListNode ReadList(Place place)
    {
        var items = new List<Node>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return new ListNode(place, items);
    }

    private MapNode ReadMap(Place place)
    {
        var entries = new List<Entry>();
        var names = new HashSet<string>();
        MapNode? borrowed = null;
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            var value = ReadNode();
            // Asking for the text also rejects a list or map as key, which the cast below relies
            // on. A second "<<" is a duplicate too.
            if (!names.Add(key.Text))
            {
                throw key.Problem($"'{key.Text}' is given twice");
            }

            if (key.Text == "<<")
            {
                borrowed = value.Map;
            }
            else
            {
                entries.Add(new Entry((TextNode)key, value));
            }
        }

        var own = new MapNode(place, entries);
        // The borrowed map lies underneath wherever "<<" stands. Own "a: 2" and "+b: [y]" over "a:
        // 1" and "b: [x]" give "a: 2" and "b: [x, y]".
        return borrowed == null ? own : Inheritance.Merge(borrowed, own).Map;
    }
}
