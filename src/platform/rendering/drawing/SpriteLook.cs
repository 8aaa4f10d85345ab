namespace Scuffle.Platform.Rendering;

/// <summary>The built-in sprites. Those that point, point to the right; the first four are soft and the rest crisp.</summary>
public enum SpriteShape
{
    Glow, Haze, Shadow, Ripple,
    Disc, Ring, Hoop, Square, Band, Twinkle, Star, Burst, Spark, Rays, Puff, Flame, Drop, Arc, Bolt, Shard, Plus, Chevron, Target,
    Crack, Petal,
}

/// <summary>Floor sprites lie under everything see-through; top sprites ignore depth.</summary>
public enum SpriteLayer
{
    Floor,
    Air,
    Top,
}

public enum SpriteFacing
{
    Camera,

    /// <summary>Flat on the ground.</summary>
    Floor,

    /// <summary>In its object's own x-y plane.</summary>
    Local,

    /// <summary>Towards the camera, and pointing the way it flies.</summary>
    Motion,
}

/// <summary>
/// How a sprite is painted. Ink, core and erosion are shares of a crisp shape's depth, from its edge to its heart.
/// </summary>
public readonly record struct SpriteLook(
    SpriteShape Shape,
    float Additive = 0,
    float Ink = 0,
    float Core = 0,
    float Eroded = 0,
    SpriteLayer Layer = SpriteLayer.Air,
    Picture? Picture = null)
{
    /// <summary>The shapes lie on a square sheet, this many to a row.</summary>
    public const int SheetColumns = 5;

    /// <summary>The share of its cell that a shape fills; the margin keeps its neighbours from bleeding in.</summary>
    public const float CellFill = 0.94f;

    public static SpriteLook Glow(SpriteShape shape) => new(shape, Additive: 1);

    internal Vector4 Style => new(Eroded, Ink, Core, Additive);

    /// <summary>
    /// Whether it is one of the soft shapes, which lie within the circle of their cell and take no core or erosion, and
    /// uninked: an ink under a hundredth shows none.
    /// </summary>
    internal bool IsSoft => Picture is null && Shape <= SpriteShape.Ripple && Ink < 0.01f;

    /// <summary>The texture coordinates of a point of the sprite, given in -1..1 with y up.</summary>
    internal Vector2 Uv(float x, float y)
    {
        var offset = new Vector2(x, -y) / 2;
        var cell = new Vector2((int)Shape % SheetColumns, (int)Shape / SheetColumns);
        return Picture is null ? (cell + new Vector2(0.5f) + offset * CellFill) / SheetColumns : offset + new Vector2(0.5f);
    }
}

public readonly record struct RibbonPoint(Vector3 Position, float Width, Colour Colour);

public readonly record struct SpriteVertex(Vector3 Position, Vector2 Uv, Colour Colour, Vector4 Style);
