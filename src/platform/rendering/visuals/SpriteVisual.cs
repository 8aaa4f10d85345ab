namespace Scuffle.Platform.Rendering;

/// <summary>
/// A flat picture or shape in the world. Unless it faces the camera, it reads the right way round from its +z side.
/// </summary>
public sealed class SpriteVisual : Visual
{
    public Picture? picture;

    /// <summary>Shown when there is no picture.</summary>
    public SpriteShape shape = SpriteShape.Disc;
    public Colour colour = Colour.White;
    public Vector2 size = Vector2.One;
    public SpriteFacing facing = SpriteFacing.Local;
    public float additive;
    public float ink;

    /// <summary>Drawn over whatever stands in front of it.</summary>
    public bool onTop;

    public override void Describe(DrawList list)
    {
        var world = Owner.DrawMatrix;
        var (right, up) = list.Axes(facing, world);
        var layer = onTop ? SpriteLayer.Top : facing == SpriteFacing.Floor ? SpriteLayer.Floor : SpriteLayer.Air;
        var look = new SpriteLook(shape, additive, ink, Layer: layer, Picture: picture);
        list.AddSprite(world.Translation, right * size.X / 2, up * size.Y / 2, colour, look);
    }
}
