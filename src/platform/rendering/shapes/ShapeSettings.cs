/*
 * Splits a line into words with a pattern, has FormulaReader parse each value, and files the
 * result by name or, without a name, by position. A repeated name or a malformed formula is
 * reported as a problem of the source node.
 */
using System.Text.RegularExpressions;

namespace Scuffle.Platform.Rendering;

/// <summary>The words of a shape's line: unnamed values, and <c>name=value</c> pairs in the order written.</summary>
[Shared]
public sealed partial class ShapeSettings : IContentValue<ShapeSettings>
{
    /// <summary>
    /// Kept as written, because Shape shares its models by shape, words and seed.
    /// </summary>
    public string Words { get; private init; } = "";
    public List<Formula[]> Unnamed { get; } = [];
    public OrderedDictionary<string, Formula[]> Values { get; } = [];

    public static ShapeSettings Read(Node node) => Read(node.Text, node);

    public static ShapeSettings Read(string words, Node source)
    {
        var settings = new ShapeSettings { Words = words };
        try
        {
            foreach (Match word in Word().Matches(words))
            {
                var (name, formulas) = (word.Groups["name"].Value, FormulaReader.Read(word.Groups["value"].Value));
                if (name == "")
                {
                    settings.Unnamed.Add(formulas);
                }
                else if (!settings.Values.TryAdd(name, formulas))
                {
                    throw source.Problem($"'{name}' is given twice");
                }
            }
        }
        catch (FormatException mistake)
        {
            throw source.Problem(mistake.Message);
        }
        return settings;
    }

    /// <summary>
    /// Spaces part the words except inside quotes, and a name counts only when = follows it
    /// directly: x&gt;=2 is one unnamed value.
    /// </summary>
    [GeneratedRegex("""((?<name>\w+)=)?(?<value>("[^"]*"|\S)+)""", RegexOptions.ExplicitCapture)]
    private static partial Regex Word();
}
