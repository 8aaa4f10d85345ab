using System.Globalization;

namespace Scuffle.Platform.Figures;

/// <summary>A colour ready for a vertex. Skin is kept apart because it is drawn with a material of its own.</summary>
internal readonly record struct Paint(Colour Colour, bool IsSkin);

/// <summary>
/// Looks paints up through palettes, the first that knows a name winning. "coat-" is darker and "coat+" lighter.
/// </summary>
internal sealed class Paints(IReadOnlyList<Dictionary<string, string>> palettes)
{
    private const int LongestChain = 12;

    /// <summary>Adds a palette of defaults, which only the last one (the build's) yields to.</summary>
    public Paints Over(Dictionary<string, string> defaults) =>
        defaults.Count == 0 ? this : new Paints([.. palettes.SkipLast(1), defaults, palettes[^1]]);

    public Paint Find(string name, int depth = 0)
    {
        if (name.EndsWith('-') || name.EndsWith('+'))
        {
            var plain = Find(name[..^1], depth);
            return plain with { Colour = name[^1] == '-' ? Darker(plain.Colour) : Lighter(plain.Colour) };
        }

        if (name.Length == 6 && int.TryParse(name, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            return new Paint(new Colour((rgb >> 16) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f), false);
        }

        var meaning = palettes.Select(palette => palette.GetValueOrDefault(name)).FirstOrDefault(found => found is not null);
        if (meaning is null || depth > LongestChain)
        {
            throw new FigureException(meaning is null ? $"no paint '{name}'" : $"the paint '{name}' stands for itself");
        }

        var paint = Find(meaning, depth + 1);
        return name == "skin" ? paint with { IsSkin = true } : paint;
    }

    private static Colour Darker(Colour colour) => new(colour.R * 0.76f, colour.G * 0.69f, colour.B * 0.74f);

    private static Colour Lighter(Colour colour) => new(
        MathF.Min(1, colour.R * 1.16f + 0.07f), MathF.Min(1, colour.G * 1.16f + 0.07f), MathF.Min(1, colour.B * 1.12f + 0.06f));
}
