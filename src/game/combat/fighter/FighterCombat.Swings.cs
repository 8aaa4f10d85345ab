using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

// The steps that make up a swing, from its first pose to the return to idle.
public abstract partial class FighterCombat
{
    /// <summary>A chain goes on only when its last attack landed.</summary>
    public bool comboContinueOnHit = true;
    public float GroundAttackDistance = 1.5f;

    public float armor;
    public bool cancelLocked;

    protected float lastAttackTime;
    protected INPUTACTION lastAttackInput;
    protected DIRECTION lastAttackDirection;
    protected bool targetHit;
    protected readonly List<Collider> inHitBox = [];

    private List<SceneObject>? lastAttackEffects;

    public DamageObject? lastAttack { get; private set; }

    public abstract void doAttack(DamageObject d, UNITSTATE state, INPUTACTION inputAction);

    /// <summary>Ends the current action.</summary>
    public abstract void Ready();

    public void StopLastAttackFX() => AttackEffects.Stop(lastAttackEffects);

    public void CancelArmor() => armor = 0;

    public void UnlockCancel() => cancelLocked = false;

    /// <summary>Only the nearest enemy ahead counts, so one who stands hides one who lies behind him.</summary>
    public bool NearbyEnemyDown()
    {
        SceneObject? nearest = null;
        var bound = GroundAttackDistance;
        foreach (var enemy in EnemyManager.activeEnemies)
        {
            if (isFacingTarget(enemy) && Vector3.Distance(enemy.Position, Position) is var distance && distance < bound)
            {
                (nearest, bound) = (enemy, distance);
            }
        }
        return nearest?.Get<EnemyAI>()?.enemyState == KNOCKDOWNGROUNDED;
    }

    /// <summary>A punch or kick in the air, or at someone on the floor. True when the input was one of those.</summary>
    protected bool TrySituationalAttack(INPUTACTION action)
    {
        if (action is not (INPUTACTION.PUNCH or INPUTACTION.KICK))
        {
            return false;
        }
        if (!isGrounded)
        {
            if (TryAttack(JumpKickData, JUMPKICK, INPUTACTION.KICK))
            {
                Run(JumpKickInProgress());
            }
            return true;
        }
        var (attack, state, busyState) = action == INPUTACTION.PUNCH
            ? (GroundPunchData, GROUNDPUNCH, PUNCH)
            : (GroundKickData, GROUNDKICK, KICK);
        if (State == busyState || !NearbyEnemyDown())
        {
            return false;
        }
        TryAttack(attack, state, action);
        return true;
    }

    protected bool TryAttack(DamageObject? attack, UNITSTATE state, INPUTACTION action)
    {
        if (attack is null || attack.animTrigger == "")
        {
            return false;
        }
        doAttack(attack, state, action);
        return true;
    }

    /// <summary>Plants her, facing the way she will strike, and starts the clip.</summary>
    /// <param name="forgetIdle">Drops a pending return to idle, so that it cannot cut the clip short.</param>
    protected void BeginSwing(DamageObject swing, UNITSTATE state, INPUTACTION action, bool forgetIdle = true)
    {
        CancelCall(nameof(Ready));
        if (forgetIdle)
        {
            animator.ResetAnimatorTrigger("Idle");
        }
        if (swing.animTrigger != "")
        {
            animator.SetAnimatorTrigger(swing.animTrigger);
        }
        State = state;
        swing.inflictor = Owner;
        lastAttack = swing;
        lastAttackTime = Clock.Now;
        lastAttackInput = action;
        lastAttackDirection = currentDirection;
        TurnToDir(currentDirection);
        SetVelocity(Vector3.Zero);
    }

    /// <summary>Sets going what lasts as long as the swing (effects, armour, input lock, lunge) and schedules its end.</summary>
    protected void CommitToSwing(DamageObject swing, bool lungeNow)
    {
        if (swing.particleEffects.Count > 0)
        {
            lastAttackEffects = swing.particleEffects;
            AttackEffects.Play(lastAttackEffects);
        }
        armor = swing.armor;
        if (armor > 0)
        {
            CallLater(nameof(CancelArmor), swing.armorDuration);
        }
        if (swing.lockDuration > 0)
        {
            cancelLocked = true;
            CancelCall(nameof(UnlockCancel));
            CallLater(nameof(UnlockCancel), swing.lockDuration);
        }
        if (lungeNow)
        {
            pm?.Lunge(swing.lungePower, swing.lungeDuration);
        }
        pm?.slowed = swing.slow;
        swing.GenerateID();
        CallLater(nameof(Ready), swing.duration);
    }

    protected void EndSwing()
    {
        if (armor > 0)
        {
            CancelCall(nameof(CancelArmor));
            armor = 0;
        }
        cancelLocked = false;
        pm?.slowed = false;
        StopLastAttackFX();
    }

    protected void ReturnToIdle()
    {
        State = IDLE;
        animator.SetAnimatorTrigger("Idle");
    }

    /// <summary>One frame of the jump kick, against the colliders that it has not met before.</summary>
    protected abstract void StrikeWithJumpKick(DamageObject kick, List<Collider> newlyReached);

    /// <summary>Hitting a crowd fills the gauge less per head.</summary>
    protected static float CrowdShare(int struck) =>
        struck switch { > 5 => 0.5f, 5 => 0.55f, 4 => 0.6f, 3 => 0.7f, 2 => 0.8f, _ => 1 };

    protected void RewardDamage(DamageObject attack, float damage)
    {
        DeductSkillCooldown(attack.cooldownRecovery);
        ScoreManager.AddScore((int)(damage * ((PoolsIfAny?.comboCount ?? 0) * 0.1f / 5 + 1)));
    }

    // The jump kick has no striking frame: it hurts for as long as she flies.
    private IEnumerable<Wait> JumpKickInProgress()
    {
        animator.SetAnimatorBool("JumpKickActive", true);
        var struck = new HashSet<SceneObject>();
        Predicate<Collider> metBefore = collider => !struck.Add(collider.Owner);
        yield return Wait.Seconds(0.1f);
        while (State == JUMPKICK)
        {
            HitBox.Overlap(lastAttack!, Position, currentDirection, HitLayerMask, inHitBox);
            inHitBox.RemoveAll(metBefore);
            StrikeWithJumpKick(lastAttack!, inHitBox);
            yield return Wait.Frame;
        }
    }
}
