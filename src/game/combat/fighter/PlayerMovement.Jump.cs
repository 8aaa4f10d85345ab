/*
 * Runs the jump as a routine: InputEventAction checks that she may jump and starts Jump, which
 * queues the take-off velocity until the floor is left, waits for the floor to come back and then
 * lands. While jumpInProgress is set, InputEvent sends steering to SteerInAir. Landing and both
 * ways of stopping go through EndJump, which clears the animator flags and the motion but leaves
 * State to the caller.
 */
using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

// The jump, from take-off to landing.
public sealed partial class PlayerMovement
{
    private const float TakeOffCarry = 1.35f;

    public float JumpForce = 8;
    public bool cantJump;
    public bool AllowDepthJumping;
    public float AirAcceleration = 3;
    public float AirMaxSpeed = 3;
    public float landRecoveryTime = 0.1f;
    [NamesSound] public string jumpUpVoice = "";
    [NamesSound] public string jumpLandVoice = "";
    public List<UNITSTATE> JumpableStates = [IDLE, WALK, RUN];

    private Routine? jumpCR;

    public bool jumpInProgress { get; private set; }

    public void InputEventAction(INPUTACTION action)
    {
        var free = pc.playerControl && !pc.cancelLocked && !lockedMovement && !cantJump && !isDead;
        if (action == INPUTACTION.JUMP && free && State != JUMPING && JumpableStates.Contains(State) && IsGrounded())
        {
            // A lunge still running would keep queueing its own velocity over the take-off.
            StopJumpAndLunge();
            jumpCR = Run(Jump());
        }
    }

    public void CancelJump()
    {
        if (jumpInProgress)
        {
            animator.Live()?.ResetAnimatorTrigger("JumpUp");
            StopJumpAndLunge();
            EndJump();
        }
    }

    /// <summary>
    /// Stops only the jump routine, where CancelJump ends the component's other routines too and
    /// takes back the JumpUp trigger.
    /// </summary>
    public void ForceStopJumpCoroutine()
    {
        if (jumpInProgress)
        {
            Stop(jumpCR);
            EndJump();
        }
    }

    private IEnumerable<Wait> Jump()
    {
        runTrigger = false;
        jumpInProgress = true;
        State = JUMPING;
        animator.SetAnimatorBool("JumpInProgress", true);
        animator.SetAnimatorTrigger("JumpUp");
        animator.ShowDustEffectJump();
        GlobalAudioPlayer.PlaySFXAtPosition(jumpUpVoice, Position);
        yield return Wait.PhysicsStep;

        while (IsGrounded())
        {
            // Stopped before leaving the floor: the velocity would stay pending and grow with every step.
            if (!CanMove)
            {
                ForceStopJumpCoroutine();
                yield break;
            }
            // A walk at 3 takes off at 3 * 1.35 = 4.05. JumpForce is used directly as the upward
            // speed.
            SetVelocity(new Vector3(fixedVelocity.X * TakeOffCarry, JumpForce, fixedVelocity.Z));
            yield return Wait.PhysicsStep;
        }
        do
        {
            yield return Wait.PhysicsStep;
        }
        while (!IsGrounded());

        Land();
        yield return Wait.Seconds(landRecoveryTime);
        // A state set during the recovery, by an attack for instance, is left alone.
        if (State == LAND)
        {
            State = IDLE;
        }
    }

    private void Land()
    {
        State = LAND;
        EndJump();
        animator.ShowDustEffectLand();
        GlobalAudioPlayer.PlaySFX("FootStep");
        GlobalAudioPlayer.PlaySFXAtPosition(jumpLandVoice, Position);
    }

    private void EndJump()
    {
        animator.Live()?.SetAnimatorBool("JumpInProgress", false);
        animator.Live()?.SetAnimatorBool("JumpKickActive", false);
        ForceStopMovement();
        runTrigger = jumpInProgress = false;
    }

    private void StopJumpAndLunge()
    {
        StopRoutines();
        // A lunge routine stopped from outside does not reach its own line that clears this.
        isLunging = false;
    }

    private void SteerInAir()
    {
        var velocity = new Vector3(0, NextFallSpeed, 0);
        if (StepAheadIsInView())
        {
            // The input is normalised, so a sideways part of up to 0.5 rounds to 0: she then
            // neither turns nor speeds up.
            var steer = (int)MathF.Round(-inputDirection.X);
            LookToDir((DIRECTION)steer);
            // Full steering adds 3 * 3 = 9 units per second each second. The clamp below cuts a
            // run's take-off speed of 6 * 1.35 = 8.1 to 3.
            var speed = rb.Velocity.X + AirMaxSpeed * steer * Clock.PhysicsDelta * AirAcceleration;
            // In the air the sideways probe looks for walls.
            velocity.X = ProbeSideways() ? 0 : Math.Clamp(speed, -AirMaxSpeed, AirMaxSpeed);
            velocity.Z = AllowDepthJumping && ProbeInDepth() ? -inputDirection.Y * ZSpeed : 0;
        }
        // A velocity still waiting, such as the take-off, must not be overwritten before the
        // physics step applies it.
        if (!updateVelocity)
        {
            SetVelocity(velocity);
        }
    }
}
