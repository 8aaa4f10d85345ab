/*
 * Draws a beam as a camera-facing ribbon whose reach ends at the floor or at its full length, and
 * adds a pool of light if the floor comes first.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>A visible cone of light along its object's forward axis, which leaves a pool where it meets the floor.</summary>
public sealed class LightBeam : Visual
{
    public Colour colour = new(1, 0.95f, 0.8f);
    public float intensity = 1;
    public float length = 8;

    /// <summary>The cone's full opening, in degrees.</summary>
    public float angle = 24;
    public float startRadius = 0.12f;

    public override void Describe(DrawList list)
    {
        const int slices = 6;
        var (start, along) = (Owner.DrawPosition, Owner.Forward);
        // Distance along the beam, not height: 4 m up with along.Y at -0.8 gives 5. The threshold
        // keeps level beams from dividing by zero.
        var toFloor = along.Y < -0.01f ? (list.FloorHeight - start.Y) / along.Y : float.MaxValue;
        var reach = Math.Clamp(toFloor, 0, length);
        var endRadius = startRadius + reach * MathF.Tan(float.DegreesToRadians(angle) / 2);
        var strength = Math.Min(1, colour.A * intensity * 0.45f);

        Span<RibbonPoint> points = stackalloc RibbonPoint[slices + 1];
        for (var i = 0; i <= slices; i++)
        {
            var t = (float)i / slices;
            // Dims steadily, and over the last quarter also runs down to nothing, so the ribbon
            // has no hard end: t = 5/6 gives 0.5 * 0.67 = 0.33.
            var fade = (1 - t * 0.6f) * Math.Min(1, (1 - t) * 4);
            points[i] = new(
                start + along * reach * t, 2.4f * Maths.Lerp(startRadius, endRadius, t), colour.WithAlpha(strength * fade));
        }

        list.AddRibbon(points, SpriteLook.Glow(SpriteShape.Haze));
        if (toFloor is > 0 && toFloor <= length)
        {
            list.AddPool(start + along * reach, endRadius * 1.6f, colour.WithAlpha(Math.Min(1, strength * 1.6f)));
        }
    }
}
