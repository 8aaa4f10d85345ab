namespace Scuffle.Platform.Rendering;

/// <summary>A colour of the world's own palette, which shapes call by name.</summary>
[AssetFolder("pigments")]
public sealed class Pigment : Asset, IContentValue<Pigment>
{
    public Vector3 Channels { get; private init; }

    public static Pigment Read(Node node) => new() { Channels = Colour.Read(node).ToVector().AsVector3() };
}
