using Scuffle.Desktop;

namespace Scuffle.Tests.Desktop;

public sealed class SoftSpritesTests
{
    /// <summary>A slanted parallelogram, with texture places as a sprite of the sheet has them, but stretched apart.</summary>
    private static readonly (Vector3 Middle, Vector3 Across, Vector3 Up) Sprite =
        (new(3, 1, -2), new(2, 0, 0.5f), new(0.6f, 1.2f, 0));

    [Fact]
    public void The_octagon_covers_the_whole_circle_of_the_square_and_leaves_its_corners()
    {
        var triangles = Octagon();

        for (var y = -1f; y <= 1; y += 0.05f)
        {
            for (var x = -1f; x <= 1; x += 0.05f)
            {
                var (covered, radius) = (triangles.Any(triangle => Holds(triangle, new Vector2(x, y))), new Vector2(x, y).Length());
                Assert.True(covered || radius > SoftSprites.Reach, $"({x}, {y}) is left out");
                Assert.True(!covered || radius < SoftSprites.Reach * 1.09f, $"({x}, {y}) is drawn");
            }
        }
    }

    [Fact]
    public void Each_corner_keeps_the_place_and_texture_it_has_on_the_square()
    {
        List<SpriteVertex> sent = [];
        var (a, b, c) = (Corner(-1, -1), Corner(1, -1), Corner(1, 1));

        SoftSprites.AddOctagon(a, b, c, sent);

        Assert.Equal(18, sent.Count);
        foreach (var corner in sent)
        {
            var p = InSquare(corner.Position);
            Assert.Equal(Corner(p.X, p.Y).Uv.X, corner.Uv.X, 5);
            Assert.Equal(Corner(p.X, p.Y).Uv.Y, corner.Uv.Y, 5);
            Assert.Equal(a.Colour, corner.Colour);
            Assert.Equal(a.Style, corner.Style);
        }
    }

    private static SpriteVertex Corner(float x, float y) => new(
        Sprite.Middle + Sprite.Across * x + Sprite.Up * y, new Vector2(0.5f + 0.2f * x, 0.3f - 0.1f * y),
        new Colour(1, 0.5f, 0.25f, 0.8f), new Vector4(0, 0, 0, 1));

    private static Vector2[][] Octagon()
    {
        List<SpriteVertex> sent = [];
        SoftSprites.AddOctagon(Corner(-1, -1), Corner(1, -1), Corner(1, 1), sent);
        return [.. sent.Select(corner => InSquare(corner.Position)).Chunk(3)];
    }

    /// <summary>Where a point of the sprite's plane lies in its square, whose corners are at ±1.</summary>
    private static Vector2 InSquare(Vector3 place)
    {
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
        return sides.All(side => side >= -1e-5f) || sides.All(side => side <= 1e-5f);
    }
}
