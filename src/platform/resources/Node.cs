using System.Collections;

namespace Scuffle.Platform.Resources;

/// <summary>A piece of a content file: a text, a list or a map. Nodes never change once read.</summary>
[Shared]
public abstract class Node(Place place)
{
    public Place Place => place;

    public virtual string Text => throw Problem("expected a single value");

    public virtual IReadOnlyList<Node> Items => throw Problem("expected a list");

    /// <summary>This as a map; nothing at all counts as an empty one.</summary>
    public MapNode Map => this as MapNode ?? (IsNothing ? new MapNode(place, []) : throw Problem("expected names with values"));

    /// <summary>An empty value, <c>~</c> or <c>null</c>.</summary>
    public bool IsNothing => this is TextNode { IsQuoted: false, Text: "" or "~" or "null" };

    /// <summary>The only key of a map of one, which is how a value names its class.</summary>
    internal string? Kind => this is MapNode { Count: 1 } map ? map.First().Name : null;

    /// <summary>Reads this as a value of any type that content can hold.</summary>
    public T As<T>() => (T)As(typeof(T))!;

    public object? As(Type type) => Binder.Detached.Read(this, type);

    /// <summary>Sets a record's fields from this map: the usual reading, for a type that also has a syntax of its own.</summary>
    public T Fill<T>(T record)
        where T : notnull => (T)Binder.Detached.Fill(record, Map);

    /// <summary>A text at this node's place, for reading one word of a longer value.</summary>
    public TextNode Saying(string text) => new(place, text);

    public ContentException Problem(string problem) => new(place, problem);

    public ContentException Unknown(string kind, string name, IEnumerable<string> known) =>
        Problem(Spelling.Unknown(kind, name, known));
}

public sealed class TextNode(Place place, string text, bool isQuoted = false) : Node(place)
{
    public override string Text => text;

    public bool IsQuoted => isQuoted;
}

public sealed class ListNode(Place place, IReadOnlyList<Node> items) : Node(place), IReadOnlyList<Node>
{
    public override IReadOnlyList<Node> Items => items;

    public int Count => items.Count;

    public Node this[int index] => items[index];

    public IEnumerator<Node> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

public readonly record struct Entry(TextNode Key, Node Value)
{
    public string Name => Key.Text;
}

/// <summary>Named values, in the order they were written.</summary>
public sealed class MapNode(Place place, IReadOnlyList<Entry> entries) : Node(place), IReadOnlyCollection<Entry>
{
    public int Count => entries.Count;

    public Node? this[string name] => entries.FirstOrDefault(entry => entry.Name == name).Value;

    /// <summary>A map of one entry, at its key's place.</summary>
    internal static MapNode Of(TextNode key, Node value) => new(key.Place, [new Entry(key, value)]);

    public MapNode Without(params string[] names) => new(Place, [.. entries.Where(entry => !names.Contains(entry.Name))]);

    public IEnumerator<Entry> GetEnumerator() => entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
