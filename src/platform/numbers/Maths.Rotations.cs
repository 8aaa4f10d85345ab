namespace Scuffle.Platform.Numbers;

// Yaw 0 faces +z and 90 faces +x; a positive pitch looks down. In a product a * b, b turns first.
public static partial class Maths
{
    /// <summary>Roll about z, then pitch about x, then yaw about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * ToRadians, pitch * ToRadians, roll * ToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion AboutAxis(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * ToRadians);

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>A unit rotation; an all-zero quaternion means no turn.</summary>
    public static Quaternion Normalized(this Quaternion rotation) =>
        rotation.LengthSquared() > Tiny ? Quaternion.Normalize(rotation) : Quaternion.Identity;

    /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var forward = rotation.Rotate(Vector3.UnitZ);
        var right = rotation.Rotate(Vector3.UnitX);
        var level = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
        var pitch = MathF.Atan2(-forward.Y, level);
        var isVertical = level < 1e-4f;
        var yaw = isVertical ? MathF.Atan2(-right.Z, right.X) : MathF.Atan2(forward.X, forward.Z);
        var roll = isVertical ? 0f : MathF.Atan2(right.Y, rotation.Rotate(Vector3.UnitY).Y);
        return new Vector3(Readable(pitch), Readable(yaw), Readable(roll));
    }

    /// <summary>The rotation that points +z along a direction, keeping +y as near to up as it can.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        if (z == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var x = Vector3.Cross(up, z).Normalized();
        x = x == Vector3.Zero ? Perpendicular(z) : x;
        var y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(axes);
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * ToDegrees;

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees) =>
        Angle(from, to) is var angle && angle <= maxDegrees ? to : Slerp(from, to, maxDegrees / angle);

    /// <summary>
    /// Turns a direction towards another, keeping its length. Opposite level directions turn about the vertical.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxDegrees)
    {
        if (to == Vector3.Zero)
        {
            return from;
        }

        if (Angle(from, to) <= maxDegrees)
        {
            return to.Normalized() * from.Length();
        }

        var axis = Vector3.Cross(from.Normalized(), to.Normalized()).Normalized();
        if (axis == Vector3.Zero)
        {
            axis = Vector3.Cross(from, Perpendicular(from));
        }

        return AboutAxis(axis, maxDegrees).Rotate(from);
    }

    private static Vector3 Perpendicular(Vector3 direction) =>
        Vector3.Cross(Vector3.UnitY, direction).Normalized() is var side && side != Vector3.Zero ? side : Vector3.UnitX;

    // Rounding keeps float noise from reading a quarter turn as 89.99999, or no turn as 359.99999.
    private static float Readable(float radians) => (float)(Math.Round(radians * (180.0 / Math.PI) + 360.0, 3) % 360.0);
}
