/*
 * Step returns the new value and updates the caller's velocity, which must be kept between calls.
 */
namespace Scuffle.Platform.Cameras;

/// <summary>A critically damped spring: the quickest approach that never overshoots.</summary>
public static class Damping
{
    public static float Step(float value, float goal, ref float velocity, float seconds, float delta)
    {
        // The floor keeps zero seconds from dividing by zero; it becomes a near-instant move.
        var stiffness = 2 / MathF.Max(seconds, 1e-3f);
        var decay = MathF.Exp(-stiffness * delta);
        var gap = value - goal;
        var drift = (velocity + stiffness * gap) * delta;
        velocity = (velocity - stiffness * drift) * decay;
        return goal + (gap + drift) * decay;
    }
}
