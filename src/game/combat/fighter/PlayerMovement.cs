/*
 * Stands between the input events and the physics body. InputEvent stores the direction and hands
 * over to SteerInAir or StepOnGround, which work out a velocity for SetVelocity; OnPhysicsStep
 * passes it to the body if her state allows. That state lives in the UnitState component, and
 * MovementStates decides both whether input moves her and whether a queued velocity goes through.
 * jumpInProgress, isLunging and lockedMovement redirect input or hold it back.
 */
using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

/// <summary>
/// Walks, runs, jumps, lunges and turns the fighter. Decisions only queue a velocity, which the next physics step applies.
/// List it before her combat component, whose queued velocity must win.
/// </summary>
public sealed partial class PlayerMovement : Component
{
    /// <summary>A direction longer than this is a run.</summary>
    public const float RunThreshold = 50;

    public float walkSpeed = 3;
    public float ZSpeed = 1.5f;
    /// <summary>Radians per second, on the ground and in the air.</summary>
    public float rotationSpeed = 15;
    public float jumpRotationSpeed = 30;
    public List<UNITSTATE> MovementStates = [IDLE, GROUNDEDIDLE, WALK, GROUNDEDWALK, RUN, JUMPING, JUMPKICK, LAND, ATTACKMOVING];

    public DIRECTION currentDirection;
    public bool slowed;
    public bool lockedMovement;

    private UnitAnimator animator = null!;
    private FighterCombat pc = null!;
    private Body rb = null!;
    private CapsuleCollider capsule = null!;
    /// <summary>
    /// Normalised, and opposite in sign to world movement: velocities are built from its negative.
    /// </summary>
    private Vector2 inputDirection;
    private bool runTrigger;
    /// <summary>
    /// Only the last velocity queued before a physics step counts; updateVelocity marks it as not
    /// yet applied.
    /// </summary>
    private Vector3 fixedVelocity;
    private bool updateVelocity;

    public UnitState playerState { get; private set; } = null!;

    public float runSpeed { get; private set; } = 6;

    public bool isDead { get; private set; }

    public bool playerInCameraView { get; private set; }

    private UNITSTATE State
    {
        get => playerState.currentState;
        set => playerState.currentState = value;
    }

    private bool CanMove => MovementStates.Contains(State) && !isDead;

    /// <summary>Gravity is added here on top of the simulation's own, which makes her jump snappy.</summary>
    private float NextFallSpeed => rb.Velocity.Y + Simulation.Gravity.Y * Clock.PhysicsDelta;

    protected override void OnCreate()
    {
        animator = Owner.GetInChildren<UnitAnimator>()!;
        pc = Get<FighterCombat>()!;
        rb = Get<Body>()!;
        playerState = Get<UnitState>()!;
        capsule = Get<CapsuleCollider>()!;
    }

    protected override void OnEnable()
    {
        InputManager.onInputEvent += InputEvent;
        InputManager.onCombatInputEvent += InputEventAction;
        InputManager.onTouchInputEvent += TouchInputEvent;
        SceneLoader.Loaded += OnSceneLoaded;
    }

    protected override void OnStart()
    {
        // Insist switches this component off but returns, so the remaining checks still report
        // their own missing parts.
        this.Insist(animator, "No animator found inside ");
        this.Insist(rb, "No Rigidbody component found on ");
        this.Insist(playerState, "No UnitState component found on ");
        this.Insist(capsule, "No Capsule Collider found on ");
        // Read once at the start; any Tailwind value above 0 gives the same 7.5.
        runSpeed = SkillSetHolder.GetSkillValue(EffectId.Tailwind) > 0 ? 7.5f : 6;
    }

    protected override void OnDisable()
    {
        InputManager.onInputEvent -= InputEvent;
        InputManager.onCombatInputEvent -= InputEventAction;
        InputManager.onTouchInputEvent -= TouchInputEvent;
        SceneLoader.Loaded -= OnSceneLoaded;
        // Switching off ends the jump routine where it waits: a jump left marked as running would keep her steering
        // in the air, unable to run or jump again.
        if (jumpInProgress && CanMove)
        {
            // Has to come before CancelJump, which clears jumpInProgress. A state outside
            // MovementStates, such as KNOCKDOWN, is kept.
            State = IDLE;
        }
        CancelJump();
        ForceStopMovement();
        isLunging = false;
    }

    protected override void OnPhysicsStep()
    {
        IsGrounded();
        animator.SetAnimatorBool("isGrounded", isGrounded);
        animator.SetAnimatorBool("Falling", !isGrounded && rb.Velocity.Y < -1 && State is not (KNOCKDOWN or GRABBED));
        animator.currentDirection = currentDirection;
        playerInCameraView = StepAheadIsInView();
        // A full stop goes through in any state, other velocities only in a movement state or a
        // lunge. A refused one stays queued and is applied once the state allows it, unless it is
        // replaced first.
        if (updateVelocity && (MovementStates.Contains(State) || isLunging || fixedVelocity == Vector3.Zero))
        {
            rb.Velocity = fixedVelocity;
            updateVelocity = false;
        }
    }

    public void InputEvent(Vector2 dir)
    {
        if (!pc.playerControl || lockedMovement)
        {
            return;
        }
        inputDirection = dir.Normalized();
        if (!CanMove)
        {
            return;
        }
        if (jumpInProgress)
        {
            SteerInAir();
            return;
        }
        // Uses the raw length, since inputDirection is already normalised: DesktopControls sends
        // 40 for a walk and 60 for a run, against the threshold of 50.
        runTrigger = dir.Length() > RunThreshold;
        if (State != LAND && !isLunging)
        {
            StepOnGround();
        }
    }

    public void TouchInputEvent(bool touch)
    {
        if (pc.playerControl && CanMove && !jumpInProgress && !touch)
        {
            runTrigger = false;
        }
    }

    public void SetVelocity(Vector3 v)
    {
        fixedVelocity = v;
        updateVelocity = true;
    }

    public void ForceStopMovement()
    {
        SetVelocity(Vector3.Zero);
        animator.Live()?.SetAnimatorFloat("MovementSpeed", 0);
    }

    /// <summary>
    /// Unlocking queues nothing; she moves again with the next input event.
    /// </summary>
    public void LockMovement(bool on)
    {
        lockedMovement = on;
        if (on)
        {
            ForceStopMovement();
        }
    }

    public bool IsKnockedDown() => State is KNOCKDOWN or KNOCKDOWNGROUNDED or STANDUP;

    public DIRECTION getCurrentDirection() => currentDirection;

    public UnitState getPlayerState() => playerState;

    public void setPlayerState(UNITSTATE state)
    {
        if (playerState.Exists())
        {
            State = state;
        }
        else
        {
            Log.Info("no playerState found on this gameObject");
        }
    }

    public bool Dead() => isDead;

    public void Death()
    {
        isDead = true;
        SetVelocity(Vector3.Zero);
    }

    public void Respawn() => isDead = false;

    private void StepOnGround()
    {
        var inView = StepAheadIsInView();
        var moving = inputDirection != Vector2.Zero && inView;
        var running = moving && runTrigger && !slowed;
        var velocity = new Vector3(0, NextFallSpeed, 0);
        if (moving)
        {
            // On the ground the probes look for floor to step on.
            velocity.X = ProbeSideways() ? -inputDirection.X * (running ? runSpeed : walkSpeed) : 0;
            // Each axis has its own probe, so where the floor ends in depth she can still walk
            // along the edge.
            velocity.Z = ProbeInDepth() ? -inputDirection.Y * ZSpeed : 0;
        }
        else if (!inView && inputDirection.Y != 0)
        {
            // At the edge of the screen, depth input moves her along the line from the camera,
            // away or closer by the sign of Y. Camera.Main is present here, because without a
            // camera the view test returns true.
            velocity = ((Position - Camera.Main!.Position) * inputDirection.Y) with { Y = velocity.Y };
        }
        SetVelocity(velocity);
        // The order of the arms matters: the grounded states do not become RUN, even at running
        // speed, and ATTACKMOVING gives way only to a run.
        State = State switch
        {
            GROUNDEDIDLE or GROUNDEDWALK => moving ? GROUNDEDWALK : GROUNDEDIDLE,
            _ when running => RUN,
            ATTACKMOVING => ATTACKMOVING,
            _ => moving ? WALK : IDLE,
        };
        if (inputDirection.X != 0)
        {
            // Done even when the step was blocked: pressing back from the screen edge turns her,
            // so the view test of the next event looks the other way and lets her walk.
            currentDirection = (DIRECTION)Math.Sign(-inputDirection.X);
        }
        // Shows the speed the body has now, not the one just queued.
        animator.SetAnimatorFloat("MovementSpeed", rb.Velocity.Length());
        LookToDir(currentDirection);
    }

    private void OnSceneLoaded(string scene)
    {
        EnemyManager.getActiveEnemies();
        if (scene == GameSession.FirstScene)
        {
            Owner.Destroy();
        }
    }
}
