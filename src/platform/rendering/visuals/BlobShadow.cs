namespace Scuffle.Platform.Rendering;

/// <summary>A dark patch on the floor under its object, which shrinks and pales as the object rises.</summary>
public sealed class BlobShadow : Visual
{
    public float radius = 0.55f;
    public float strength = 0.6f;

    /// <summary>What to stay under in place of the object itself, such as a bone.</summary>
    public SceneObject? follow;

    public override void Describe(DrawList list)
    {
        var height = Owner.DrawPosition.Y - list.FloorHeight;
        if (height < -0.5f)
        {
            return;
        }

        var nearness = 1 / (1 + Math.Max(0, height) * 0.22f);
        var size = radius * nearness * MathF.Abs(Owner.WorldScale.Y);
        var centre = (follow.Live() ?? Owner).DrawPosition with { Y = list.FloorHeight };
        list.AddOnFloor(
            centre, new Vector2(size * 1.2f, size), new Colour(0.01f, 0, 0.03f, strength * nearness), new(SpriteShape.Shadow));
    }
}
