namespace Scuffle.Game.Stage;

/// <summary>
/// What straight and lobbed projectiles share: they strike whatever their box touches, and end in a second,
/// optional attack and a spawned effect when they hit or their time is up.
/// </summary>
public abstract class Missile : Component
{
    public ActivationMethod activation;
    public List<string> targetLayers = [];
    public DamageObject projectileAttack = new();

    /// <summary>The flight only detects contact, leaving the damage to <see cref="destroyAttack"/>.</summary>
    public bool projAttackTestOnly;
    public float selfDestructionTime = 5;
    public bool destroyEffectsOnSelfDest;
    public bool destroyOnHit = true;
    public float destroyDelay;

    /// <summary>Tested once as the projectile ends; its hit sound is the sound of the ending.</summary>
    public DamageObject destroyAttack = new();
    public SceneObject? spawnOnDestroy;
    public SceneObject? spawnOnHitGround;

    public bool destroying;
    public bool checkingHit;

    private readonly List<Collider> touched = [];
    private Routine? lifetime;
    private Vector3? pendingVelocity;

    public enum ActivationMethod
    {
        /// <summary>Tests by itself, every frame.</summary>
        ENVIRONMENT_COLLISION,

        /// <summary>Tests only when a clip asks.</summary>
        ANIMATION_CALL,
    }

    protected LayerMask HitLayerMask { get; private set; }

    /// <summary>The point of the last contact that was nearest to the projectile.</summary>
    protected Vector3 hitPoint;

    protected virtual bool Flying => !destroying && !PauseControl.GamePaused;

    /// <summary>The sign by which an attack's box sits ahead of the projectile.</summary>
    protected virtual int Facing => 0;

    public static bool checkIntangibility(SceneObject obj) => obj.Tag switch
    {
        "Enemy" => obj.Get<EnemyActions>() is { projectileIntangible: true },
        "Player" => obj.Get<PlayerCombat>()?.CheckProjectileIntangibility() == true,
        _ => false,
    };

    /// <summary>Applied on the next frame only.</summary>
    public void SetVelocity(Vector3 velocity) => pendingVelocity = velocity;

    public virtual void SetLayerMask() => HitLayerMask = LayerMask.Of([.. targetLayers]);

    public void CheckForHit()
    {
        if (!destroying)
        {
            TryHit(projectileAttack);
        }
    }

    public virtual void TryHit(DamageObject attack)
    {
        checkingHit = true;
        CallLater(nameof(checkingOff), EnemyActions.CheckingSeconds);
        if (Strike(attack))
        {
            Hit();
        }
    }

    public void Hit()
    {
        if (destroying)
        {
            return;
        }

        GlobalAudioPlayer.PlaySFXAtPosition(projectileAttack.hitSFX, Position + Vector3.UnitY);
        if (destroyOnHit)
        {
            Stop(lifetime);
            destroying = true;
            Run(DestroySequence(0, selfDest: false));
        }
    }

    public void checkingOff() => checkingHit = false;

    public virtual IEnumerable<Wait> DestroySequence(float time, bool selfDest)
    {
        if (time > 0)
        {
            yield return Wait.Seconds(time);
        }

        destroying = true;
        GlobalAudioPlayer.PlaySFXAtPosition(destroyAttack.hitSFX, Position + Vector3.UnitY);
        if (!selfDest || destroyEffectsOnSelfDest)
        {
            TryHit(destroyAttack);
            Spawn(spawnOnDestroy, EndPoint(selfDest));
            yield return Wait.Seconds(destroyDelay);
        }

        Owner.Destroy();
    }

    protected static void Spawn(SceneObject? template, Vector3 at) => template?.Copy(at, template.Rotation).SetActive(true);

    protected virtual LayerMask MaskFor(DamageObject attack) => HitLayerMask;

    protected virtual Vector3 EndPoint(bool selfDest) => Position;

    protected virtual void TouchGround(Vector3 at) => Spawn(spawnOnHitGround, at);

    protected virtual void Struck(float damage, bool wasHit)
    {
    }

    /// <summary>Works out the next frame's velocity.</summary>
    protected abstract void Fly();

    protected override void OnStart()
    {
        pendingVelocity = null;
        destroying = false;
        SetLayerMask();
        lifetime = Run(DestroySequence(selfDestructionTime, selfDest: true));
    }

    protected override void OnFrame()
    {
        if (!Flying)
        {
            return;
        }

        TestByItself();
        if (pendingVelocity is { } velocity)
        {
            Get<Body>()?.Velocity = velocity;
            pendingVelocity = null;
        }

        Fly();
    }

    protected void TestByItself()
    {
        if (activation == ActivationMethod.ENVIRONMENT_COLLISION)
        {
            CheckForHit();
        }
    }

    /// <summary>True on any contact: a wall stops a projectile as well as a fighter does.</summary>
    private bool Strike(DamageObject attack)
    {
        var contact = false;
        HitBox.Overlap(attack, Position, (DIRECTION)Facing, MaskFor(attack), touched);
        foreach (var collider in touched)
        {
            if (collider.Owner.Tag == "ProjectileIgnore" || checkIntangibility(collider.Owner))
            {
                continue;
            }

            contact = true;
            hitPoint = collider.ClosestPoint(Position);
            if (collider.Owner.Tag == "Ground")
            {
                TouchGround(hitPoint);
            }

            if (projAttackTestOnly && attack == projectileAttack)
            {
                break;
            }

            attack.inflictor = Owner;
            if (collider.Owner.Get<IDamagable<DamageObject>>() is { } victim)
            {
                victim.Hit(attack, out var damage, out var wasHit, true, out _);
                Struck(damage, wasHit);
            }
        }

        return contact;
    }
}
