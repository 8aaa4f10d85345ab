/*
 * Takes a fighter through a grab, from the catch to the release. Grab tests whether she can be
 * caught, lets a guard turn the grab into a blocked blow, and otherwise stores the holder and sets
 * State to GRABBED. While that state lasts, HangFromHolder, run from OnLateFrame, keeps her at the
 * holder's pivot. It calls DropGrab when the holder is gone or inactive, and that starts the fall.
 */
using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

// Being caught, held and dropped.
public abstract partial class FighterCombat
{
    /// <summary>Her chest: where she is held, and where enemies aim. The model fills it in when it is built.</summary>
    public SceneObject? grabPivot;

    private SceneObject? grabInflictor;
    private SceneObject? grabInflictorPivot;

    protected abstract string GrabLogLine { get; }

    public virtual void Grab(DamageObject d, out bool grabbed)
    {
        grabbed = false;
        if (invulnerable || !HitableStates.Contains(State))
        {
            return;
        }
        Log.Info(GrabLogLine);
        // A Ready still pending from a swing or flinch would otherwise end the hold early.
        CancelCalls();
        Shakes.Play(0.1f, 0);
        PoolsIfAny?.AddSpecial(d.damage, 1, true);
        if (Blocks(d))
        {
            Defend(d);
            return;
        }
        grabbed = true;
        StopLastAttackFX();
        ShowStruck();
        grabInflictor = d.inflictor;
        grabInflictorPivot = d.grabPivot;
        if (!isFacingTarget(grabInflictor))
        {
            // The two facings are opposite numbers, so negating the value turns her round to the
            // holder.
            TurnToDir((DIRECTION)(-(int)currentDirection));
        }
        State = GRABBED;
        animator.ResetAnimatorTrigger("Idle");
        animator.SetAnimatorTrigger("Grabbed");
        Log.Info("Grabbed");
        PlayAtChest(d.hitSFX);
        PlayAtChest(hitVoiceSFX);
    }

    public void DropGrab()
    {
        Log.Info("Drop Grab - PlayerState: " + State);
        if (State == GRABBED)
        {
            // Goes straight to RestartFall rather than through KnockDown, so OnInterrupted is not
            // called for a release.
            RestartFall(grabInflictor);
            PlayAtChest(knockdownVoiceSFX);
        }
    }

    private void HangFromHolder()
    {
        if (State != GRABBED)
        {
            return;
        }
        if (grabInflictor.Live() is not { ActiveInScene: true })
        {
            DropGrab();
        }
        else if (grabInflictorPivot.Exists())
        {
            // Moves her by the gap between her chest and the pivot, so the chest meets it and not
            // her origin. Without a chest object her own position is used.
            Owner.Position += ShortOfWalls(grabInflictorPivot.Position - (grabPivot.Live() ?? Owner).Position);
        }
    }

    /// <summary>A holder who reaches through a wall must not lift her out of the fight.</summary>
    private Vector3 ShortOfWalls(Vector3 move)
    {
        var capsule = Require<CapsuleCollider>();
        var across = move with { Y = 0 };
        var walls = LayerMask.Of("Environment", "Barrier");
        // The ray is longer than the move by the capsule's radius, so that her side stops at the
        // wall and not her centre. With radius 0.3 and a move of 1, the ray is 1.3 long; a wall at
        // 1.0 cuts the move to 0.7. The vertical part is kept.
        var (way, reach) = (across.Normalized(), across.Length() + capsule.radius);
        return way != Vector3.Zero && Probe.Ray(Position + capsule.center, way, reach, walls, out var wall)
            ? (way * (wall.Distance - capsule.radius)) with { Y = move.Y }
            : move;
    }
}
