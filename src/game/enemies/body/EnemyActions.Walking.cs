namespace Scuffle.Game.Enemies;

// Walking. Every movement is a queued velocity, and the last one queued before a physics step wins.
public partial class EnemyActions
{
    private const string MovementSpeed = "MovementSpeed";

    /// <summary>A heading shorter than this (squared) counts as having arrived.</summary>
    private const float ArrivedSquared = 0.1f;

    public float walkSpeed = 1.95f;
    public float walkBackwardSpeed = 1.2f;
    public float sightDistance = 10;
    public float attackRangeDistance = 1.4f;
    public float closeRangeDistance = 2;
    public float midRangeDistance = 3;
    public float farRangeDistance = 4.5f;

    /// <summary>How far inside a kept distance the fighter may come before the enemy backs off.</summary>
    public float RangeMarging = 1;

    /// <summary>The fighter is in attack range only within half of this in depth.</summary>
    public float hitZRange = 2;
    public float zSpreadMultiplier = 2;
    public List<UNITSTATE> AttackingStates = [UNITSTATE.ATTACK];

    public RANGE range;
    public ENEMYTACTIC enemyTactic;
    public bool targetSpotted;
    public Vector3 distanceToTarget;
    public float distance;

    /// <summary>This enemy's lane: how far off the fighter's depth it settles.</summary>
    public float ZSpread;
    public bool inZeroG;

    /// <summary>The direction of the last walk, which the probes look along.</summary>
    public Vector3 moveDirection;

    private Vector3 fixedVelocity;
    private bool updateVelocity;

    private float FallSpeed => rb.Velocity.Y + (inZeroG ? 0 : Simulation.Gravity.Y * Clock.PhysicsDelta);

    /// <summary>An engaging enemy keeps to a lane no further off than its reach, and never one on the near side.</summary>
    private float Lane => enemyTactic != ENEMYTACTIC.ENGAGE ? ZSpread : Math.Clamp(ZSpread, 0, attackRangeDistance);

    public void SetVelocity(Vector3 velocity)
    {
        fixedVelocity = velocity;
        updateVelocity = true;
    }

    public void ForceStopMovement()
    {
        SetVelocity(Vector3.Zero);
        animator.SetAnimatorFloat(MovementSpeed, 0);
    }

    public void Move(Vector3 vector, float speed)
    {
        if (IsOccupied)
        {
            ForceStopMovement();
        }
        else
        {
            SetVelocity((vector * speed) with { Y = FallSpeed });
        }
    }

    /// <summary>Moves an attacking enemy; with <paramref name="check"/>, not off edges or into walls.</summary>
    public void MoveAttacking(Vector3 vector, float speed, bool check)
    {
        if (check && !ClearWay(ref vector))
        {
            return;
        }

        if (AttackingStates.Contains(enemyState))
        {
            SetVelocity((vector * speed) with { Y = FallSpeed });
        }
        else
        {
            SetVelocity(Vector3.Zero);
            SmoothChangeSpeedAnimation(0);
        }
    }

    /// <summary>Eases the walk animation to a squared speed, negative for backwards, passing through a stand.</summary>
    public void SmoothChangeSpeedAnimation(float targetSpeed)
    {
        var current = animator.GetAnimatorFloat(MovementSpeed);
        var ease = MathF.Abs(current) > 0.5f && MathF.Abs(current - targetSpeed) > 0.5f;
        var towards = Maths.Sign(current) == Maths.Sign(targetSpeed) ? targetSpeed : 0;
        animator.SetAnimatorFloat(MovementSpeed, ease ? Maths.Lerp(current, towards, 0.5f) : targetSpeed);
    }

    /// <summary>One frame of keeping <paramref name="proximityRange"/> from the fighter, facing her.</summary>
    public void WalkTo(float proximityRange, float movementMargin, bool alignZ = false, bool walkAttacking = false,
        float speedMultiplier = 1)
    {
        if (!target.Exists() || !BeginWalk(walkAttacking))
        {
            return;
        }

        LookAtTarget(target, true);
        var speed = walkSpeed * speedMultiplier;
        var delta = StandOffPoint(target.Position) - Position - new Vector3(0, 0, Lane);
        var depthGap = target.Position.Z - Position.Z;
        if (distance >= proximityRange && TryStep(new(delta.X, 0, delta.Z), ArrivedSquared, speed, walkAttacking))
        {
            SmoothChangeSpeedAnimation(rb.Velocity.LengthSquared());
        }
        else if (distance <= proximityRange - movementMargin
            && TryStep(new(-delta.X, 0, delta.Z), ArrivedSquared, speed, walkAttacking))
        {
            SmoothChangeSpeedAnimation(-rb.Velocity.LengthSquared());
        }
        else if (alignZ && MathF.Abs(depthGap) > 0.05f && TryStep(new(0, 0, depthGap), 0.05f * 0.05f, speed, walkAttacking))
        {
            animator.SetAnimatorFloat(MovementSpeed, rb.Velocity.LengthSquared());
        }
        else
        {
            Halt();
        }
    }

    /// <summary>
    /// One frame of walking to a point, heedless of walls. <paramref name="lookTarget"/>: 1 faces the point, 2 the fighter,
    /// 3 and 4 turn the back on them, anything else keeps the facing.
    /// </summary>
    public void WalkTo(Vector3 targetPos, int lookTarget, bool walkAttacking = false, float speedMultiplier = 1)
    {
        if (!BeginWalk(walkAttacking))
        {
            return;
        }

        var fighter = target.Live()?.Position ?? targetPos;
        if (lookTarget is >= 1 and <= 4)
        {
            Turn(lookTarget % 2 == 1 ? targetPos : fighter, towards: lookTarget <= 2, steps: lookTarget <= 2 ? 2 : 1);
        }

        moveDirection = (targetPos - Position) with { Y = 0 };
        if (Vector3.Distance(targetPos, Position) < 0.1f)
        {
            Halt();
            return;
        }

        Step(walkSpeed * speedMultiplier, walkAttacking);
        var backwards = lookTarget == 2 && Maths.Sign(moveDirection.X) != Maths.Sign(fighter.X - Position.X);
        SmoothChangeSpeedAnimation(rb.Velocity.LengthSquared() * (backwards ? -1 : 1));
    }

    /// <summary>Lets the walk run out without changing state.</summary>
    protected void Halt()
    {
        Move(Vector3.Zero, 0);
        SmoothChangeSpeedAnimation(0);
    }

    private bool BeginWalk(bool walkAttacking)
    {
        if (doingEntrance || (IsOccupied && !(walkAttacking && enemyState == UNITSTATE.ATTACK)))
        {
            return false;
        }

        if (!walkAttacking)
        {
            enemyState = UNITSTATE.WALK;
        }

        return true;
    }

    /// <summary>
    /// Enemies with a long reach aim for a spot on their own side of the fighter; the rest aim straight at her.
    /// </summary>
    private Vector3 StandOffPoint(Vector3 fighter)
    {
        var side = new Vector3(attackRangeDistance * 2 / 3, 0, 0);
        var advantage = Vector3.Distance(Position, fighter - side) - Vector3.Distance(Position, fighter + side);
        return MathF.Abs(advantage) > 3 ? fighter + side * Maths.Sign(advantage) : fighter;
    }

    private bool TryStep(Vector3 heading, float leastSquared, float speed, bool walkAttacking)
    {
        moveDirection = heading;
        if (!ClearWay(ref moveDirection) || moveDirection.LengthSquared() < leastSquared)
        {
            return false;
        }

        Step(speed, walkAttacking);
        return true;
    }

    private void Step(float speed, bool walkAttacking)
    {
        if (walkAttacking)
        {
            MoveAttacking(moveDirection.Normalized(), speed, false);
        }
        else
        {
            Move(moveDirection.Normalized(), speed);
        }
    }
}
