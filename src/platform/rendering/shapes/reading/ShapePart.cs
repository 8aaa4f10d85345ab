/*
 * Turns a line of content into a part and, through Read, its nested lines into children. The
 * constructor splits off the kind, has ShapeSettings read the rest, and then takes finish and
 * mirror out of the options, since their values are plain words and not formulas to evaluate. A
 * malformed line throws, so a finished part has children exactly when its kind is group or one-of.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>One line of a shape: a piece, a light, a group of further lines, or another shape called by name.</summary>
[Shared]
public sealed class ShapePart : IContentValue<ShapePart>
{
    private static readonly string[] MotionOptions = ["sway", "whirl", "bob", "drift", "blink"];

    /// <summary>What any part may be given, whatever its kind.</summary>
    public static readonly string[] CommonOptions =
    [
        "at", "turn", "scale", "mirror", "paint", "fade", "glow", "opacity", "finish", "ink",
        "repeat", "step", "spread", "around", "when", "chance", "seed", "period", "phase", .. MotionOptions,
    ];

    private ShapePart(Node line, IEnumerable<ShapePart> children)
    {
        var words = line.Text.Split(' ', 2);
        var settings = ShapeSettings.Read(words.ElementAtOrDefault(1) ?? "", line);
        (Kind, Arguments, Options, Children, Place) = (words[0], settings.Unnamed, settings.Values, [.. children], line.Place);
        // Depends on each letter and its order in this line, but not on the children, so lines
        // with the same text share a fingerprint.
        Fingerprint = line.Text.Aggregate(0u, (hash, letter) => ShapeScope.Mix(hash, letter));
        Moves = MotionOptions.Any(Options.ContainsKey);
        Finish = TakeWord("finish") is { } finish ? line.Saying(finish).As<Finish>() : null;
        foreach (var axis in TakeWord("mirror") ?? "")
        {
            var flip =
                "xyz".Contains(axis) ? Vector3.One.WithElement(axis - 'x', -1) : throw line.Problem("mirror takes x, y and z");
            // Each letter doubles the list, and ConvertAll builds the flipped copies before they
            // are added. For xy the scales are (1,1,1), (-1,1,1), (1,-1,1) and (-1,-1,1).
            Mirrors.AddRange(Mirrors.ConvertAll(mirror => mirror * flip));
        }
        var wantsChildren = Kind is "group" or "one-of";
        if (wantsChildren != (Children.Count > 0))
        {
            throw line.Problem("'group' and 'one-of', and only they, end in a colon and a list of parts");
        }
    }

    public string Kind { get; }
    public List<Formula[]> Arguments { get; }
    public OrderedDictionary<string, Formula[]> Options { get; }
    public List<ShapePart> Children { get; }
    public Place Place { get; }
    public uint Fingerprint { get; }
    public bool Moves { get; }
    public Finish? Finish { get; }

    /// <summary>The scale of each copy that <c>mirror</c> asks for, the unmirrored one first.</summary>
    public List<Vector3> Mirrors { get; } = [Vector3.One];

    /// <summary>
    /// A map with one entry is a line ending in a colon: its key is the line and its items are the
    /// children.
    /// </summary>
    public static ShapePart Read(Node node) => node switch
    {
        MapNode { Count: 1 } map => new ShapePart(map.First().Key, map.First().Value.Items.Select(Read)),
        _ => new ShapePart(node, []),
    };

    /// <summary>
    /// Removes the option, so ShapeChecker does not take its word for a parameter or pigment. A
    /// value that is not a lone name becomes "?", which mirror rejects; null means the option was
    /// absent.
    /// </summary>
    private string? TakeWord(string option) =>
        Options.Remove(option, out var formulas) ? (formulas[0] as Formula.Variable)?.Name ?? "?" : null;
}
