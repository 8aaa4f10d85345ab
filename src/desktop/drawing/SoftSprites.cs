namespace Scuffle.Desktop;

/// <summary>
/// A soft shape of the sprite sheet fades out towards the circle of its square, so a soft sprite need only cover an
/// octagon round the part of that circle where it still shows: without a graphics card every pixel costs, and a faint
/// glow or haze shows only near its middle.
/// </summary>
public static class SoftSprites
{
    /// <summary>The sheet's texels round a shape's middle, across and up.</summary>
    public const int CellTexels = 128;

    /// <summary>
    /// The most that a pixel may add, in steps of a target with eight bits a channel, and still leave it as it was: the
    /// blend rounds it away. Kept under half a step, so that no rounding anywhere can bring it back.
    /// </summary>
    public const float UnseenSteps = 0.45f;

    /// <summary>A sample blends the four texels round it, none farther off than this, as a share of the radius.</summary>
    private static readonly float Blended = MathF.Sqrt(2) * 2 / (CellTexels * SpriteLook.CellFill);

    /// <summary>
    /// For each soft shape and each value of a texel (256 for more than any), how far from the middle the farthest texel
    /// lies that holds as much or more; -1 for none.
    /// </summary>
    private static readonly float[][] Farthest = [.. Enumerable.Range(0, (int)SpriteShape.Ripple + 1).Select(FarthestOf)];

    /// <summary>
    /// How much of the light a soft shape gives, in the sheet's blue, at a point of its square whose corners lie at ±1.
    /// </summary>
    public static float Softness(SpriteShape shape, Vector2 p) => shape switch
    {
        SpriteShape.Glow => MathF.Pow(Math.Max(0, 1 - p.Length()), 2),
        SpriteShape.Haze => Ease(1 - p.Length()),
        SpriteShape.Shadow => Ease((1 - p.Length()) * 2.6f),
        SpriteShape.Ripple => MathF.Pow(Math.Min(1, p.Length() / 0.93f), 5) * Ease((1 - p.Length()) * 14),
        _ => 0,
    };

    /// <summary>A value of 0..1 as a texel of the sheet holds it.</summary>
    public static int Texel(float value) => (int)(Math.Clamp(value, 0, 1) * 255 + 0.5f);

    /// <summary>The middle of a texel of a cell of the sheet, in the square of the shape drawn there.</summary>
    public static Vector2 InSquare(int column, int row) =>
        (new Vector2(column + 0.5f, row + 0.5f) / CellTexels - new Vector2(0.5f)) * new Vector2(2, -2) / SpriteLook.CellFill;

    /// <summary>
    /// How far out, as a share of the radius, a soft sprite of this colour can change a pixel; 0 when it changes none. A
    /// pixel gains the sheet's blue times the alpha, times the brightest of the colour or, unless the sprite is additive,
    /// of the alpha it covers with.
    /// </summary>
    public static float Reach(SpriteShape shape, Colour colour, float additive)
    {
        var strength = colour.A * Math.Max(Math.Max(colour.R, colour.G), Math.Max(colour.B, 1 - additive));
        if (strength <= 0)
        {
            return 0;
        }

        // Texels under this value give less than the unseen share, however they are blended.
        var shown = (int)Math.Min(256, MathF.Floor(UnseenSteps / strength) + 1);
        var farthest = Farthest[(int)shape][shown];
        return farthest < 0 ? 0 : farthest + Blended;
    }

    /// <summary>
    /// Adds the triangles of the octagon round the part of a soft sprite that shows, within the parallelogram whose first
    /// three corners are given, in order round it; none if nothing of it shows. Colour and style are the first corner's;
    /// place and texture are spread over it as over the parallelogram.
    /// </summary>
    public static void AddOctagon(SpriteVertex a, SpriteVertex b, SpriteVertex c, List<SpriteVertex> into)
    {
        var (middle, across, up) = ((a.Position + c.Position) / 2, (b.Position - a.Position) / 2, (c.Position - b.Position) / 2);
        var (uvMiddle, uvAcross, uvUp) = ((a.Uv + c.Uv) / 2, (b.Uv - a.Uv) / 2, (c.Uv - b.Uv) / 2);
        var (column, row) = ((int)(uvMiddle.X * SpriteLook.SheetColumns), (int)(uvMiddle.Y * SpriteLook.SheetColumns));
        var reach = Reach((SpriteShape)(row * SpriteLook.SheetColumns + column), a.Colour, a.Style.W);
        if (reach <= 0)
        {
            return;
        }

        SpriteVertex At(Vector2 p) =>
            a with { Position = middle + across * p.X + up * p.Y, Uv = uvMiddle + uvAcross * p.X + uvUp * p.Y };

        // Straight sides as far out as the reach, within the square; slanted ones that far from the middle.
        var side = Math.Min(reach, 1);
        var corner = MathF.Sqrt(2) * reach - side;
        ReadOnlySpan<Vector2> octagon =
        [
            new(-corner, -side), new(corner, -side), new(side, -corner), new(side, corner),
            new(corner, side), new(-corner, side), new(-side, corner), new(-side, -corner),
        ];
        var hub = At(octagon[0]);
        for (var i = 2; i < octagon.Length; i++)
        {
            into.Add(hub);
            into.Add(At(octagon[i - 1]));
            into.Add(At(octagon[i]));
        }
    }

    private static float[] FarthestOf(int shape)
    {
        var farthest = new float[257];
        Array.Fill(farthest, -1f);
        for (var row = 0; row < CellTexels; row++)
        {
            for (var column = 0; column < CellTexels; column++)
            {
                var p = InSquare(column, row);
                var value = Texel(Softness((SpriteShape)shape, p));
                farthest[value] = Math.Max(farthest[value], p.Length());
            }
        }

        for (var value = 254; value >= 0; value--)
        {
            farthest[value] = Math.Max(farthest[value], farthest[value + 1]);
        }

        return farthest;
    }

    internal static float Ease(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);
}
