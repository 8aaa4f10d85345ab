namespace Scuffle.Game.Bosses;

// Leaving the ground, and finding the walls.
public abstract partial class BossMind<TIntent>
{
    protected const float FarAway = 10000;

    /// <summary>Sets the height on an arc that peaks half way between the two times and ends at the base height.</summary>
    public void InterpolateHeightByTime(Vector3 targetPosition, float startTime, float endTime, float baseHeight, float maxHeight)
    {
        var done = Maths.InverseLerp(startTime, endTime, Clock.Now);
        var foot = done < 0.5f ? targetPosition.Y : baseHeight;
        Owner.Position = Position with { Y = Maths.Lerp(foot, baseHeight + maxHeight, Lift(done)) };
        rb.Velocity = Vector3.Zero;
    }

    /// <summary>The share of an arc's height with <paramref name="left"/> of its <paramref name="length"/> to go.</summary>
    protected static float LiftByDistance(float left, float length) =>
        left < length / 2 || length - left > 0.1f ? Lift(left / length) : 0;

    /// <summary>Carries the body along an arc of <paramref name="span"/> seconds, from one share of it to another.</summary>
    protected IEnumerable<Wait> Arc(Vector3 from, Vector3 to, float height, float span, float enter = 0, float leave = 1)
    {
        var start = Clock.Now - enter * span;
        return Over((leave - enter) * span, _ =>
        {
            Owner.Position = Vector3.Lerp(from, to, (Clock.Now - start) / span);
            InterpolateHeightByTime(to, start, start + span, from.Y, height);
        });
    }

    /// <summary>Carries the body in a straight line, and leaves it exactly on the point.</summary>
    protected IEnumerable<Wait> GlideTo(Vector3 point, float seconds)
    {
        var from = Position;
        foreach (var wait in Over(seconds, done => Owner.Position = Vector3.Lerp(from, point, done)))
        {
            yield return wait;
        }

        Owner.Position = point;
    }

    protected void SetWeightless(bool weightless)
    {
        inZeroG = weightless;
        rb.useGravity = !weightless;
    }

    /// <summary>Moves each bound, in world x and z, to the nearest wall that way. One that meets no wall stays.</summary>
    protected static void MeasureRoom(Vector3 from, LayerMask walls, ref Vector2 min, ref Vector2 max)
    {
        max = new Vector2(Wall(Vector3.UnitX)?.X ?? max.X, Wall(Vector3.UnitZ)?.Z ?? max.Y);
        min = new Vector2(Wall(-Vector3.UnitX)?.X ?? min.X, Wall(-Vector3.UnitZ)?.Z ?? min.Y);

        Vector3? Wall(Vector3 direction)
        {
            List<RayHit> hits = [];
            Probe.RayAll(from, direction, FarAway, walls, hits);
            hits.RemoveAll(hit => hit.Collider.Owner.Tag is not ("Untagged" or "ProjectileIgnore"));
            return hits.Count > 0 ? hits.MinBy(hit => hit.Distance).Point : null;
        }
    }

    /// <summary>From 0 at either end of an arc to 1 in its middle: fast at the ends and slow at the top.</summary>
    private static float Lift(float done) => Maths.SmoothStep(1, -1, MathF.Abs(done - 0.5f));
}
