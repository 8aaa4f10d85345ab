/*
 * Writes text as pen strokes by looking up each letter's glyph, decoding it with Points and moving
 * it along by a running pen position. Write then centres the whole line and scales it from grid
 * cells to a height of one. Lower case is written as capitals, and a letter without a glyph leaves
 * a space; CanWrite tells beforehand whether that would happen.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>The sign writer's alphabet: capitals as pen strokes, for neon tubes, stencils and graffiti.</summary>
public static class StrokeFont
{
    private const float GridHeight = 8;
    /// <summary>
    /// In grid cells, like the space's width. It follows every letter, spaces included, so a space
    /// moves the pen by 1.5 + 1.9 = 3.4.
    /// </summary>
    private const float Gap = 1.9f;
    private const float SpaceWidth = 1.5f;

    // Each stroke is a run of xy digit pairs on a grid 8 high. Accents reach past it with the characters next to the digits.
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "000718384740 0343",
        ['B'] = "04344341300008384745 4534",
        ['C'] = "4738180701103041",
        ['D'] = "00082846422000",
        ['E'] = "48080040 0434",
        ['F'] = "480800 0434",
        ['G'] = "47381807011030414424",
        ['H'] = "0008 4048 0444",
        ['I'] = "0008",
        ['J'] = "484130100102",
        ['K'] = "0008 481440 0414",
        ['L'] = "080040",
        ['M'] = "0008346860",
        ['N'] = "00084048",
        ['O'] = "100107183847413010",
        ['P'] = "00083847443303",
        ['Q'] = "100107183847413010 2250",
        ['R'] = "00083847453404 2440",
        ['S'] = "473818070514344341301001",
        ['T'] = "0848 2820",
        ['U'] = "080110304148",
        ['V'] = "082048",
        ['W'] = "0810355068",
        ['X'] = "0048 0840",
        ['Y'] = "082448 2420",
        ['Z'] = "08480040",
        ['0'] = "100107183847413010",
        ['1'] = "062820",
        ['2'] = "0718384745010040",
        ['3'] = "07183847453424 344341301001",
        ['4'] = "30380242",
        ['5'] = "480805354441301001",
        ['6'] = "4738180701103041443505",
        ['7'] = "084810",
        ['8'] = "14050718384745341403011030414334",
        ['9'] = "0110304147381807041343",
        ['-'] = "0434",
        ['+'] = "0444 2226",
        ['.'] = "0001",
        ['!'] = "0001 0308",
        ['?'] = "07183847452423 2021",
        ['\''] = "0806",
        ['/'] = "0038",
        [':'] = "0102 0506",
        ['>'] = "073401",
        ['<'] = "370431",
        ['É'] = "48080040 0434 2:3;",
        ['Ç'] = "4738180701103041 202/1.",
        ['&'] = "50161728373602011030 3053",
        ['$'] = "463717060514344342311102 2028",
    };

    public static bool CanWrite(char letter) => letter == ' ' || Glyphs.ContainsKey(char.ToUpperInvariant(letter));

    /// <summary>The strokes of a line one unit high, standing on y = 0 and centred on x = 0, with x running rightwards.</summary>
    public static List<Vector2[]> Write(string text)
    {
        var strokes = new List<Vector2[]>();
        var pen = 0f;
        foreach (var letter in text)
        {
            // Stays as it is for a space and for any letter that has no glyph.
            var width = SpaceWidth;
            if (Glyphs.TryGetValue(char.ToUpperInvariant(letter), out var glyph))
            {
                // Strokes are parted by exactly one space; a second would make an empty stroke, on
                // which Max throws.
                var points = glyph.Split(' ').Select(Points).ToList();
                width = points.Max(stroke => stroke.Max(point => point.X));
                strokes.AddRange(points.Select(stroke => stroke.Select(point => point with { X = point.X + pen }).ToArray()));
            }
            pen += width + Gap;
        }
        var centre = new Vector2((pen - Gap) / 2, 0);
        return strokes.ConvertAll(stroke => Array.ConvertAll(stroke, point => (point - centre) / GridHeight));
    }

    /// <summary>
    /// Takes x then y from character codes: "47" is (4, 7), ':' counts as 10 and '/' as -1. A
    /// stroke needs an even number of characters, or the last pair has no y and the read fails.
    /// </summary>
    private static Vector2[] Points(string stroke) =>
        [.. stroke.Chunk(2).Select(pair => new Vector2(pair[0] - '0', pair[1] - '0'))];
}
