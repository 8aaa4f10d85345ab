/*
 * Checks that a soft sprite can be drawn as an octagon cut to its visible part instead of a whole
 * square. Reach gives how far from the middle a sprite still shows, and AddOctagon turns three
 * corners of the square into triangles, or into none when nothing shows. The tests build corners
 * on a slanted sprite, send them through AddOctagon, and use InSquare to bring the results back to
 * a square with corners at ±1. There they compare coverage with what a sampler would read from the
 * sheet.
 */
using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class SoftSpritesTests
{
    /// <summary>A slanted parallelogram.</summary>
    private static readonly (Vector3 Middle, Vector3 Across, Vector3 Up) Sprite =
        (new(3, 1, -2), new(2, 0, 0.5f), new(0.6f, 1.2f, 0));

    /// <summary>Soft shapes and colours from bright to too faint to show; the last number is how additive it is.</summary>
    public static TheoryData<SpriteShape, Colour, float> Sprites => new()
    {
        { SpriteShape.Glow, new Colour(1, 1, 1, 1), 1 },
        { SpriteShape.Glow, new Colour(0.42f, 0.28f, 0.09f, 1), 1 },
        { SpriteShape.Haze, new Colour(1, 0.42f, 0.08f, 0.08f), 0.7f },
        { SpriteShape.Haze, new Colour(0.78f, 0.78f, 0.9f, 0.005f), 0 },
        { SpriteShape.Shadow, new Colour(0.01f, 0, 0.03f, 0.6f), 0 },
        { SpriteShape.Ripple, new Colour(0.5f, 0.8f, 1, 0.3f), 1 },
        { SpriteShape.Glow, new Colour(0.3f, 0.3f, 0.3f, 0.001f), 1 },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void The_octagon_covers_every_pixel_the_sprite_changes_and_leaves_the_rest(
        SpriteShape shape, Colour colour, float additive)
    {
        var reach = SoftSprites.Reach(shape, colour, additive);
        var triangles = Octagon(shape, colour, additive);

        Assert.InRange(reach, 0, 1.05f);
        // Six triangles fill an octagon, and a sprite with no reach must send nothing at all.
        Assert.Equal(reach == 0 ? 0 : 6, triangles.Length);
        for (var y = -1f; y <= 1; y += 0.01f)
        {
            for (var x = -1f; x <= 1; x += 0.01f)
            {
                var point = new Vector2(x, y);
                var covered = triangles.Any(triangle => Holds(triangle, point));
                // The most that the sprite can change a channel here: its brightest colour when it
                // adds light, or the share of the background it covers when it doesn't. The shadow
                // is nearly black, yet 0.6 * max(0.03, 1 - 0) = 0.6, so it counts as strong.
                var gain = colour.A * Math.Max(Math.Max(colour.R, colour.G), Math.Max(colour.B, 1 - additive)) * Sampled(shape, point);
                Assert.True(covered || gain < SoftSprites.UnseenSteps / 255, $"({x}, {y}) is left out, but adds {gain * 255} of a step");
                // A regular octagon drawn round a circle has its corners about 1.082 times as far
                // out as the circle, so 1.09 leaves just enough room for them and fails a looser
                // shape.
                Assert.True(!covered || point.Length() < reach * 1.09f, $"({x}, {y}) is drawn");
            }
        }
    }

    [Fact]
    public void A_fainter_sprite_covers_less_and_one_too_faint_to_show_none()
    {
        var reaches = new[] { 1, 0.4f, 0.08f, 0.01f, 0.001f }
            .Select(alpha => SoftSprites.Reach(SpriteShape.Glow, new Colour(1, 1, 1, alpha), 1))
            .ToArray();

        // Each reach must be strictly less than the one before, so only the last can be zero.
        Assert.True(reaches.Zip(reaches.Skip(1)).All(pair => pair.First > pair.Second), string.Join(", ", reaches));
        Assert.Equal(0, reaches[^1]);
        Assert.True(reaches[0] > 0.95f, $"a full glow reaches only {reaches[0]}");
    }

    [Fact]
    public void Each_corner_keeps_the_place_and_texture_it_has_on_the_square()
    {
        List<SpriteVertex> sent = [];
        // Three corners settle the parallelogram; the fourth, at (-1, 1), follows from them.
        var (a, b, c) = (Corner(-1, -1), Corner(1, -1), Corner(1, 1));

        SoftSprites.AddOctagon(a, b, c, sent);

        Assert.Equal(18, sent.Count);
        foreach (var corner in sent)
        {
            // New corners lie between the square's own, so each is traced back to its place there,
            // and the texture place expected at that point is worked out afresh.
            var p = InSquare(corner.Position);
            Assert.Equal(Corner(p.X, p.Y).Uv.X, corner.Uv.X, 5);
            Assert.Equal(Corner(p.X, p.Y).Uv.Y, corner.Uv.Y, 5);
            Assert.Equal(a.Colour, corner.Colour);
            Assert.Equal(a.Style, corner.Style);
        }
    }

    private static SpriteVertex Corner(float x, float y) => Corner(x, y, SpriteShape.Glow, new Colour(1, 0.5f, 0.25f, 0.8f), 1);

    /// <summary>A corner of the sprite, with its texture place as the sheet has it for the shape.</summary>
    private static SpriteVertex Corner(float x, float y, SpriteShape shape, Colour colour, float additive) => new(
        Sprite.Middle + Sprite.Across * x + Sprite.Up * y, UvOf(shape, x, y), colour, new Vector4(0, 0, 0, additive));

    private static Vector2 UvOf(SpriteShape shape, float x, float y)
    {
        // Shapes fill the sheet's cells row by row, so the remainder gives the column and the
        // quotient the row.
        var cell = new Vector2((int)shape % SpriteLook.SheetColumns, (int)shape / SpriteLook.SheetColumns);
        // Up on the sprite is towards smaller v on the sheet, hence -y. The cell's middle stands
        // for (0, 0), and ±1 reaches CellFill / 2 of a cell from it.
        return (cell + new Vector2(0.5f) + new Vector2(x, -y) / 2 * SpriteLook.CellFill) / SpriteLook.SheetColumns;
    }

    private static Vector2[][] Octagon(SpriteShape shape, Colour colour, float additive)
    {
        List<SpriteVertex> sent = [];
        SoftSprites.AddOctagon(
            Corner(-1, -1, shape, colour, additive), Corner(1, -1, shape, colour, additive), Corner(1, 1, shape, colour, additive), sent);
        return [.. sent.Select(corner => InSquare(corner.Position)).Chunk(3)];
    }

    /// <summary>The sheet's blue at a point of the shape's square, blended from its four nearest texels as a sampler does.</summary>
    private static float Sampled(SpriteShape shape, Vector2 point)
    {
        // The same mapping as UvOf, but within one cell and in texels. Half a texel comes off
        // because a texel's value belongs to its middle, so whole numbers fall on middles and the
        // fractions are the blend weights.
        var texel = (point * new Vector2(1, -1) * SpriteLook.CellFill / 2 + new Vector2(0.5f)) * SoftSprites.CellTexels - new Vector2(0.5f);
        var (column, row) = ((int)MathF.Floor(texel.X), (int)MathF.Floor(texel.Y));
        var (across, up) = (texel.X - column, texel.Y - row);
        float At(int x, int y) => SoftSprites.Texel(SoftSprites.Softness(shape, SoftSprites.InSquare(x, y))) / 255f;
        return float.Lerp(
            float.Lerp(At(column, row), At(column + 1, row), across), float.Lerp(At(column, row + 1), At(column + 1, row + 1), across), up);
    }

    /// <summary>Where a point of the sprite's plane lies in its square, whose corners are at ±1.</summary>
    private static Vector2 InSquare(Vector3 place)
    {
        // Across and Up are not at right angles (their dot product is 1.2), so projecting on each
        // alone would mix them. Solving the two equations together undoes that: an offset equal to
        // Across gives (1, 0).
        var offset = place - Sprite.Middle;
        var (aa, au, uu) = (Sprite.Across.LengthSquared(), Vector3.Dot(Sprite.Across, Sprite.Up), Sprite.Up.LengthSquared());
        var (oa, ou) = (Vector3.Dot(offset, Sprite.Across), Vector3.Dot(offset, Sprite.Up));
        var det = aa * uu - au * au;
        return new Vector2((oa * uu - ou * au) / det, (ou * aa - oa * au) / det);
    }

    private static bool Holds(Vector2[] triangle, Vector2 point)
    {
        var sides = Enumerable.Range(0, 3)
            .Select(i => Vector2.Cross(triangle[(i + 1) % 3] - triangle[i], point - triangle[i]))
            .ToArray();
        // Either winding is accepted, and the small tolerance keeps points on an edge shared by
        // two triangles from falling between them.
        return sides.All(side => side >= -1e-5f) || sides.All(side => side <= 1e-5f);
    }
}
