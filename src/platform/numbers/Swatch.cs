/*
 * Makes a colour an asset, which Colour.TryParse finds by name when hex parsing fails.
 */
using System.Globalization;

namespace Scuffle.Platform.Numbers;

/// <summary>A colour with a name.</summary>
[AssetFolder("colours")]
public sealed class Swatch : Asset, IContentValue<Swatch>
{
    public Colour Colour { get; private init; }

    public static Swatch Read(Node node) => new() { Colour = Colour.Read(node) };
}
