/*
 * Runs a knock-down as one routine: launch, rise, fall, landing, slide, lying and GetUp. A blow on
 * the ground replaces that routine with GroundHit, which comes to GetUp by its own way. GetUp
 * restores stability and then either plays an armed wake-up attack or stands up and schedules
 * Ready. The enemy's state changes along the way and decides which blows Admits lets through.
 */
namespace Scuffle.Game.Enemies;

// The fall: launch, landing, slide, lying, blows on the ground and getting up.
public partial class EnemyActions
{
    /// <summary>
    /// Set for the stand-up so that an ordinary blow cannot use it up; health is still lost, but
    /// React leaves the enemy standing up.
    /// </summary>
    private const float StandUpArmor = 999999;
    private const float GroundHitSeconds = 0.35f;

    /// <summary>Seconds spent lying down.</summary>
    public float KnockdownTimeout;
    public float KnockdownUpForce = 5;
    public float KnockbackForce = 4;
    public float standUpTime = 1.1f;
    public float standUpInvulnerabilityTime;

    public bool standingUp;
    public bool KnockdownSequenceRunning;
    public bool retaliateTrigger;

    private DamageObject? wakeUpAttack;
    private Routine? KnockdownSequenceCoroutine;
    private Routine? standInvulnRoutine;

    /// <summary>Arms an attack that takes the place of the next stand-up.</summary>
    public void WakeUpRetaliate(DamageObject attack)
    {
        wakeUpAttack = attack;
        retaliateTrigger = true;
    }

    protected IEnumerable<Wait> GroundHit()
    {
        CancelCall(nameof(Ready));
        // The fall would otherwise reach its own GetUp as well. The rest of KnockdownTimeout is
        // dropped, so a struck enemy gets up after 0.35 seconds.
        Stop(KnockdownSequenceCoroutine);
        GlobalAudioPlayer.PlaySFXAtPosition("EnemyGroundPunchHit", Position);
        animator.SetAnimatorTrigger("GroundHit");
        yield return Wait.Seconds(GroundHitSeconds);
        GetUp();
    }

    private void StopKnockDown()
    {
        Stop(KnockdownSequenceCoroutine);
        // The routine clears this flag only in GetUp, which it no longer reaches once stopped.
        KnockdownSequenceRunning = false;
    }

    private IEnumerable<Wait> KnockDown(SceneObject? attacker)
    {
        KnockdownSequenceRunning = true;
        animator.ResetAllAnimatorTriggers();
        CallLater(nameof(KnockDownCheck), 0);
        Stop(lockOn);
        Log.Info("Knockdown");
        enemyState = UNITSTATE.KNOCKDOWN;
        yield return Wait.PhysicsStep;

        LookAtDirImmediatly(SideOfAttacker(attacker));
        StopLastAttackFX();
        animator.ResetAllAnimatorTriggers();
        animator.SetAnimatorTrigger("KnockDown_Up");
        // The launch velocity is set again at each step until the ground probe loses contact.
        // KnockdownUpForce must be large enough to lift the body clear, or this loop does not end.
        while (IsGrounded())
        {
            SetVelocity(new Vector3(KnockbackForce * -(int)currentDirection, KnockdownUpForce, 0));
            yield return Wait.PhysicsStep;
        }

        // Waits for the top of the arc, so the falling clip starts only when the body comes down.
        while (rb.Velocity.Y >= 0)
        {
            yield return Wait.PhysicsStep;
        }

        animator.SetAnimatorTrigger("KnockDown_Down");
        while (!IsGrounded())
        {
            yield return Wait.PhysicsStep;
        }

        Land();
        var landing = rb.Velocity;
        // The blend gains 2 per second, so the slide lasts about half a second whatever the
        // physics step. Only the horizontal part fades to zero; the vertical part stays with the
        // body's own velocity.
        for (var t = 0f; t < 1; t += 2 * Clock.PhysicsDelta)
        {
            SetVelocity(Vector3.Lerp(landing with { Y = FallSpeed }, new Vector3(0, rb.Velocity.Y, 0), t));
            yield return Wait.PhysicsStep;
        }

        Move(Vector3.Zero, 0);
        yield return Wait.Seconds(KnockdownTimeout);
        GetUp();
    }

    private void Land()
    {
        animator.SetAnimatorTrigger("KnockDown_End");
        GlobalAudioPlayer.PlaySFXAtPosition("Drop", Position);
        animator.ShowDustEffectLand();
        // From here airborne attacks no longer reach the enemy; ground attacks do, and React
        // answers them with GroundHit.
        enemyState = UNITSTATE.KNOCKDOWNGROUNDED;
        ForceStopMovement();
        Shakes.Play(0.3f, 1);
    }

    private void GetUp()
    {
        KnockdownSequenceRunning = false;
        Get<ResourceSystem>()?.SetStability(float.MaxValue);
        // Death is tested first, so a dead enemy does not spend its wake-up attack. Retaliate
        // starts the attack itself when it returns true.
        if (isDead || Retaliate())
        {
            return;
        }

        enemyState = UNITSTATE.STANDUP;
        armor = StandUpArmor;
        animator.SetAnimatorTrigger("StandUp");
        standingUp = true;
        CallLater(nameof(StandUpCheck), 0);
        CallLater(nameof(Ready), standUpTime);
    }

    /// <summary>False when no wake-up attack is armed, or the body refuses it because the fighter is in the air.</summary>
    private bool Retaliate()
    {
        if (!retaliateTrigger || wakeUpAttack is null)
        {
            return false;
        }

        // The trigger is spent before the try, so a refused attack is not tried again until it is
        // armed anew.
        retaliateTrigger = false;
        // AttackWith refuses an occupied body, so the lying state is left first. It returns
        // nothing, so success is read from the state; after a refusal GetUp replaces IDLE with
        // STANDUP.
        enemyState = UNITSTATE.IDLE;
        AttackWith(wakeUpAttack);
        return enemyState == UNITSTATE.ATTACK;
    }

    private IEnumerable<Wait> StandUpInvulnerability()
    {
        if (invulnerabilityLevel > 0)
        {
            yield break;
        }

        invulnerabilityLevel = GuardedLevel;
        yield return Wait.Seconds(standUpInvulnerabilityTime);
        // An attack begun during the wait sets its own level, which must not be wiped. Only the
        // level set here is taken back.
        if (invulnerabilityLevel == GuardedLevel)
        {
            invulnerabilityLevel = 0;
        }
    }
}
