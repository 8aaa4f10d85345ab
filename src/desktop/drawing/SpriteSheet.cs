/*
 * Computes a square sheet of sprite cells on the processor, one cell for each shape, from formulas
 * rather than image files. Paint turns each pixel into a cell number and a point within that cell,
 * then stores depth, shade and softness in the first three channels. Depth picks the formula of a
 * shape, and the helpers below it serve the shapes that need more than a line. The formulas share
 * one convention: 1 at the heart, 0 on the outline and negative outside, within a square reaching
 * about 1 each way from its middle.
 */
using Raylib_cs;

namespace Scuffle.Desktop;

/// <summary>
/// Paints the built-in sprites. A crisp shape is stored as the depth inside it, 0 at its edge and 1 at its heart,
/// so it stays sharp at any size and can be inked, given a white core and eroded.
/// </summary>
internal static class SpriteSheet
{
    private const int CellPixels = SoftSprites.CellTexels;

    /// <summary>
    /// Circles that make up the cloud: X and Y are the centre, Z is the radius.
    /// </summary>
    private static readonly Vector3[] PuffBalls =
    [
        new(0, 0, 0.62f), new(-0.5f, -0.12f, 0.42f), new(0.52f, -0.1f, 0.42f),
        new(-0.24f, 0.46f, 0.42f), new(0.3f, 0.42f, 0.38f), new(0.05f, -0.48f, 0.4f),
    ];

    private static readonly Vector2[] BoltPath =
        [new(-0.97f, 0.05f), new(-0.45f, 0.2f), new(-0.36f, -0.14f), new(0.25f, 0.16f), new(0.2f, -0.2f), new(0.97f, -0.02f)];

    public static Texture2D Paint()
    {
        const int side = CellPixels * SpriteLook.SheetColumns;
        return Textures.Paint(side, side, (x, y) =>
        {
            // Cells are numbered along each row, so column 2 of row 1 is shape SheetColumns + 2.
            // The order of SpriteShape therefore decides where each sprite lies.
            var shape = (SpriteShape)(y / CellPixels * SpriteLook.SheetColumns + x / CellPixels);
            var p = SoftSprites.InSquare(x % CellPixels, y % CellPixels);
            // Depth is squeezed so that the outline lands on 0.25, not 0. That leaves room for
            // depths down to -1/3 outside the shape, and a smooth slope across its edge. Whatever
            // reads the sheet must undo the same scale.
            return new Vector4(0.25f + 0.75f * Depth(shape, p), Shade(shape, p), SoftSprites.Softness(shape, p), 1);
        });
    }

    /// <summary>
    /// The puff's shade reads its depth at a shifted point, which moves the bright middle to
    /// (-0.16, 0.24) and leaves the opposite rim darker. The shard is split by a slanting line into
    /// a bright and a dim face.
    /// </summary>
    private static float Shade(SpriteShape shape, Vector2 p) => shape switch
    {
        SpriteShape.Puff => 0.72f + 0.28f * SoftSprites.Ease(Puff(p + new Vector2(0.16f, -0.24f)) * 14),
        SpriteShape.Shard => p.Y > p.X * 0.35f ? 1 : 0.68f,
        _ => 1,
    };

    private static float Depth(SpriteShape shape, Vector2 p)
    {
        var (r, a) = (p.Length(), Vector2.Abs(p));
        // The angle in whole turns, from the +Y axis towards +X. Atan2 gives -0.5 to 0.5, and
        // adding 1 makes it 0.5 to 1.5, so the rounded spoke numbers taken from it stay positive
        // and their remainders can go to Jitter.
        var turn = MathF.Atan2(p.X, p.Y) / MathF.Tau + 1;
        // Bands divide the distance from their centre line by half their width: Ring runs from
        // 0.75 to 0.97 about 0.86. Arc is what lies inside one circle and outside another shifted
        // left, 0.33 thick at its widest, hence 0.165. Flame turns the teardrop so that its point
        // is at +Y, with a sway that fades to nothing at the round end.
        return shape switch
        {
            SpriteShape.Disc => 1 - r / 0.97f,
            SpriteShape.Ring => 1 - MathF.Abs(r - 0.86f) / 0.11f,
            SpriteShape.Hoop => 1 - MathF.Abs(r - 0.93f) / 0.045f,
            SpriteShape.Square => 1 - Math.Max(a.X, a.Y) / 0.97f,
            SpriteShape.Band => Math.Min(1 - a.Y / 0.95f, (0.98f - a.X) * 8),
            SpriteShape.Twinkle => 1 - MathF.Pow(MathF.Pow(a.X, 0.55f) + MathF.Pow(a.Y, 0.55f), 1.8f),
            SpriteShape.Star => Spikes(r, turn, 5, 0.46f, 0),
            SpriteShape.Burst => Spikes(r, turn, 11, 0.44f, 0.38f),
            SpriteShape.Spark => 1 - a.Y / 0.9f - (p.X > 0.5f ? (p.X - 0.5f) / 0.48f : (0.5f - p.X) / 1.48f),
            SpriteShape.Rays => Rays(r, turn),
            SpriteShape.Puff => Puff(p),
            SpriteShape.Flame => Teardrop(new Vector2(-p.Y, p.X + 0.2f * MathF.Sin(p.Y * 4.5f) * (p.Y + 1) / 2), 0.6f),
            SpriteShape.Drop => Teardrop(p, 0.5f),
            SpriteShape.Arc => Math.Min(0.97f - r, (p + new Vector2(0.36f, 0)).Length() - 1) / 0.165f,
            SpriteShape.Bolt => 1 - a.X * a.X - DistanceToPath(p, BoltPath) / 0.085f,
            SpriteShape.Shard => Math.Min(
                Math.Min(0.42f + p.Y - 0.2f * p.X, 0.5f - 0.62f * p.X - 0.8f * p.Y), 0.62f + 0.95f * p.X - 0.3f * p.Y) * 2,
            SpriteShape.Plus => Math.Min(0.32f - Math.Min(a.X, a.Y), 0.92f - Math.Max(a.X, a.Y)) / 0.32f,
            SpriteShape.Chevron => Math.Min(0.34f - MathF.Abs(p.X + a.Y * 0.9f - 0.45f), (0.9f - a.Y) * 1.3f) / 0.34f,
            SpriteShape.Target => Math.Max(
                1 - MathF.Abs(r - 0.92f) / 0.055f, Math.Min(0.07f - Math.Min(a.X, a.Y), 0.2f - MathF.Abs(r - 0.68f)) / 0.07f),
            SpriteShape.Crack => Crack(r, turn),
            SpriteShape.Petal => 1 - a.Y / 0.55f - p.X * p.X * 1.1f,
            _ => -1,
        };
    }

    /// <summary>A star with straight sides, whose points fall short of the edge by up to <paramref name="unevenness"/>.</summary>
    private static float Spikes(float r, float turn, int points, float inner, float unevenness)
    {
        // Near the seam, where turn jumps from 1.5 to 0.5, the remainder gives the same point the
        // same number on both sides.
        var nearest = MathF.Round(turn * points);
        var tip = 0.98f - unevenness * Jitter((int)nearest % points);
        var (off, half) = (MathF.Abs(turn * points - nearest) * MathF.Tau / points, MathF.PI / points);
        // The distance to the straight side from tip to notch, in polar form. It gives tip when
        // off is 0 and inner when off equals half, so neighbouring points of unequal length still
        // meet at the notch.
        var edge = tip * inner * MathF.Sin(half) / (tip * MathF.Sin(off) + inner * MathF.Sin(half - off));
        return 1 - r / edge;
    }

    private static float Rays(float r, float turn)
    {
        const int rays = 14;
        var nearest = MathF.Round(turn * rays);
        var start = 0.35f + 0.3f * Jitter((int)nearest % rays);
        var along = (r - start) / (0.98f - start);
        // The first part is 0 at both ends of a ray and peaks at 1 where along is 5/7. Multiplying
        // the angle by r turns it into a length, so a ray keeps its width instead of fanning out.
        return Math.Min(along * 1.4f, (1 - along) * 3.5f) - MathF.Abs(turn * rays - nearest) * MathF.Tau / rays * r / 0.035f;
    }

    private static float Crack(float r, float turn)
    {
        const int cracks = 7;
        // The zigzag swings each crack by up to 0.125 of the gap between cracks as r grows, and
        // Jitter shifts its phase so that neighbours do not bend in step.
        var bent =
            turn * cracks + (MathF.Abs((r * 4 + Jitter((int)MathF.Round(turn * cracks) % cracks)) % 1 - 0.5f) - 0.25f) * 0.5f;
        return 1 - r / 0.95f - MathF.Abs(bent - MathF.Round(bent)) * MathF.Tau / cracks * r / 0.07f;
    }

    private static float Puff(Vector2 p)
    {
        // Measured along the ray from the middle, so that an eroding cloud keeps its shape.
        var (ray, edge) = (p.Normalized(), 0.5f);
        foreach (var ball in PuffBalls)
        {
            // Solves for where the ray leaves the circle; inside is negative when the ray's line
            // misses it. The first ball gives 0.62 squared, so an edge of 0.62, and the farthest
            // exit over the balls wins.
            var along = Vector2.Dot(ray, ball.AsVector2());
            var inside = ball.Z * ball.Z - ball.AsVector2().LengthSquared() + along * along;
            edge = inside > 0 ? Math.Max(edge, along + MathF.Sqrt(inside)) : edge;
        }

        return 1 - p.Length() / edge;
    }

    /// <summary>Round at the right, drawn out to a point at the left.</summary>
    private static float Teardrop(Vector2 p, float radius)
    {
        // With a radius of 0.5 the head's centre is at 0.46, and tail runs from 0 there to 1 at x
        // = -0.98. Both branches equal 1 - |y| / radius where tail is 0, so no seam shows.
        var head = 0.96f - radius;
        var tail = (head - p.X) / (head + 0.98f);
        return tail <= 0
            ? 1 - Vector2.Distance(p, new Vector2(head, 0)) / radius
            : (1 - tail) * (1 + tail * (1 - tail)) - MathF.Abs(p.Y) / radius;
    }

    private static float DistanceToPath(Vector2 p, Vector2[] path)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var step = path[i] - path[i - 1];
            // Clamping keeps the nearest point on the segment rather than on its endless line. Two
            // equal points in a row would divide by zero.
            var along = Math.Clamp(Vector2.Dot(p - path[i - 1], step) / step.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(p, path[i - 1] + step * along));
        }

        return nearest;
    }

    /// <summary>
    /// Repeatable scatter from 0 up to 1: indexes 0, 1, 2 and 3 give 0, 0.618, 0.236 and 0.854. The
    /// sheet thus comes out the same on each run.
    /// </summary>
    private static float Jitter(int index) => index * 0.618034f % 1;
}
