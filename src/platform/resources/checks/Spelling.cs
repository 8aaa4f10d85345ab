/*
 * Words the message for an unknown name, suggesting the known one that takes the fewest
 * single-letter edits; when nothing is known, MinBy gives null and the suggestion is left out.
 */
namespace Scuffle.Platform.Resources;

/// <summary>Words for a name that was not found, with the nearest one that would have been.</summary>
public static class Spelling
{
    public static string Unknown(string kind, string name, IEnumerable<string> known) =>
        known.MinBy(candidate => Distance(name, candidate)) is { } nearest
            ? $"unknown {kind} '{name}'; the nearest is '{nearest}'"
            : $"unknown {kind} '{name}'";

    private static int Distance(string a, string b)
    {
        // After each letter of a, row[j] is the cost of turning the letters read so far into the
        // first j of b. Case costs nothing, so "crate" is at distance 0 from "Crate".
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 0; i < a.Length; i++)
        {
            var diagonal = row[0]++;
            for (var j = 0; j < b.Length; j++)
            {
                var swap = char.ToLowerInvariant(a[i]) == char.ToLowerInvariant(b[j]) ? 0 : 1;
                (diagonal, row[j + 1]) = (row[j + 1], Math.Min(diagonal + swap, Math.Min(row[j], row[j + 1]) + 1));
            }
        }

        return row[^1];
    }
}
