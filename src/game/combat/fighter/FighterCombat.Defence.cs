using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

// Which blows reach her, the guard and its shield, and the flinch.
public abstract partial class FighterCombat
{
    private const float ShieldPointInterval = 0.1f;
    private const float ShieldRestAfterGuard = 3;
    private const float ShieldRestAfterBreak = 5;
    private const float FlinchPush = 1.5f;

    public List<UNITSTATE> DefendStates = [IDLE, DEFEND, WALK];
    public bool blockAttacksFromBehind;
    public bool canTurnWhileDefending;
    public float hitRecoveryTime = 0.4f;
    /// <summary>The least seconds between two hits taken.</summary>
    public float hitThreshold = 0.2f;
    public float hitKnockBackForce = 1.5f;

    [NamesSound] public string knockdownVoiceSFX = "";
    [NamesSound] public string hitVoiceSFX = "";
    [NamesSound] public string defenceHitSFX = "";

    protected float LastHitTime;

    private readonly HitMemory hitsTaken = new();
    private bool regenDef = true;
    private float regenDefCD;

    public abstract void Hit(DamageObject d, out float damage, out bool wasHit, bool ignoreHitThreshhold,
        out DamageableObjectInfo info);

    public virtual void UpdateHitCounter() => LastHitTime = Clock.Now;

    public void Defend(bool defend)
    {
        if (PoolsIfAny?.CurrentShield <= 0 && State != DEFEND)
        {
            return;
        }
        animator.SetAnimatorBool("Defend", defend);
        if (defend)
        {
            if (!canTurnWhileDefending)
            {
                currentDirection = MathF.Round(Owner.Yaw) is >= 180 and <= 256 ? DIRECTION.Left : DIRECTION.Right;
            }
            TurnToDir(currentDirection);
            SetVelocity(Vector3.Zero);
            regenDef = false;
        }
        else if (State == DEFEND)
        {
            regenDef = true;
            regenDefCD = ShieldRestAfterGuard;
        }
        State = defend ? DEFEND : IDLE;
    }

    /// <summary>The reaction to a blocked blow.</summary>
    public void Defend(DamageObject d)
    {
        animator.ShowDefendEffect();
        PlayAtChest(defenceHitSFX);
        PushAwayFrom(d.inflictor, hitKnockBackForce);
    }

    /// <summary>The order matters: a swing is remembered as taken even when a later test refuses it.</summary>
    protected bool Refuses(DamageObject d, bool ignoreHitThreshhold) =>
        (State == GRABBED && d.inflictor != grabInflictor)
        || (!ignoreHitThreshhold && Clock.Now < LastHitTime + hitThreshold)
        || hitsTaken.AlreadyTook(d)
        || !ReachesHerPosture(d)
        || invulnerable
        || !HitableStates.Contains(State);

    protected bool Blocks(DamageObject d, bool fromAnySide = false) =>
        State == DEFEND && !d.DefenceOverride && (isFacingTarget(d.inflictor) || blockAttacksFromBehind || fromAnySide);

    /// <summary>Takes a blow on the shield. True when that broke the guard and floored her.</summary>
    protected bool BlockBreaksGuard(DamageObject d, float damage)
    {
        Defend(d);
        PoolsIfAny?.SubstractShield(damage);
        if (PoolsIfAny is not { CurrentShield: <= 0 })
        {
            return false;
        }
        Defend(false);
        regenDefCD = ShieldRestAfterBreak;
        KnockDown(d.inflictor);
        PlayAtChest(d.hitSFX);
        PlayAtChest(knockdownVoiceSFX);
        return true;
    }

    protected void ShowStruck()
    {
        animator.SetAnimatorBool("Defend", false);
        UpdateHitCounter();
        animator.ShowHitEffect();
    }

    /// <summary>A fall, a flinch or nothing, and the sounds that go with it.</summary>
    protected void ReactTo(DamageObject d, bool flinches, float recoveryTime)
    {
        var falls = (d.knockDown && PoolsIfAny?.CurrentStability <= 0) || (!IsGrounded() && State != GRABBED);
        if (falls)
        {
            KnockDown(d.inflictor);
        }
        else if (flinches)
        {
            Flinch(d, recoveryTime);
        }
        PlayAtChest(d.hitSFX);
        PlayAtChest(falls ? knockdownVoiceSFX : hitVoiceSFX);
    }

    /// <summary>A blow has cut short what she was doing.</summary>
    protected virtual void OnInterrupted()
    {
    }

    private void Flinch(DamageObject d, float recoveryTime)
    {
        animator.SetAnimatorTrigger(Dice.Range(1, 3) == 1 ? "Hit1" : "Hit2");
        OnInterrupted();
        SetVelocity(Vector3.Zero);
        if (State != GRABBED)
        {
            State = HIT;
            PushAwayFrom(d.inflictor, FlinchPush);
        }
        CancelCall(nameof(Ready));
        CallLater(nameof(Ready), recoveryTime);
    }

    private bool ReachesHerPosture(DamageObject d) => d.hitAll || State switch
    {
        KNOCKDOWNGROUNDED or STANDUP => d.isGroundAttack,
        KNOCKDOWN => d.hitAirborne,
        _ => true,
    };

    private void PushAwayFrom(SceneObject? attacker, float force) => animator.AddForce(isFacingTarget(attacker) ? -force : force);

    private void PollDefence()
    {
        // Lowering a guard sets her idle, and her walk has already been set this frame: polled on every frame, she
        // would read idle to everything that watches her walk.
        var inPlay = InputManager.defendKeyDown || State == DEFEND || animator.GetAnimatorBool("Defend");
        if (inPlay && !isDead && isGrounded && DefendStates.Contains(State))
        {
            Defend(InputManager.defendKeyDown);
        }
    }

    private void RegenerateShield()
    {
        if (!regenDef)
        {
            return;
        }
        if (regenDefCD > 0)
        {
            regenDefCD = Math.Max(regenDefCD - Clock.Delta, 0);
            return;
        }
        regenDefCD = ShieldPointInterval;
        PoolsIfAny?.AddShield(1);
    }
}
