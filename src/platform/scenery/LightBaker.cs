/*
 * Multiplies each lit vertex's paint by the light reaching it and writes the result back into the
 * mesh. Bake picks the vertices and LightAt sums ambient, key light and nearby lamps, dimmed by
 * Occlusion; Mute and Soften then adjust the colour. As the paint is overwritten, baking a mesh
 * twice would light it twice.
 */
namespace Scuffle.Platform.Scenery;

/// <summary>Works a set's light into its vertex colours, so that drawing it needs no lighting at all.</summary>
public sealed class LightBaker(Scenery set, IEnumerable<Lamp> lamps, Occlusion occlusion)
{
    private const float StripWidth = 2;

    private readonly Vector3 ambient = set.ambient.ToVector().AsVector3();
    private readonly Vector3 key = set.key.ToVector().AsVector3();
    private readonly Vector3 towardsKey = set.towardsKey.Normalized();

    /// <summary>
    /// Lamps are filed by strips along x, so a vertex tests few of them. A lamp at x 5 with reach 3
    /// spans 2 to 8 and is filed under strips 1 to 4.
    /// </summary>
    private readonly Dictionary<int, Lamp[]> lampsByStrip = lamps
        .SelectMany(lamp => StripsReachedBy(lamp).Select(strip => (strip, lamp)))
        .GroupBy(pair => pair.strip, pair => pair.lamp)
        .ToDictionary(strip => strip.Key, strip => strip.ToArray());

    public void Bake(MeshBuilder mesh)
    {
        var takesLight = new bool[mesh.Vertices.Count];
        foreach (var face in mesh.Faces)
        {
            if (face.Finish is Finish.Solid or Finish.Wet)
            {
                takesLight[face.A] = takesLight[face.B] = takesLight[face.C] = true;
            }
        }

        // Each index is handled once and writes only its own vertex, so the workers need no lock.
        Parallel.For(0, takesLight.Length, index =>
        {
            // Glow blends back towards the bare paint: at 0.25 a quarter of it shows unlit, and
            // from 1 up the vertex is left as it is.
            if (takesLight[index] && mesh.Vertices[index] is { Glow: < 1 } vertex)
            {
                var paint = vertex.Colour.AsVector3();
                var colour = Vector3.Lerp(Soften(Mute(paint * LightAt(vertex.Position, vertex.Normal))), paint, vertex.Glow);
                mesh.Vertices[index] = vertex with { Colour = new Vector4(colour, vertex.Colour.W) };
            }
        });
    }

    private Vector3 LightAt(Vector3 position, Vector3 normal)
    {
        var open = occlusion.Openness(position, normal);
        // Ambient light is full on upward faces and 0.7 on downward ones. Openness counts squared,
        // so 0.5 leaves 0.4 of the light.
        var light =
            (ambient * (0.85f + 0.15f * normal.Y) + key * MathF.Max(0, Vector3.Dot(normal, towardsKey)))
            * (0.2f + 0.8f * open * open);
        foreach (var lamp in lampsByStrip.GetValueOrDefault(Strip(position.X), []))
        {
            var offset = lamp.Position - position;
            // The small addition keeps the division below from being by zero at the lamp itself.
            var distance = offset.Length() + 0.001f;
            if (distance < lamp.Reach)
            {
                // Light wraps a little round the edge, so that a sign also lights the wall that it hangs on.
                var facing = Math.Clamp(0.3f + 0.7f * Vector3.Dot(normal, offset) / distance, 0, 1);
                // Light falls to nothing at the lamp's reach, with no visible edge; halfway there
                // it is a quarter.
                var nearness = 1 - distance / lamp.Reach;
                light += lamp.Colour * (2 * facing * nearness * nearness * (0.45f + 0.55f * open));
            }
        }
        return light;
    }

    private Vector3 Mute(Vector3 colour) => Vector3.Lerp(new(Vector3.Dot(colour, new(0.3f, 0.5f, 0.2f))), colour, set.saturation);

    /// <summary>Eases bright spots towards white's limit without changing their hue.</summary>
    private static Vector3 Soften(Vector3 colour)
    {
        const float Knee = 0.55f;
        var peak = MathF.Max(colour.X, MathF.Max(colour.Y, colour.Z));
        // All channels are scaled alike. A peak of 1 becomes about 0.89, and black returns early,
        // before the division by peak.
        return peak <= Knee ? colour : colour / peak * (Knee + (1 - Knee) * MathF.Tanh((peak - Knee) / (1 - Knee)));
    }

    private static int Strip(float x) => (int)MathF.Floor(x / StripWidth);

    private static IEnumerable<int> StripsReachedBy(Lamp lamp)
    {
        var first = Strip(lamp.Position.X - lamp.Reach);
        return Enumerable.Range(first, Strip(lamp.Position.X + lamp.Reach) - first + 1);
    }
}
