/*
 * Winds up while turning with the fighter, locks a direction, runs along it and sets off a blast
 * where the run stops. Charge drives the steps and chargeDirection links them: AimCharge writes
 * it, while FaceAlongCharge, WallAhead and RunAtWall read it, so aiming must come before the run.
 * CutThrusters ends the effects and flame sounds, either in Crash or from DeathCheck when death
 * stops the routine midway.
 */
namespace Scuffle.Game.Bosses;

// The charge: a run on thrusters at where the fighter stood, which only a wall stops.
public sealed partial class BotBossAI
{
    private const int ChargeWindUpLevel = 3;

    /// <summary>A charge that gains less than so many metres in so many seconds has met something its ray cannot see.</summary>
    private const float StallMetres = 0.2f, StallSeconds = 0.4f;

    public DamageObject chargeAttack = new(), chargeHitBlastAttack = new();
    public float chargeTargetingTime, chargeDelay, chargeRecoveryTime;
    public string chargeStartTrigger = "";

    /// <summary>Two loops for the thrusters, and the crash.</summary>
    [NamesSound] public string flameSoundName = "", flame2SoundName = "", chargeSoundName = "";
    public float chargeSpeed, chargeAccelerationTime;
    public List<SpecialParticleFX> chargeFx = [], chargeAttackFx = [];

    public bool charging;

    private Vector3 chargeDirection;

    /// <summary>
    /// Looks 1.5 capsule radii ahead from one capsule height above Position; with a radius of 0.6,
    /// a wall counts from 0.9 metres away.
    /// </summary>
    private bool WallAhead =>
        Probe.Ray(Position + Vector3.UnitY * capsule.height, chargeDirection, 1.5f * capsule.radius, CollisionLayer, out _);

    public void CallCharge() => StartOnce(ref charging, Charge());

    private IEnumerable<Wait> Charge()
    {
        ResetTriggers(chargeAttack.animTrigger, chargeHitBlastAttack.animTrigger);
        BeginSpecial(chargeStartTrigger);
        invulnerabilityLevel = ChargeWindUpLevel;
        chargeFx.PlayAll();
        animator.PlaySFX(flameSoundName);
        animator.PlaySFX(flame2SoundName);
        foreach (var wait in Over(chargeTargetingTime, _ => AimCharge()))
        {
            yield return wait;
        }

        // The last aim: chargeDirection stays fixed from here on, so the fighter has chargeDelay
        // seconds to leave the lane.
        AimCharge();
        yield return Wait.Seconds(chargeDelay);

        AttackWith(chargeAttack);
        FaceAlongCharge();
        chargeAttackFx.PlayAll();
        foreach (var wait in RunAtWall())
        {
            yield return wait;
        }

        Crash();
        yield return Wait.Seconds(chargeHitBlastAttack.duration);
        foreach (var wait in Over(chargeRecoveryTime, _ => LookAtTarget(target, true)))
        {
            yield return wait;
        }

        Ready();
        cooldownA = Clock.Now + cdATime;
        Finish(ref charging);
    }

    private void AimCharge()
    {
        LookAtTargetImmediatly(target);
        chargeDirection = (FighterPosition - Position).Normalized() with { Y = 0 };
        FaceAlongCharge();
    }

    /// <summary>Turns off the line of the stage, so that the body and the lane marked ahead of it tell the truth.</summary>
    private void FaceAlongCharge() => TurnTo(float.RadiansToDegrees(MathF.Atan2(-chargeDirection.Z, chargeDirection.X)));

    private IEnumerable<Wait> RunAtWall()
    {
        var start = Clock.Now;
        // The mark moves up only once the robot is more than 0.2 metres from it, and a mark 0.4
        // seconds old ends the run. The robot must therefore average over 0.5 metres a second,
        // even during the slow start.
        var headway = (At: Position, Time: start);
        while (!WallAhead && Clock.Now - headway.Time < StallSeconds)
        {
            // Halving the fraction uses just the first half of the S-curve: throttle is 0.2 at the
            // start, 0.45 halfway through chargeAccelerationTime and 1 at its end, midway between
            // 0.2 and 1.8.
            var throttle = Maths.SmoothStep(0.2f, 1.8f, Maths.InverseLerp(0, chargeAccelerationTime, Clock.Now - start) / 2);
            rb.MoveTo(Position + chargeDirection * chargeSpeed * throttle * Clock.PhysicsDelta);
            yield return Wait.Frame;
            headway = Vector3.Distance(Position, headway.At) > StallMetres ? (Position, Clock.Now) : headway;
        }
    }

    private void Crash()
    {
        (enemyState, invulnerabilityLevel) = (UNITSTATE.IDLE, 0);
        // Ends the hit check of the run before the blast attack begins.
        StopCheckForHit();
        AttackWith(chargeHitBlastAttack);
        CutThrusters();
        animator.PlaySFX(chargeSoundName);
    }

    private void CutThrusters()
    {
        chargeAttackFx.StopAll();
        chargeFx.StopAll();
        animator.StopSFX(flameSoundName);
        animator.StopSFX(flame2SoundName);
    }
}
