namespace Scuffle.Platform.Interface;

/// <summary>A colour that runs from <c>Near</c> at <c>Start</c> to <c>Far</c> one <c>Direction</c> further on.</summary>
internal readonly record struct Shade(Vector4 Near, Vector4 Far, Vector2 Start, Vector2 Direction)
{
    public Shade(Vector4 flat)
        : this(flat, flat, Vector2.Zero, Vector2.UnitY)
    {
    }

    public Vector4 At(Vector2 point) => Near + (Far - Near) * (Vector2.Dot(point - Start, Direction) / Direction.LengthSquared());

    public Shade Times(Vector4 tint) => this with { Near = Near * tint, Far = Far * tint };
}
