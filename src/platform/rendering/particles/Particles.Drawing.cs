/*
 * Rebuilds an effect's living particles from its age at each draw and adds them to the list as
 * sprites. Describe notes where the effect is now, then goes through the burst and stream of each
 * layer; DescribeParticle gets the motion from Flight and adds roll, size and colour. No particle
 * is stored: the play's seed, the layer and the particle's index pick its random values.
 */
namespace Scuffle.Platform.Rendering;

public sealed partial class Particles
{
    [NotCopied]
    private Birthplaces? birthplaces;

    public override void Describe(DrawList list)
    {
        if (IsShowing && Owner.GetInParents<Canvas>() is null)
        {
            Describe(list, Owner.DrawMatrix);
        }
    }

    private void Describe(DrawList list, in Matrix4x4 world)
    {
        birthplaces ??= new Birthplaces();
        // Has to come before the layers, since looking up a birthplace needs at least one entry.
        birthplaces.Note(seed, Age, world.Translation);
        var placed = Matrix4x4.CreateScale(scale) * world;
        for (var i = 0; i < layers.Count; i++)
        {
            DescribeLayer(list, layers[i], seed * 31 + i, placed);
        }
    }

    private void DescribeLayer(DrawList list, Emitter layer, int layerSeed, in Matrix4x4 world)
    {
        var age = Age - layer.delay;
        // Stop cuts streamSeconds to the age it came at, so a burst delayed by 0.5 s and stopped
        // at 0.3 s never appears.
        if (age >= 0 && age < layer.life.Max && (!stopped || layer.delay <= streamSeconds))
        {
            for (var i = 0; i < layer.Burst; i++)
            {
                DescribeParticle(list, layer, new Scatter(layerSeed, -1 - i), (i + 0.5f) / layer.Burst, age, world);
            }
        }

        if (layer.rate > 0)
        {
            // Particle i is born at i / rate, so at age 2, rate 10 and a longest life of 0.5 the
            // loop visits 15 to 20. During the delay last is negative and the loop is empty.
            var first = (int)Math.Max(0, MathF.Ceiling((age - layer.life.Max) * layer.rate));
            var last = (int)MathF.Floor(Math.Min(age, streamSeconds - layer.delay) * layer.rate);
            for (var i = first; i <= last; i++)
            {
                // Steps of the golden ratio keep a stream's directions evenly spread.
                DescribeParticle(list, layer, new Scatter(layerSeed, i), i * 0.618034f % 1, age - i / layer.rate, world);
            }
        }
    }

    private void DescribeParticle(DrawList list, Emitter layer, Scatter scatter, float turn, float age, in Matrix4x4 world)
    {
        var t = age / scatter.In(layer.life);
        // The callers go by the layer's longest life; this particle's own may be shorter.
        if (t >= 1)
        {
            return;
        }

        // Age - age is how old the effect was at this particle's birth.
        var origin = layer.follow ? world.Translation : birthplaces!.At(Age - age);
        var (position, velocity) = Flight.Of(layer, ref scatter, turn, age, world, origin, list.FloorHeight);
        var (right, up) = list.Axes(layer.facing, world);
        var roll = layer.facing == SpriteFacing.Motion
            ? MathF.Atan2(Vector3.Dot(velocity, up), Vector3.Dot(velocity, right))
            : float.DegreesToRadians(scatter.In(layer.angle) + scatter.In(layer.spin) * age);
        var (sin, cos) = MathF.SinCos(roll);
        // The cube makes most of the change come early: growing from 0.2 to 1, it is at 0.9 by
        // half its life.
        var half = scatter.In(layer.size) / 2 * float.Lerp(layer.grow.Y, layer.grow.X, (1 - t) * (1 - t) * (1 - t));

        var colour = layer.ColourAt(t) * tint;
        var alpha = colour.A * Within(t, layer.fadeIn) * Within(1 - t, layer.fade);
        var drawnIn = layer.onTop ? SpriteLayer.Top : layer.facing == SpriteFacing.Floor ? SpriteLayer.Floor : SpriteLayer.Air;
        var look = new SpriteLook(layer.shape, layer.additive, layer.ink, layer.core, 1 - Within(1 - t, layer.erode), drawnIn);
        list.AddSprite(position, (right * cos + up * sin) * half * layer.stretch, (up * cos - right * sin) * half,
            colour.WithAlpha(alpha), look);
    }

    /// <summary>Rises from 0 to 1 over the first <paramref name="share"/> of <paramref name="t"/>.</summary>
    private static float Within(float t, float share) => t >= share ? 1 : t / share;
}
