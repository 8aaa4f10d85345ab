/*
 * Extends the number helpers to vectors, treating lengths too small to divide by as having no
 * direction.
 */
namespace Scuffle.Platform.Numbers;

public static partial class Maths
{
    /// <summary>
    /// Compared with a length here but with a squared length for quaternions, so changing it moves
    /// the two cut-offs by different amounts.
    /// </summary>
    private const float Tiny = 1e-5f;

    /// <summary>The same direction at length 1; a zero vector stays zero.</summary>
    public static Vector3 Normalized(this Vector3 vector) => vector.Length() is var length and > Tiny ? vector / length : default;

    public static Vector2 Normalized(this Vector2 vector) => vector.Length() is var length and > Tiny ? vector / length : default;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var distance = Vector3.Distance(from, to);
        // The zero test matters when maxStep is negative, which steps away from the target:
        // coinciding points would then divide zero by zero and give NaN.
        return distance == 0f || distance <= maxStep ? to : from + (to - from) / distance * maxStep;
    }

    public static Vector3 ClampLength(Vector3 vector, float max) => vector.Length() > max ? vector.Normalized() * max : vector;

    public static Vector2 ClampLength(Vector2 vector, float max) => vector.Length() > max ? vector.Normalized() * max : vector;

    /// <summary>The angle between two directions, 0..180.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b)) * ToDegrees;
}
