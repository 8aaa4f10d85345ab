namespace Scuffle.Game.Stage;

/// <summary>
/// A projectile that flies straight. A shooter copies one and sets <see cref="movement"/> before its first frame.
/// </summary>
public sealed class ProjectileBehavior : Missile
{
    /// <summary>The velocity is these two multiplied axis by axis.</summary>
    public Vector3 movement, speedMultiplier;

    /// <summary>What the flight can hit, when that differs from what the ending can.</summary>
    public List<string> projectileTargetLayers = [];

    /// <summary>Spawn the ending's effect on what was hit instead of where the projectile is.</summary>
    public bool spawnOnHitPoint;

    public int currentDirection;

    private LayerMask projectileHitLayerMask;

    protected override int Facing => currentDirection;

    public void SetMovement(Vector3 mov) => movement = mov;

    public void SetMovement(float x, float y, float z) => movement = new(x, y, z);

    public void SetSpeedMultiplier(Vector3 spd) => speedMultiplier = spd;

    public void SetSpeedMultiplier(float x, float y, float z) => speedMultiplier = new(x, y, z);

    public void Move(Vector3 speed) => SetVelocity(movement * speed);

    public override void SetLayerMask()
    {
        base.SetLayerMask();
        projectileHitLayerMask = projectileTargetLayers.Count > 0 ? LayerMask.Of([.. projectileTargetLayers]) : HitLayerMask;
    }

    protected override void OnStart()
    {
        currentDirection = movement.X * speedMultiplier.X < 0 ? -1 : 1;
        base.OnStart();
    }

    protected override void Fly()
    {
        Move(speedMultiplier);
        TestByItself();
    }

    protected override LayerMask MaskFor(DamageObject attack) =>
        attack == projectileAttack ? projectileHitLayerMask : HitLayerMask;

    protected override Vector3 EndPoint(bool selfDest) => spawnOnHitPoint && !selfDest ? hitPoint : Position;
}
