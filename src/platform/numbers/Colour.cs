using System.Globalization;

namespace Scuffle.Platform.Numbers;

/// <summary>
/// Red, green, blue and opacity in 0..1. Content writes hex digits (ff8800, ff880080), a name or a list of numbers.
/// </summary>
public readonly record struct Colour(float R, float G, float B, float A = 1f) : IContentValue<Colour>
{
    public static readonly Colour White = new(1f, 1f, 1f);
    public static readonly Colour Black = new(0f, 0f, 0f);
    public static readonly Colour Clear = new(0f, 0f, 0f, 0f);

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Brighter or darker, at the same opacity.</summary>
    public static Colour operator *(Colour a, float light) => new(a.R * light, a.G * light, a.B * light, a.A);

    public static Colour Lerp(Colour a, Colour b, float t) => From(Vector4.Lerp(a.ToVector(), b.ToVector(), Maths.Clamp01(t)));

    public static Colour From(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Colour FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads hex digits, with or without '#', or the name of a <see cref="Swatch"/>.</summary>
    public static bool TryParse(string text, out Colour colour)
    {
        var digits = text.AsSpan().TrimStart('#');
        if (digits.Length is 6 or 8 && uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits))
        {
            bits = digits.Length == 6 ? bits << 8 | 0xff : bits;
            colour = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
            return true;
        }

        var swatch = Content.Find<Swatch>(text);
        colour = swatch?.Colour ?? Clear;
        return swatch != null;
    }

    public static Colour Read(Node node)
    {
        if (node is ListNode list)
        {
            return list.Count == 3 ? From(new Vector4(node.As<Vector3>(), 1f)) : From(node.As<Vector4>());
        }

        // "accent 0.5" is that colour at half its opacity.
        var words = node.Text.Split(' ', 2);
        if (!TryParse(words[0], out var colour))
        {
            throw node.Unknown("colour", words[0], Content.Names<Swatch>());
        }

        return words.Length == 1 ? colour : colour with { A = colour.A * node.Saying(words[1]).As<float>() };
    }

    public Colour WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector() => new(R, G, B, A);
}
