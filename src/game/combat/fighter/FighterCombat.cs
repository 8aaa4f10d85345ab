/*
 * Holds the parts of a fighter that the other combat steps share: her components, state, facing
 * and velocity, and the update loop. OnCreate finds the components. OnFrame refreshes isGrounded
 * and runs the guard, the cool-downs and the shield; OnPhysicsStep applies a velocity queued by
 * SetVelocity; OnLateFrame takes the facing from the animator and then corrects her position.
 * State lives in the UnitState component, and this class reads and writes it there.
 */
using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

/// <summary>
/// What any fighter's combat stands on, whatever its move list: body and facing, the steps of a swing, defence, grabs, falls and
/// tech cool-downs. <see cref="PlayerCombat"/> builds Red's moves on it.
/// </summary>
public abstract partial class FighterCombat : Component, IDamagable<DamageObject>
{
    public DamageObject RespawnAttack = new();
    public DamageObject JumpKickData = new();
    public DamageObject GroundPunchData = new();
    public DamageObject GroundKickData = new();
    public DamageObject Burst = new();
    public DamageObject Ragnarok = new();
    public List<DamageObject> Techs = [];

    public bool invulnerableDuringJump;
    public List<UNITSTATE> AttackStates = [IDLE, WALK, JUMPING, PUNCH, KICK, DEFEND, RUN];
    /// <summary>
    /// The states in which a blow or a grab can reach her. One that is missing, such as STANDUP or
    /// PICKUPITEM, makes Refuses true, stops Grab and lets projectiles through.
    /// </summary>
    public List<UNITSTATE> HitableStates =
    [
        DEFEND, HIT, IDLE, GROUNDEDIDLE, LAND, PUNCH, KICK, THROW, WALK, GROUNDEDWALK, GROUNDKICK, GROUNDPUNCH, GRABBED, RUN,
        JUMPING, JUMPKICK, KNOCKDOWN, KNOCKDOWNGROUNDED,
    ];

    public DIRECTION currentDirection;
    public bool playerControl = true;
    public bool invulnerable;
    public bool attackSealed;

    protected UnitAnimator animator = null!;
    protected UnitState playerState = null!;
    /// <summary>
    /// May be missing: calls on it are skipped when it is null, so she can fight without a movement
    /// component.
    /// </summary>
    protected PlayerMovement? pm;
    protected Body rb = null!;
    protected LayerMask HitLayerMask;
    /// <summary>
    /// The animator's flag as of this frame's OnFrame. IsGrounded() instead probes the floor at the
    /// moment it is called, which the fall needs between physics steps.
    /// </summary>
    protected bool isGrounded;

    private Vector3 fixedVelocity;
    /// <summary>
    /// True while fixedVelocity waits for a physics step.
    /// </summary>
    private bool updateVelocity;

    public PlayerResourceSystem resourceSystem { get; private set; } = null!;

    public bool isDead { get; protected set; }

    /// <summary>For the steps shared with the earlier fighter, who also works without pools.</summary>
    protected PlayerResourceSystem? PoolsIfAny => resourceSystem;

    protected UNITSTATE State
    {
        get => playerState.currentState;
        set => playerState.currentState = value;
    }

    protected override void OnCreate()
    {
        playerState = Get<UnitState>()!;
        resourceSystem = Get<PlayerResourceSystem>()!;
        pm = Get<PlayerMovement>();
        rb = Get<Body>()!;
        animator = Owner.GetInChildren<UnitAnimator>()!;
        HitLayerMask = LayerMask.Of("Enemy", "DestroyableObject");
    }

    protected override void OnStart()
    {
        this.Insist(animator, "No player animator found inside ");
        this.Insist(playerState, "No playerState component found on ");
        this.Insist(rb, "No rigidbody component found on ");
        if (!invulnerableDuringJump)
        {
            HitableStates.AddRange([JUMPING, JUMPKICK]);
        }
    }

    protected override void OnFrame()
    {
        // Comes first because PollDefence accepts a guard only on the ground.
        isGrounded = animator.GetAnimatorBool("isGrounded");
        PollDefence();
        DeductSkillCooldown(Clock.Delta);
        RegenerateShield();
    }

    protected override void OnPhysicsStep()
    {
        // Writes only when a velocity was queued, so that gravity and pushes act on the body in
        // other steps. Of several calls to SetVelocity before one step, the last wins.
        if (updateVelocity)
        {
            rb.Velocity = fixedVelocity;
            updateVelocity = false;
        }
        hitsTaken.Age();
    }

    protected override void OnLateFrame()
    {
        // The animator's facing replaces whatever was set here earlier in the frame, and the root
        // motion below depends on it.
        currentDirection = animator.currentDirection;
        CarryRootMotion();
        // Comes after the root motion, so that a held fighter ends the frame at her holder's
        // pivot.
        HangFromHolder();
    }

    /// <summary>Queues a velocity for the next physics step.</summary>
    public void SetVelocity(Vector3 velocity)
    {
        fixedVelocity = velocity;
        updateVelocity = true;
    }

    public void TurnToDir(DIRECTION dir)
    {
        // Other values have no yaw to turn to and are ignored.
        if (dir is DIRECTION.Left or DIRECTION.Right)
        {
            Owner.Rotation = Maths.Euler(0, PlayerMovement.YawOf(dir), 0);
            pm?.currentDirection = dir;
        }
    }

    /// <summary>
    /// Left looks towards greater X: at X 2 and facing Left, a target at X 5 is faced and one at X
    /// 1 is not. A target that is gone, or at exactly her X, counts as not faced.
    /// </summary>
    public bool isFacingTarget(SceneObject? g) =>
        g.Exists() && (currentDirection == DIRECTION.Left ? g.Position.X > Position.X
            : currentDirection == DIRECTION.Right && g.Position.X < Position.X);

    /// <summary>True while projectiles should fly through her.</summary>
    public bool CheckProjectileIntangibility() => !HitableStates.Contains(State);

    protected void FaceInput(Vector2 inputVector)
    {
        if (inputVector.X != 0)
        {
            // The facing's number is opposite in sign to the input: 0.3 gives -1 and -0.3 gives 1.
            // Zero input keeps the old facing.
            currentDirection = (DIRECTION)Math.Sign(-inputVector.X);
        }
    }

    /// <summary>
    /// Taking control away makes her invulnerable, and giving it back ends that at once, while the
    /// body is restored only after she lands.
    /// </summary>
    protected void ApplyControl(bool on)
    {
        playerControl = on;
        pm?.ForceStopMovement();
        invulnerable = !on;
        if (on)
        {
            Run(RestoreBodyOnceGrounded());
        }
    }

    protected void PlayAtChest(string sound) => GlobalAudioPlayer.PlaySFXAtPosition(sound, Position + Vector3.UnitY);

    private IEnumerable<Wait> RestoreBodyOnceGrounded()
    {
        // OnFrame refreshes isGrounded while this waits.
        while (!isGrounded)
        {
            yield return Wait.PhysicsStep;
        }
        // Reads playerControl after the wait, not before it: if control was taken away again
        // meanwhile, the body becomes kinematic and stops colliding.
        rb.kinematic = !playerControl;
        rb.detectCollisions = playerControl;
    }

    /// <summary>A clip that moves the model moves the whole fighter instead.</summary>
    private void CarryRootMotion()
    {
        var offset = animator.Owner.LocalPosition;
        if (animator.animator.applyRootMotion && offset != Vector3.Zero)
        {
            // Cleared as the fighter takes over the offset; left in place, it would be added again
            // on the next frame.
            animator.Owner.LocalPosition = Vector3.Zero;
            // The facing's sign turns the model's local offset into a world one: an offset of 0.2
            // moves her by 0.2 when the facing is -1 and by -0.2 when it is 1.
            Owner.Position += offset * -(int)currentDirection;
        }
    }
}
