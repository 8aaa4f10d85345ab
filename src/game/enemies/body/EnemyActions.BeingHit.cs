/*
 * Resolves one blow against the enemy, from its arrival to the reaction. Hit first asks Admits and
 * Blocks, then shows the impact, takes health and stability, and leaves the answer to React.
 * Armour and stability are spent before React reads them, so that order decides between standing
 * firm, flinching and falling. A killing blow and an effective one both clear the running action
 * through StopEnemyCurrentActions, and the AI hooks are queued with zero delay so that they run
 * once the blow is settled.
 */
namespace Scuffle.Game.Enemies;

// Taking a blow: it is refused, blocked, absorbed by armour, or answered with a flinch or a fall.
public partial class EnemyActions
{
    /// <summary>A record with this much raw damage is an execution.</summary>
    private const float ExecutionDamage = 9999;
    private const int BossSlayerSkill = 6;
    private const int CrowdSlayerSkill = 7;

    /// <summary>Percent.</summary>
    public float defendChance;
    public bool canDefendDuringAttack;
    public float hitRecoveryTime = 0.4f;
    public float HitPushResist;

    /// <summary>Blows take health and stability but never interrupt.</summary>
    public bool infiniteArmor;
    public bool invulnerableToBeingHit;
    public Vector3 textSpawnOffset = new(0, 1.8f, 0);
    public List<UNITSTATE> defendableStates = [UNITSTATE.IDLE, UNITSTATE.WALK, UNITSTATE.DEFEND];

    /// <summary>
    /// Admits needs both this list and the reach of the blow. GROUNDHIT is not in the default list,
    /// so an enemy already reacting on the ground refuses even ground attacks and hitAll blows.
    /// </summary>
    public List<UNITSTATE> HitableStates =
    [
        UNITSTATE.ATTACK, UNITSTATE.DEFEND, UNITSTATE.HIT, UNITSTATE.IDLE, UNITSTATE.KICK, UNITSTATE.PUNCH, UNITSTATE.STANDUP,
        UNITSTATE.WALK, UNITSTATE.KNOCKDOWN, UNITSTATE.KNOCKDOWNGROUNDED,
    ];

    /// <summary>Only blows that penetrate at least this level land.</summary>
    public int invulnerabilityLevel;

    /// <summary>Stability damage that must be spent before the enemy reacts.</summary>
    public float armor;

    private readonly HitMemory hitsTaken = new();

    /// <summary>
    /// Callers must go by wasHit, not by damage: an execution lands with wasHit true and damage 0,
    /// while a refused or blocked blow gives false and 0. The info is filled in either way.
    /// </summary>
    public virtual void Hit(DamageObject d, out float damage, out bool wasHit, bool ignoreHitThreshhold,
        out DamageableObjectInfo info)
    {
        info = new DamageableObjectInfo { type = DamageableObjectInfo.DamageObjectType.Enemy };
        (damage, wasHit) = (0, false);
        if (!Admits(d) || Blocks(d))
        {
            return;
        }

        ShowImpact(d);
        var execution = d.damage >= ExecutionDamage;
        // An execution outside the camera view stops here with wasHit still false. The impact has
        // been shown and Admits has already delayed the next attack, but no health is taken.
        if (execution && !InsideCamViewArea())
        {
            return;
        }

        var pool = Get<ResourceSystem>();
        var health = execution ? Execute(d, pool) : HealthDamage(d);
        (damage, wasHit) = (execution ? 0 : health, true);
        if (pool is not null)
        {
            LoseHealth(pool, health);
            // A killing blow skips stability and React, so no flinch or fall starts here; the two
            // queued hooks carry the news onward.
            if (pool.CurrentHp == 0)
            {
                StopEnemyCurrentActions();
                CallLater(nameof(HitTakenCheck), 0);
                return;
            }

            LoseStability(pool, StabilityDamage(d));
        }

        // Without a resource pool stability never counts as broken, so such an enemy can flinch
        // but not be knocked down.
        React(d, stabilityBroken: pool is { CurrentStability: <= 0 });
    }

    public virtual void Grab(DamageObject d, out bool grabbed) => grabbed = false;

    public virtual void DropGrab()
    {
    }

    /// <summary>The block clip ends this state with its "Ready" cue.</summary>
    public void Defend()
    {
        // Blocks still reports a block during the entrance, so the blow is stopped without the
        // clip or a change of state.
        if (doingEntrance)
        {
            return;
        }

        enemyState = UNITSTATE.DEFEND;
        animator.ShowDefendEffect();
        animator.SetAnimatorTrigger("Defend");
        GlobalAudioPlayer.PlaySFX("DefendHit");
        animator.currentDirection = currentDirection;
    }

    public void StopEnemyCurrentActions()
    {
        // The pending Ready would otherwise end whatever state the caller sets next. This leaves
        // enemyState alone, so a caller that goes on must set a state and arrange its own way
        // back.
        CancelCall(nameof(Ready));
        ReleaseGrab();
        StopLastAttackFX();
        StopLungeAnimCall();
        isLockedAtTarget = false;
        animator.StopRoutines();
        Move(Vector3.Zero, 0);
        if (doingEntrance)
        {
            EndEntranceNow();
        }
    }

    public void ShowHitEffectAtPosition(Vector3 pos) => Content.Prefab("HitEffect").Copy(pos, Quaternion.Identity);

    private static float StabilityDamage(DamageObject d)
    {
        // Difficulty 3 halves stability damage and 2 takes a quarter off: 40 becomes 20 or 30.
        // Without a live horde system the second factor is 1.
        var byDifficulty = PlayerProfile.missionDifficulty switch { 3 => 0.5f, 2 => 0.75f, _ => 1 };
        var byHorde = EnemyHordeWaveSystem.currentHordeSystem.Live()?.GetEnemyStabilityDamageTakenMod() ?? 1;
        return d.stabilityDamage * byDifficulty * byHorde;
    }

    private float HealthDamage(DamageObject d)
    {
        // The skill bonus multiplies the already modified value: 100 damage with an additive
        // modifier of 0.5 gives 150, and with the skill 195.
        var damage = d.damage * (1 + d.damageModAdditive);
        return SkillSetHolder.GetSkillValue(isBoss ? BossSlayerSkill : CrowdSlayerSkill) >= 1 ? damage + damage * 0.3f : damage;
    }

    /// <summary>An execution kills anyone but a boss, and pays for the health it cut short.</summary>
    private float Execute(DamageObject d, ResourceSystem? pool)
    {
        if (isBoss)
        {
            // A boss loses 15 percent of its maximum health, at most 250: 1000 gives 150, while
            // 2000 would give 300 and is cut to 250.
            return pool is null ? 30 : MathF.Min(MathF.Floor(pool.MaxHp * 0.15f), 250);
        }

        // The score reads the health still left, so this must run before LoseHealth; 50 health
        // pays 60 points.
        ScoreManager.AddScore((int)((pool?.CurrentHp ?? 0) * 1.2f));
        return HealthDamage(d);
    }

    /// <summary>A swing that gets this far is spent and delays the enemy's next attack, even if it is then blocked.</summary>
    private bool Admits(DamageObject d)
    {
        var reaches = d.hitAll || enemyState switch
        {
            UNITSTATE.KNOCKDOWN => d.hitAirborne,
            UNITSTATE.STANDUP or UNITSTATE.KNOCKDOWNGROUNDED or UNITSTATE.GROUNDHIT => d.isGroundAttack,
            _ => true,
        };
        var exposed = HitableStates.Contains(enemyState) && !invulnerableToBeingHit
            && d.invulnerabilityPenLevel >= invulnerabilityLevel;
        if (!exposed || !reaches || (!d.multiHitting && hitsTaken.AlreadyTook(d)))
        {
            return false;
        }

        // Backdating by a third leaves two thirds of the interval to wait: with 1.2 seconds the
        // stamp lies 0.4 seconds back and 0.8 remain.
        lastAttackTime = Clock.Now - attackInterval / 3;
        Stop(standInvulnRoutine);
        return true;
    }

    private bool Blocks(DamageObject d)
    {
        // The blow is blocked when the roll is below defendChance, so 0 never blocks. The state is
        // tested before the roll, and hitAll or DefenceOverride rules out a block altogether.
        if (d.hitAll || d.DefenceOverride || !defendableStates.Contains(enemyState) || Dice.Range(0, 100) >= defendChance)
        {
            return false;
        }

        Defend();
        return true;
    }

    private void ShowImpact(DamageObject d)
    {
        GlobalAudioPlayer.PlaySFXAtPosition(d.hitSFX, Position);
        animator.ShowHitEffectFor(d.hitSFX);
        Shakes.Play(0.1f, 0);
        if (d.slowMotionEffectDuration > 0)
        {
            Camera.Main?.Get<CamSlowMotionDelay>()?.StartSlowMotionDelay(d.slowMotionEffectDuration);
        }
    }

    private void LoseHealth(ResourceSystem pool, float amount)
    {
        pool.SubstractHealth(amount);
        CallLater(nameof(HealthDamageCheck), 0);
        var jitter = new Vector3(Dice.Range(-0.2f, 0.2f), Dice.Range(-0.2f, 0.2f), 0);
        // The text drops the fraction, while the pool is charged the full amount: 19.9 shows as
        // 19.
        FloatingTextGenerator.Show($"{(int)amount}", "Damage", Position + textSpawnOffset + jitter, 0.5f);
    }

    /// <summary>The blow that breaks the armour passes on all of its stability damage.</summary>
    private void LoseStability(ResourceSystem pool, float amount)
    {
        // With 30 armour, a blow of 20 leaves 10 and spares the pool; a blow of 50 leaves 0 and
        // charges the pool all 50.
        armor = MathF.Max(0, armor - amount);
        if (armor == 0)
        {
            pool.SubstractStability(amount);
        }
    }

    private void React(DamageObject d, bool stabilityBroken)
    {
        // Armour does not help an enemy lying on the ground. The state is read now because the
        // steps below change it.
        var lying = enemyState == UNITSTATE.KNOCKDOWNGROUNDED;
        if (!lying && (armor > 0 || infiniteArmor))
        {
            return;
        }

        // Only a blow that has an effect ends a running fall; an absorbed one would leave nothing to get the enemy up.
        StopKnockDown();
        StopEnemyCurrentActions();
        CallLater(nameof(HitTakenCheck), 0);
        if (lying)
        {
            enemyState = UNITSTATE.GROUNDHIT;
            Run(GroundHit());
            return;
        }

        TurnToDir(SideOfAttacker(d.inflictor));
        if (d.knockDown && stabilityBroken)
        {
            // StopEnemyCurrentActions does not end timed hit tests or the pending end-of-step
            // check, so a falling enemy has to drop them here.
            StopCheckForHit();
            CancelCall(nameof(CheckAttackHit));
            KnockdownSequenceCoroutine = Run(KnockDown(d.inflictor));
        }
        else
        {
            Flinch(d);
        }
    }

    private void Flinch(DamageObject d)
    {
        animator.SetAnimatorTrigger(Dice.Range(0, 2) == 0 ? "Hit1" : "Hit2");
        enemyState = UNITSTATE.HIT;
        LookAtTarget(d.inflictor, true);
        // Resistance shortens the push but cannot reverse it: a force of -6 against a resistance
        // of 2 leaves 4, and the sign is put back when the force is applied.
        var push = MathF.Max(0, MathF.Abs(d.pushForce) - HitPushResist);
        if (push > 0)
        {
            animator.AddForce(-push * Maths.Sign(d.pushForce));
        }

        if (enemyTactic != ENEMYTACTIC.ENGAGE)
        {
            EnemyManager.setAgressive(Owner);
        }

        CallLater(nameof(Ready), hitRecoveryTime + d.stunTime);
    }

    /// <summary>
    /// A missing attacker counts as standing on the greater X side, which is Left here.
    /// </summary>
    private DIRECTION SideOfAttacker(SceneObject? attacker) =>
        !attacker.Exists() || attacker.Position.X > Position.X ? DIRECTION.Left : DIRECTION.Right;
}
