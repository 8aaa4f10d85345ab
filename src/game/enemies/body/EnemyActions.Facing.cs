/*
 * Keeps the enemy's facing and runs the movements that go with an attack. The logical facing in
 * currentDirection changes at once, while the model's rotation can lag behind it or be set on its
 * own. Lunge, lock-on and chase are routines that advance once per physics step and watch a flag,
 * so clearing the flag ends them at their next step. Starting a commanded lunge, a lock-on or a
 * chase first stops the previous one of its kind.
 */
namespace Scuffle.Game.Enemies;

// Facing, and the movements that belong to an attack: lunges, lock-on and chase.
public partial class EnemyActions
{
    private const float DefaultPursuitSeconds = 3;

    /// <summary>Radians per second.</summary>
    public float rotationSpeed = 15;

    public DIRECTION currentDirection;
    public bool isLunging;
    public bool isLockedAtTarget;
    public bool isChasing;

    private Routine? commandedLunge;
    private Routine? lockOn;
    private Routine? chase;

    public void LookAtTarget(SceneObject? target, bool towards)
    {
        if (target.Exists())
        {
            LookAtTarget(target.Position, towards);
        }
    }

    /// <summary>The facing flips at once; the model follows over a few frames.</summary>
    public void LookAtTarget(Vector3 target, bool towards) => Turn(target, towards, steps: 1);

    public void LookAtTargetImmediatly(SceneObject? target)
    {
        if (target.Exists())
        {
            LookAtDirImmediatly(SideOf(target.Position));
        }
    }

    public void LookAtDirImmediatly(DIRECTION dir)
    {
        currentDirection = animator.currentDirection = dir;
        TurnToDir(dir);
    }

    /// <summary>Turns the model only; <see cref="currentDirection"/> stays.</summary>
    public void TurnToDir(DIRECTION dir) => Owner.Rotation = Orientation(dir);

    public void LungeAnimCall() => LungeAnimCall(lastAttack?.lungePower ?? 0);

    public void LungeAnimCall(float force)
    {
        // The old lunge is stopped even when there is no attack to take a duration from. The new
        // one gets its direction once, here, and then runs straight.
        Stop(commandedLunge);
        if (lastAttack is not null)
        {
            commandedLunge = Run(Lunge(AimLunge(), force, lastAttack.lungeDuration));
        }
    }

    public void StopLungeAnimCall()
    {
        // A stopped routine does not reach the line that clears the flag, so it is cleared here.
        // That also ends a lunge already under way that Perform started, as it watches the same
        // flag.
        Stop(commandedLunge);
        isLunging = false;
        ForceStopMovement();
    }

    /// <summary>Keeps facing the fighter for <paramref name="timeout"/> seconds.</summary>
    public void LockAtTargetCall(float timeout)
    {
        Stop(lockOn);
        lockOn = Run(LockOn(timeout > 0 ? timeout : DefaultPursuitSeconds));
    }

    /// <summary>
    /// The routine is left to notice the flag at its next physics step.
    /// </summary>
    public void StopLockAtTargetCall() => isLockedAtTarget = false;

    public void ChaseCall(float speed, float timeout)
    {
        Stop(chase);
        chase = Run(Chase(speed, timeout > 0 ? timeout : DefaultPursuitSeconds));
    }

    public void StopChaseCall() => isChasing = false;

    internal static Quaternion Orientation(DIRECTION dir) => Maths.Euler(0, dir == DIRECTION.Right ? 180 : 0, 0);

    /// <summary>
    /// Left means facing greater X, and a point at the same X also counts as Left.
    /// </summary>
    private DIRECTION SideOf(Vector3 point) => point.X >= Position.X ? DIRECTION.Left : DIRECTION.Right;

    private void Turn(Vector3 point, bool towards, int steps)
    {
        // Looking away is done by negating the enum value, so Left and Right must stay opposite
        // numbers.
        currentDirection = animator.currentDirection = (DIRECTION)((int)SideOf(point) * (towards ? 1 : -1));
        // Each call turns the model by one frame's share only: at 15 radians per second and 60
        // frames per second that is about 14 degrees, so a half turn takes about 13 calls.
        var most = float.RadiansToDegrees(rotationSpeed * Clock.Delta * steps);
        Owner.Rotation = Maths.RotateTowards(Owner.Rotation, Orientation(currentDirection), most);
    }

    private Vector3 AimLunge()
    {
        // This also holds when there is no last attack, so only a record with doNotTrack keeps the
        // old facing.
        if (lastAttack is not { doNotTrack: true })
        {
            LookAtTargetImmediatly(target);
        }

        return currentDirection == DIRECTION.Left ? Vector3.UnitX : -Vector3.UnitX;
    }

    private IEnumerable<Wait> AttackLunge(float push, float duration, float delay)
    {
        const float trackingStep = 0.05f;
        // The delay is rounded up to whole tracking steps: 0.12 seconds takes three waits, 0.15 in
        // all. The enemy re-aims after each one.
        for (var waited = 0f; waited < delay; waited += trackingStep)
        {
            yield return Wait.Seconds(trackingStep);
            AimLunge();
        }

        // The direction is fixed before the last 0.1 seconds, so a target that moves in that time
        // is not followed.
        var direction = AimLunge();
        yield return Wait.Seconds(0.1f);
        foreach (var wait in Lunge(direction, push, duration))
        {
            yield return wait;
        }

        ForceStopMovement();
    }

    private IEnumerable<Wait> Lunge(Vector3 direction, float push, float duration)
    {
        isLunging = true;
        // A duration of zero or less gives no movement at all.
        for (var left = duration; left > 0 && isLunging; left -= Clock.PhysicsDelta)
        {
            MoveAttacking(direction, push, true);
            yield return Wait.PhysicsStep;
        }

        isLunging = false;
    }

    private IEnumerable<Wait> LockOn(float seconds)
    {
        isLockedAtTarget = true;
        // The flag is tested at every step, so StopLockAtTargetCall can end this early.
        for (var left = seconds; left >= 0 && isLockedAtTarget; left -= Clock.PhysicsDelta)
        {
            LookAtTargetImmediatly(target);
            yield return Wait.PhysicsStep;
        }

        isLockedAtTarget = false;
    }

    private IEnumerable<Wait> Chase(float speed, float seconds)
    {
        isChasing = true;
        // The target may vanish during the chase, so it is looked up again at each step.
        for (var left = seconds; left >= 0 && isChasing && target.Exists(); left -= Clock.PhysicsDelta)
        {
            var gap = target.Position - Position;
            // The gap includes height, but the walk below ignores it. Within 0.2 the body is put
            // exactly on the target, height included.
            if (gap.Length() < 0.2f)
            {
                Owner.Position = target.Position;
            }
            else
            {
                MoveAttacking((gap with { Y = 0 }).Normalized(), speed, true);
            }

            yield return Wait.PhysicsStep;
        }

        // StopChaseCall only lowers the flag, so the body is halted here when the loop ends.
        SetVelocity(Vector3.Zero);
        isChasing = false;
    }
}
