namespace Scuffle.Game.Stage;

/// <summary>A trigger volume that flies along the stage and strikes only enemies.</summary>
public sealed class Projectile : Component
{
    public float speed = 10;
    public DIRECTION direction;
    public bool destroyOnHit;
    public SceneObject? EffectOnSpawn;
    public DamageObject damage = new();

    public void SetDamage(DamageObject d) => damage = d;

    protected override void OnStart()
    {
        Get<Body>()?.Velocity = new Vector3(speed * (int)direction, 0, 0);
        Get<Collider>()?.isTrigger = true;
        EffectOnSpawn?.Copy(Position, EffectOnSpawn.Rotation);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "Enemy" && other.Owner.Get<IDamagable<DamageObject>>() is { } enemy)
        {
            enemy.Hit(damage, out _, out _, true, out _);
            if (destroyOnHit)
            {
                Owner.Destroy();
            }
        }
    }
}

/// <summary>Marks the point that a projectile starts from.</summary>
public sealed class ProjectileSpawnPos : Component;
