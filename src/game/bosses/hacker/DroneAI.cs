namespace Scuffle.Game.Bosses;

/// <summary>The hacker's drone. It cannot be hurt: it hovers, shoots and rams as she orders, and dies with her.</summary>
public sealed class DroneAI : Component
{
    private const float RamSeconds = 0.5f;

    /// <summary>Takes the triggers "Shoot" and "Melee".</summary>
    public Animator animator = null!;
    public ProjectileBehavior laserPrefab = null!;
    public SceneObject muzzle = null!;

    /// <summary>A plain shot never interrupts the charge, so that effect must run out by itself.</summary>
    public SpecialParticleFX laserChargeFX = null!, laserMuzzleFX = null!;
    public DamageObject meleeAttack = new();
    public SpecialParticleFX meleeFX = null!;
    public List<SpecialParticleFX> deathParticles = [];

    public HackerAI? masterAI;
    public DroneFollowTarget followTarget;
    public Vector3 followTargetOffset, targetCurrentPosition, targetLookPosition;
    public ProjectileBehavior? laser;
    public bool shooting, meleeing, vanishing;

    private readonly List<Collider> struck = [];

    public enum DroneFollowTarget { None, Master, MasterTarget, MasterTargetOffset }

    private bool IsFree => !shooting && !meleeing;

    public void SetupFollowTargetOffset() =>
        followTargetOffset = masterAI.Live()?.droneOnTargetPositionOffset ?? followTargetOffset;

    public void LookAtTarget(SceneObject target)
    {
        if (IsFree)
        {
            targetLookPosition = (target.Position - Position) with { Y = 0 };
            Owner.Rotation = Maths.LookRotation(targetLookPosition);
        }
    }

    /// <summary>One frame's step, which is longer the further there is to go.</summary>
    public void MoveTo(Vector3 pos)
    {
        var step = Maths.Lerp(0.01f, 0.3f, Maths.InverseLerp(0.01f, 10, Vector3.Distance(Position, pos)));
        Position = Maths.MoveTowards(Position, pos, step);
    }

    public void ChargeEnergy() => laserChargeFX.PlayEffect();

    public void InterruptChargeEnergy() => laserChargeFX.StopEffect();

    /// <summary>Fires after <paramref name="delay"/> at where the target is now.</summary>
    public void ShootAtTarget(SceneObject? target, float delay)
    {
        if (IsFree && target.Exists())
        {
            targetCurrentPosition = target.Position;
            Run(Shoot(delay));
        }
    }

    /// <summary>Rams the master's fighter, whatever <paramref name="target"/> is.</summary>
    public void MeleeAttackTarget(SceneObject? target, float delay)
    {
        if (IsFree)
        {
            Run(Melee(delay));
        }
    }

    /// <summary>Every collider in the box takes a blow of its own.</summary>
    public void TryHit(DamageObject attack)
    {
        var centre = Position + Vector3.UnitY * attack.collHeight + Owner.Forward * attack.collDistance;
        Probe.Box(centre, HitBox.HalfExtents(attack), Maths.Euler(0, attack.CollRotation, 0), masterAI!.HitLayerMask, struck);
        foreach (var collider in struck)
        {
            attack.inflictor = Owner;
            attack.GenerateID();
            collider.Owner.Get<IDamagable<DamageObject>>()?.Hit(attack, out _, out _, true, out _);
        }
    }

    protected override void OnFrame()
    {
        if (vanishing || masterAI.Live() is not { AimPoint: { } fighter } master)
        {
            return;
        }

        LookAtTarget(fighter);
        MoveTo(Station(master, fighter.Position));
        if (master.isDead)
        {
            StopRoutines();
            vanishing = true;
            deathParticles.PlayAll();
            Owner.Destroy();
        }
    }

    private Vector3 Station(HackerAI master, Vector3 fighter)
    {
        // It keeps to the fighter's far side, so that she has her back to it while she goes for the dome.
        followTargetOffset.X = MathF.Abs(followTargetOffset.X) * (fighter.X > master.Position.X ? 1 : -1);
        return followTarget switch
        {
            DroneFollowTarget.Master => master.Position + master.dronePositionOffset,
            DroneFollowTarget.MasterTarget => fighter,
            DroneFollowTarget.MasterTargetOffset => fighter + followTargetOffset,
            _ => Position,
        };
    }

    private IEnumerable<Wait> Shoot(float delay)
    {
        shooting = true;
        laser.Live()?.Owner.Destroy();
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        animator.SetTrigger("Shoot");
        laserMuzzleFX.PlayEffect();
        laser = laserPrefab.Copy(muzzle.Position, laserPrefab.Owner.Rotation);
        laser.movement = (targetCurrentPosition - muzzle.Position).Normalized();
        yield return Wait.Seconds(delay);
        shooting = false;
    }

    private IEnumerable<Wait> Melee(float delay)
    {
        meleeing = true;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        followTarget = DroneFollowTarget.MasterTarget;
        animator.SetTrigger("Melee");
        yield return Wait.Seconds(RamSeconds);

        meleeFX.PlayEffect();
        TryHit(meleeAttack);
        followTarget = DroneFollowTarget.Master;
        yield return Wait.Seconds(RamSeconds);
        meleeing = false;
    }
}
