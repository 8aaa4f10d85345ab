/*
 * Works out a particle's position and velocity from its age, with no state kept between frames. Of
 * takes a direction from Heading, adds the distance flown, turns the sum into world space and only
 * then applies gravity and the floor. Random values come from the caller's scatter, so changing
 * the order of the draws changes how every particle looks.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>Where a particle is at a given age, in closed form.</summary>
internal static class Flight
{
    /// <param name="turn">Its place, 0..1, in an even fan of directions.</param>
    public static (Vector3 Position, Vector3 Velocity) Of(
        Emitter layer, ref Scatter scatter, float turn, float age, in Matrix4x4 world, Vector3 origin, float floorHeight)
    {
        var heading = Heading(layer, ref scatter, turn);
        var inBox = new Vector3(scatter.Signed(), scatter.Signed(), scatter.Signed()) * layer.box / 2;
        var speed = scatter.In(layer.speed);
        var slowed = MathF.Exp(-layer.drag * age);
        // Speed that decays as e^(-drag * age) adds up to this: speed 6 and drag 3 level off at 2
        // m. Without drag the quotient would be 0 / 0.
        var travelled = scatter.In(layer.radius) + speed * (layer.drag > 0 ? (1 - slowed) / layer.drag : age);
        var phase = scatter.Next() * MathF.Tau + age * 3;
        var swayed = layer.sway == 0 ? default : new Vector3(MathF.Sin(phase), 0, MathF.Cos(phase * 0.7f)) * layer.sway;

        var pull = layer.gravity * world.Y.AsVector3().Length();
        var position = origin + Vector3.TransformNormal(layer.at + inBox + swayed + heading * travelled, world);
        // Without speed the heading stands in, so that motion facing still has a direction to
        // point in.
        var velocity = Vector3.TransformNormal(heading * (speed == 0 ? 1 : speed * slowed), world);
        position.Y -= pull * age * age / 2;
        velocity.Y -= pull * age;
        if (layer.facing == SpriteFacing.Floor)
        {
            position.Y = floorHeight;
        }
        else if (pull > 0 && origin.Y > floorHeight - 0.5f)
        {
            // An effect that starts further below the floor falls freely instead of having its
            // particles jump up to it.
            position.Y = Math.Max(position.Y, floorHeight + 0.05f);
        }

        return (position, velocity);
    }

    private static Vector3 Heading(Emitter layer, ref Scatter scatter, float turn)
    {
        var axis = layer.direction.Normalized();
        var spread = float.DegreesToRadians(layer.spread);
        var fanned = (turn * 2 - 1 + scatter.Signed() * 0.7f / Math.Max(4, layer.count)) * spread;
        switch (layer.fan)
        {
            case Fan.Flat:
                return Vector3.Transform(axis, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fanned));
            case Fan.Floor:
                // Turning a vertical axis about Y leaves it unchanged, and the particles would all
                // fly one way.
                var level = axis.X == 0 && axis.Z == 0 ? Vector3.UnitX : axis;
                return Vector3.Transform(level, Quaternion.CreateFromAxisAngle(Vector3.UnitY, fanned));
            default:
                var side = Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized();
                side = Vector3.Transform(side, Quaternion.CreateFromAxisAngle(axis, turn * MathF.Tau));
                // Even steps of the cosine cover the cap evenly: a spread of 180 runs from 1 to
                // -1, the whole sphere.
                var along = float.Lerp(1, MathF.Cos(spread), scatter.Next());
                return axis * along + side * MathF.Sqrt(Math.Max(0, 1 - along * along));
        }
    }
}
