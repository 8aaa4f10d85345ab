namespace Scuffle.Game.Stage;

/// <summary>A thrown projectile on an arc. A thrower copies one, sets <see cref="targetPosition"/> and launches it.</summary>
public sealed class ProjectileLobbedBehavior : Missile
{
    /// <summary>Throws shorter than this many metres are slower in proportion.</summary>
    private const float FullThrow = 10;

    /// <summary>The top of the arc, above the launch.</summary>
    public float maxHeight;

    /// <summary>Ground speed of a full throw.</summary>
    public float speedMultiplier;
    public bool launchOnStart;

    /// <summary>Degrees per second about its own axes.</summary>
    public Vector3 rotationSpeed;
    public bool mirrorBasedOnDirection;

    public Vector3 targetPosition;
    public bool launched;

    private float initialDist, baseHeight;
    private bool groundHitSpawned;

    protected override bool Flying => launched && base.Flying;

    private Vector3 WayToGo => (targetPosition - Position) with { Y = 0 };

    public void SetTarget(Vector3 tgt) => targetPosition = tgt;

    public void Launch()
    {
        MeasureThrow();
        launched = true;
    }

    public void Move()
    {
        var way = WayToGo;
        SetVelocity(way.Normalized() * speedMultiplier * Math.Clamp(initialDist / FullThrow, 0.1f, 1));
        InterpolateHeight(way.Length(), initialDist, baseHeight);
        var spin = rotationSpeed * Clock.Delta;
        if (mirrorBasedOnDirection)
        {
            var side = way.X > 0 ? -1 : 1;
            Owner.LocalScale = Owner.LocalScale with { X = MathF.Abs(Owner.LocalScale.X) * side };
            spin.Z *= side;
        }

        Owner.LocalRotation *= Maths.Euler(spin.X, spin.Y, spin.Z);
    }

    /// <summary>Sets the height for <paramref name="dist"/> metres still to go out of <paramref name="maxDist"/>.</summary>
    public void InterpolateHeight(float dist, float maxDist, float baseHeight)
    {
        var rising = dist >= maxDist / 2;
        var foot = rising ? baseHeight : targetPosition.Y;
        var fromTop = Math.Clamp(MathF.Abs(2 * dist / maxDist - 1), 0, 1) / 2;
        var lift = rising && maxDist - dist <= 0.1f ? 0 : 1 - 2 * fromTop * fromTop * (3 - 2 * fromTop);
        Owner.Position = Position with { Y = Maths.Lerp(foot, baseHeight + maxHeight, lift) };
    }

    public override void TryHit(DamageObject attack)
    {
        if (attack.name == "Explosion")
        {
            Log.Info("Explosion!");
        }
        base.TryHit(attack);
    }

    /// <summary>Ends a frame later than a straight projectile, however short the wait.</summary>
    public override IEnumerable<Wait> DestroySequence(float time, bool selfDest) =>
        base.DestroySequence(0, selfDest).Prepend(Wait.Seconds(time));

    protected override void OnStart()
    {
        Get<Body>()?.Velocity = Vector3.Zero;
        launched |= launchOnStart;
        MeasureThrow();
        base.OnStart();
    }

    protected override void Fly() => Move();

    protected override void Struck(float damage, bool wasHit) =>
        Log.Info(FormattableString.Invariant($"Damaged!!! :  {damage} / {wasHit}"));

    protected override void TouchGround(Vector3 at)
    {
        if (!groundHitSpawned)
        {
            groundHitSpawned = true;
            base.TouchGround(at);
        }
    }

    private void MeasureThrow() => (baseHeight, initialDist) = (Position.Y, WayToGo.Length());
}
