namespace Scuffle.Platform.Rendering;

public sealed partial class DrawList
{
    /// <summary>How far floor sprites hover, to stay clear of the floor and its markings.</summary>
    public const float FloorGap = 0.025f;

    private readonly SpriteBatch[] batches = [new(), new(), new()];

    public SpriteBatch Sprites(SpriteLayer layer) => batches[(int)layer];

    /// <summary>The directions of a sprite's right and top, as long as its object's scale.</summary>
    public (Vector3 Right, Vector3 Up) Axes(SpriteFacing facing, in Matrix4x4 world)
    {
        var (x, y) = (world.X.AsVector3(), world.Y.AsVector3());
        return facing switch
        {
            SpriteFacing.Local => (-x, y),
            SpriteFacing.Floor => (-Vector3.UnitX * x.Length(), -Vector3.UnitZ * y.Length()),
            _ => (View.Right * x.Length(), View.Up * y.Length()),
        };
    }

    /// <summary>
    /// Adds a sprite that reaches <paramref name="right"/> and <paramref name="up"/> from its centre, and as far back.
    /// </summary>
    public void AddSprite(Vector3 centre, Vector3 right, Vector3 up, Colour colour, in SpriteLook look)
    {
        if (colour.A <= 0.002f || !View.Sees(centre, Vector3.Abs(right) + Vector3.Abs(up)))
        {
            return;
        }

        centre.Y += look.Layer == SpriteLayer.Floor ? FloorGap : 0;
        var style = look.Style;
        Sprites(look.Layer).Add(
            look.Picture,
            new(centre - right - up, look.Uv(-1, -1), colour, style),
            new(centre + right - up, look.Uv(1, -1), colour, style),
            new(centre + right + up, look.Uv(1, 1), colour, style),
            new(centre - right + up, look.Uv(-1, 1), colour, style),
            look.IsSoft);
    }

    public void AddOnFloor(Vector3 centre, Vector2 radii, Colour colour, SpriteLook look) =>
        AddSprite(centre, -Vector3.UnitX * radii.X, -Vector3.UnitZ * radii.Y, colour, look with { Layer = SpriteLayer.Floor });

    /// <summary>A soft ball of light, as strong as the colour's alpha.</summary>
    public void AddHalo(Vector3 centre, float radius, Colour colour) =>
        AddSprite(centre, View.Right * radius, View.Up * radius, colour, SpriteLook.Glow(SpriteShape.Glow));

    /// <summary>A soft patch of light on the ground.</summary>
    public void AddPool(Vector3 centre, float radius, Colour colour) =>
        AddOnFloor(centre, new Vector2(radius), colour, SpriteLook.Glow(SpriteShape.Glow));

    /// <summary>A band through the points, turned to the camera and painted with the cross-section of the look's shape.</summary>
    public void AddRibbon(ReadOnlySpan<RibbonPoint> points, in SpriteLook look)
    {
        SpriteVertex lastLeft = default, lastRight = default;
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            var along = points[Math.Min(i + 1, points.Length - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            var side = Vector3.Cross(along, point.Position - View.Position).Normalized() * point.Width / 2;
            var left = new SpriteVertex(point.Position + side, look.Uv(0, 1), point.Colour, look.Style);
            var right = new SpriteVertex(point.Position - side, look.Uv(0, -1), point.Colour, look.Style);
            if (i > 0)
            {
                Sprites(look.Layer).Add(look.Picture, lastLeft, lastRight, right, left);
            }

            (lastLeft, lastRight) = (left, right);
        }
    }
}
