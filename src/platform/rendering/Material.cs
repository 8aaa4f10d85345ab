namespace Scuffle.Platform.Rendering;

public enum Shading
{
    /// <summary>Three bands of the scene's light, and a rim.</summary>
    Toon,

    /// <summary>The vertex colours already hold the light.</summary>
    Baked,
}

public enum Blending
{
    /// <summary>Solid, until the colour's alpha or a hologram makes it see-through.</summary>
    Opaque,
    Transparent,
    Additive,
}

/// <summary>How a surface looks. Loaded materials are shared: change only a clone, or <see cref="Visual.Material"/>.</summary>
[AssetFolder("materials")]
public sealed class Material : Asset
{
    public Shading shading;
    public Blending blend;
    public bool twoSided;
    public Colour colour = Colour.White;

    /// <summary>Laid over the lit surface, as strongly as its alpha.</summary>
    public Colour tint = new(1, 1, 1, 0);

    /// <summary>Width of the ink line, in pixels of a screen 720 high.</summary>
    public float outline = 2.2f;

    /// <summary>Strength of the scene's rim light.</summary>
    public float rim = 1;

    // Each 0..1.
    public float glow;
    public float wetness;
    public float hologram;
    public float fog = 1;

    public Picture? picture;
    public Vector2 pictureScale = Vector2.One;
    public Vector2 pictureOffset;

    /// <summary>The look of a slot that has no material.</summary>
    public static Material Plain { get; } = new();

    public float Opacity
    {
        get => colour.A;
        set => colour = colour.WithAlpha(value);
    }

    public bool IsSeeThrough => blend != Blending.Opaque || colour.A < 0.995f || hologram > 0;

    /// <summary>The visual this is the private copy of.</summary>
    internal Visual? User { get; set; }

    public Material Clone()
    {
        var clone = (Material)MemberwiseClone();
        clone.User = null;
        return clone;
    }

    public void CopyFrom(Material other) => Blend(other, other, 0);

    /// <summary>Takes the look that lies between two materials. What cannot be mixed changes half way.</summary>
    public void Blend(Material from, Material to, float fraction)
    {
        var t = Math.Clamp(fraction, 0, 1);
        var nearer = t < 0.5f ? from : to;
        (shading, blend, twoSided, picture) = (nearer.shading, nearer.blend, nearer.twoSided, nearer.picture);
        colour = Colour.Lerp(from.colour, to.colour, t);
        tint = Colour.Lerp(from.tint, to.tint, t);
        outline = Maths.Lerp(from.outline, to.outline, t);
        rim = Maths.Lerp(from.rim, to.rim, t);
        glow = Maths.Lerp(from.glow, to.glow, t);
        wetness = Maths.Lerp(from.wetness, to.wetness, t);
        hologram = Maths.Lerp(from.hologram, to.hologram, t);
        fog = Maths.Lerp(from.fog, to.fog, t);
        pictureScale = Vector2.Lerp(from.pictureScale, to.pictureScale, t);
        pictureOffset = Vector2.Lerp(from.pictureOffset, to.pictureOffset, t);
    }
}
