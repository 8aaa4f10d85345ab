/*
 * Plays a fall as one routine, KnockDownSequence, which sets State to KNOCKDOWN, then STANDUP,
 * then IDLE. KnockDown and DropGrab both start it through RestartFall, which first stops a fall
 * already running. The routine sets velocities through SetVelocity, which act at the next physics
 * step, so its launch waits for physics steps between tests. Subclasses shape the fall through
 * ThrownEvenInMidAir and OnLaunched.
 */
using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

// The fall: launch, flight, thud, slide, and getting up again.
public abstract partial class FighterCombat
{
    private static readonly string[] TriggersStaleInAFall =
        ["Idle", "Grabbed", "ShoulderLunge", "KnockDown_Up", "KnockDown_Down", "KnockDown_End"];

    /// <summary>Seconds she lies on the floor.</summary>
    public float KnockdownTimeout;
    public float KnockdownUpForce = 5;
    public float KnockbackForce = 4;
    public float KnockdownStandUpTime = 0.8f;

    public bool IsGrounded()
    {
        var capsule = Get<CapsuleCollider>()!;
        // Half the height takes the ray from the capsule's centre to its foot, and 0.1 more allows
        // a small gap. With a half height of 0.9 the ray is 1.0 long.
        var reach = capsule.Bounds.HalfSize.Y + 0.1f;
        return Probe.Ray(Position + capsule.center, -Vector3.UnitY, reach, LayerMask.Of("Environment"), out _);
    }

    public void CancelStandUp()
    {
        if (State == STANDUP)
        {
            // Without this the routine would go on to set IDLE and call Ready, cutting short the
            // tech that TrySpendTech is about to start.
            Stop(nameof(KnockDownSequence));
            State = IDLE;
        }
    }

    public IEnumerable<Wait> KnockDownSequence(SceneObject? inflictor)
    {
        // Read before the first wait, because the attacker may be gone after it. With no attacker
        // she keeps her facing.
        var blowFrom = inflictor.Live()?.Position.X;
        // Must be read before State is overwritten on the next line.
        var downFromGrab = State == GRABBED;
        State = KNOCKDOWN;
        StopLastAttackFX();
        animator.StopRoutines();
        Array.ForEach(TriggersStaleInAFall, animator.ResetAnimatorTrigger);
        yield return Wait.PhysicsStep;

        if (blowFrom is { } x)
        {
            currentDirection = x > Position.X ? DIRECTION.Left : DIRECTION.Right;
        }
        TurnToDir(currentDirection);
        pm?.CancelJump();
        pm?.SetDirection(currentDirection);
        animator.SetAnimatorTrigger("KnockDown_Up");

        var launch = new Vector3(KnockbackForce * -(int)currentDirection, KnockdownUpForce, 0);
        // Repeats the launch on every physics step until the ground probe loses the floor. When
        // ThrownEvenInMidAir is true, the first pass happens even if she is already off the
        // ground; when it is false, a fighter in the air gets no launch.
        for (var thrown = ThrownEvenInMidAir(downFromGrab); thrown || IsGrounded(); thrown = false)
        {
            SetVelocity(launch);
            yield return Wait.PhysicsStep;
        }
        OnLaunched();

        // Waits out the rise; the falling clip starts once the vertical speed drops below zero.
        while (rb.Velocity.Y >= 0)
        {
            yield return Wait.PhysicsStep;
        }
        animator.SetAnimatorTrigger("KnockDown_Down");
        while (!IsGrounded())
        {
            yield return Wait.PhysicsStep;
        }
        Thud();

        var landing = rb.Velocity;
        // Time counts double, so the slide fades to a standstill in half a second. Only the
        // sideways speed is taken from the landing; the vertical speed is read afresh on each
        // frame, so she can still drop off an edge.
        for (var t = 0f; t < 1; t += Clock.Delta * 2)
        {
            var fall = rb.Velocity.Y;
            var sliding = landing with { Y = fall + Simulation.Gravity.Y * Clock.PhysicsDelta };
            SetVelocity(Vector3.Lerp(sliding, new Vector3(0, fall, 0), t));
            yield return Wait.Frame;
        }
        SetVelocity(Vector3.Zero);
        yield return Wait.Seconds(KnockdownTimeout);

        // Stability is refilled before she rises; left at zero, the next blow with knockDown set
        // would floor her again.
        PoolsIfAny?.SetStability(PoolsIfAny.MaxStability);
        animator.SetAnimatorTrigger("StandUp");
        State = STANDUP;
        yield return Wait.Seconds(KnockdownStandUpTime);

        State = IDLE;
        Ready();
    }

    protected virtual void KnockDown(SceneObject? inflictor)
    {
        // Called before the fall changes State, so an override can still see what was cut short.
        OnInterrupted();
        RestartFall(inflictor);
    }

    protected virtual bool ThrownEvenInMidAir(bool downFromGrab) => true;

    protected virtual void OnLaunched()
    {
    }

    private void RestartFall(SceneObject? inflictor)
    {
        // A pending Ready, from a flinch for example, would end the action in mid-fall.
        CancelCall(nameof(Ready));
        Stop(nameof(KnockDownSequence));
        Run(KnockDownSequence(inflictor));
    }

    private void Thud()
    {
        animator.SetAnimatorTrigger("KnockDown_End");
        Shakes.Play(0.1f, 1);
        animator.ShowDustEffectLand();
        GlobalAudioPlayer.PlaySFXAtPosition("Drop", Position);
    }
}
