namespace Scuffle.Desktop;

/// <summary>
/// A soft shape of the sprite sheet lies within the circle of its square, so a soft sprite need only cover the octagon
/// round that circle: without a graphics card every pixel costs, and the corners cut off are a seventh of the square.
/// </summary>
public static class SoftSprites
{
    /// <summary>
    /// How far out the slanted sides lie, as a share of the radius: past that, each texel that a sample blends is blank.
    /// </summary>
    public const float Reach = 1.03f;

    private static readonly float Corner = MathF.Sqrt(2) * Reach - 1;

    /// <summary>The corners of the octagon in a square whose own corners lie at ±1, in order round it.</summary>
    private static readonly Vector2[] Octagon =
    [
        new(-Corner, -1), new(Corner, -1), new(1, -Corner), new(1, Corner),
        new(Corner, 1), new(-Corner, 1), new(-1, Corner), new(-1, -Corner),
    ];

    /// <summary>
    /// Adds the triangles of the octagon within the parallelogram whose first three corners are given, in order round it.
    /// Colour and style are the first corner's; place and texture are spread over it as over the parallelogram.
    /// </summary>
    public static void AddOctagon(SpriteVertex a, SpriteVertex b, SpriteVertex c, List<SpriteVertex> into)
    {
        var (middle, across, up) = ((a.Position + c.Position) / 2, (b.Position - a.Position) / 2, (c.Position - b.Position) / 2);
        var (uvMiddle, uvAcross, uvUp) = ((a.Uv + c.Uv) / 2, (b.Uv - a.Uv) / 2, (c.Uv - b.Uv) / 2);
        SpriteVertex At(Vector2 p) =>
            a with { Position = middle + across * p.X + up * p.Y, Uv = uvMiddle + uvAcross * p.X + uvUp * p.Y };

        var hub = At(Octagon[0]);
        for (var i = 2; i < Octagon.Length; i++)
        {
            into.Add(hub);
            into.Add(At(Octagon[i - 1]));
            into.Add(At(Octagon[i]));
        }
    }
}
