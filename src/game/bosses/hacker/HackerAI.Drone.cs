/*
 * Lets the hacker attack through her drone, with a single shot or with a series fired while a dome
 * covers her. Shoot and Zone are routines that play her side, the stance, keyboard effects and
 * timing, and tell the drone when to charge and fire; the drone then runs its own routine. Each
 * raises its flag first and lowers it last, and CancelShot and CancelZone use that flag to tidy up
 * after an interruption. SummonDrone must have run before either starts.
 */
namespace Scuffle.Game.Bosses;

// What she types to her drone: one shot, or three from under the dome.
public sealed partial class HackerAI
{
    private const int ZoneShots = 3;

    /// <summary>Seconds between the drone taking its aim and firing, outside the zone.</summary>
    private const float DodgingTime = 0.5f;

    public DroneAI dronePrefab = null!;

    /// <summary>Where the drone hovers: by her, and during the zone by the fighter.</summary>
    public Vector3 dronePositionOffset, droneOnTargetPositionOffset;
    public SpecialParticleFX keyboardStanding = null!, keyboardSitted = null!;

    public string shootTrigger = "";
    public float shootTargetingDelay, shootDelay, shootRecoveryTime, shootCD;

    public string zoneTrigger = "";
    public float zoneDelay, zoneRecoveryTime, zoneShootDelay, zoneCD;

    /// <summary>Copied onto her for the zone. Breaking it must call <see cref="BreakZone"/>.</summary>
    public SceneObject zoneDomePrefab = null!;

    /// <summary>What she suffers when the dome breaks.</summary>
    public DamageObject zoneBreakAttack = new();

    public DroneAI drone = null!;
    public SceneObject? zoneDome;
    public float shootCDTime, zoneCDTime;
    public bool shooting, zoning;

    private Routine? shotRoutine, zoneRoutine;

    /// <summary>The fighter's chest, or failing that her feet.</summary>
    public SceneObject? AimPoint => targetCombat.Live()?.grabPivot.Live() ?? target.Live();

    public void SummonDrone()
    {
        // The master must be set before the offset is fetched, since the drone reads it from her.
        drone = dronePrefab.Copy(Position + dronePositionOffset, Quaternion.Identity);
        (drone.masterAI, drone.followTarget) = (this, DroneAI.DroneFollowTarget.Master);
        drone.SetupFollowTargetOffset();
    }

    /// <summary>
    /// Puts the drone there at once, whereas MoveDroneTo takes one step towards the place.
    /// </summary>
    public void PositionDroneAt(Vector3 pos) => drone.Position = pos;

    public void MoveDroneTo(Vector3 pos) => drone.MoveTo(pos);

    public void CallShoot() => Restart(ref shotRoutine, Shoot());

    public void CallZone() => Restart(ref zoneRoutine, Zone());

    public void BreakZone()
    {
        // The shield comes down first, so that it does not stand in the way of the blow below.
        invulnerabilityLevel = 0;
        zoneBreakAttack.inflictor = target;
        zoneBreakAttack.GenerateID();
        Hit(zoneBreakAttack, out _, out _, true, out _);
    }

    private IEnumerable<Wait> Shoot()
    {
        shooting = true;
        MaybePopGum(0.05f);
        TakeStance(shootTrigger);
        drone.ChargeEnergy();
        keyboardStanding.PlayEffect();
        yield return Wait.Seconds(shootTargetingDelay);

        // The drone ignores this order while it is still shooting or ramming, or when there is no
        // target.
        drone.ShootAtTarget(AimPoint, DodgingTime);
        yield return Wait.Seconds(shootDelay);

        keyboardStanding.StopEffect();
        animator.SetAnimatorTrigger("Idle");
        yield return Wait.Seconds(shootRecoveryTime);
        shootCDTime = Clock.Now + shootCD;
        Ready();
        shooting = false;
    }

    /// <summary>
    /// Leaves shootCDTime alone, so a shot cut short costs no cool-down. A shot the drone has
    /// already begun goes on, since that routine is its own.
    /// </summary>
    private void CancelShot()
    {
        if (shooting)
        {
            Stop(shotRoutine);
            keyboardStanding.StopEffect();
            drone.Live()?.InterruptChargeEnergy();
            shooting = false;
        }
    }

    private IEnumerable<Wait> Zone()
    {
        zoning = true;
        TakeStance(zoneTrigger);
        invulnerabilityLevel = ShieldedLevel;
        zoneDome = Attach(zoneDomePrefab);
        keyboardSitted.PlayEffect();
        if (zoneDelay > 0)
        {
            yield return Wait.Seconds(zoneDelay);
        }

        // HitTakenCheck sends the drone back to her when a hit ends the zone early.
        drone.followTarget = DroneAI.DroneFollowTarget.MasterTargetOffset;
        for (var shot = 1; shot <= ZoneShots; shot++)
        {
            drone.ChargeEnergy();
            MaybePopGum(0.1f);
            yield return Wait.Seconds(zoneShootDelay);

            drone.InterruptChargeEnergy();
            // With no delay the drone fires at where the fighter is now, so the charging time
            // before it is her only warning.
            drone.ShootAtTarget(AimPoint, 0);
            // A random pause of 1 to 3 seconds parts the shots; after the last, the dome stands
            // for 1 second more.
            yield return Wait.Seconds(shot < ZoneShots ? Dice.Range(1f, 3f) : 1);
        }

        drone.followTarget = DroneAI.DroneFollowTarget.Master;
        // The dome may have been destroyed already, hence the check.
        zoneDome.Live()?.Destroy();
        yield return Wait.Seconds(0.5f);

        keyboardSitted.StopEffect();
        animator.SetAnimatorTrigger("Idle");
        yield return Wait.Seconds(zoneRecoveryTime);
        zoneCDTime = Clock.Now + zoneCD;
        Ready();
        zoning = false;
    }

    private void CancelZone()
    {
        // Unlike a cancelled shot, a cancelled zone starts its full cool-down.
        if (zoning)
        {
            Stop(zoneRoutine);
            zoneDome.Live()?.Destroy();
            keyboardSitted.StopEffect();
            drone.Live()?.InterruptChargeEnergy();
            (invulnerabilityLevel, zoneCDTime, zoning) = (0, Clock.Now + zoneCD, false);
        }
    }
}
