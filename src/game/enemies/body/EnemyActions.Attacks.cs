namespace Scuffle.Game.Enemies;

// Playing attacks: the list of chains step by step, and single records for specials.
public partial class EnemyActions
{
    private const float DefaultChainDelay = 0.15f;

    public List<ComboSequence> AttackList = [];
    public bool PickRandomAttack;

    /// <summary>May start attacks while the fighter is in a jump.</summary>
    public bool AttackPlayerAirborne;

    /// <summary>Least seconds between the starts of two attacks.</summary>
    public float attackInterval = 1.2f;

    public DamageObject? lastAttack;
    public float lastAttackTime;

    /// <summary>The current chain, and its next step.</summary>
    public int AttackCounter, AttackSeqCounter;

    /// <summary>The current step has struck something.</summary>
    public bool playerHit;

    private List<SceneObject>? lastAttackParticleFX;

    private bool TargetOutOfReachInAir => !AttackPlayerAirborne && targetMovement.Exists() && targetMovement.jumpInProgress;
    private bool CanPlayStep => !doingEntrance && (enemyState == UNITSTATE.ATTACK || !IsOccupied);

    /// <summary>Plays the next step of the attack list.</summary>
    public void ATTACK()
    {
        if (!CanPlayStep || TargetOutOfReachInAir)
        {
            return;
        }

        if (PickRandomAttack && AttackSeqCounter == 0)
        {
            AttackCounter = Dice.Range(0, AttackList.Count);
        }

        PlayStep();
    }

    /// <summary>Plays the next step of one chain, from its start unless it is already the current one.</summary>
    public void ATTACK(int attackID)
    {
        if (!CanPlayStep)
        {
            return;
        }

        if (attackID >= AttackList.Count)
        {
            Log.Warning($"<color=blue>Custom Warning:</color> <color=red>{Owner.Name}</color> didn't have an Attack Sequence "
                + $"of ID {attackID}. Picking another Attack Sequence instead.\n\n");
            ATTACK();
        }
        else if (!TargetOutOfReachInAir)
        {
            if (AttackCounter != attackID)
            {
                (AttackCounter, AttackSeqCounter) = (attackID, 0);
            }

            PlayStep();
        }
    }

    /// <summary>Plays one record. Silently refused while the body is occupied, even by another attack.</summary>
    public void AttackWith(DamageObject attack)
    {
        if (!doingEntrance && !IsOccupied && !TargetOutOfReachInAir)
        {
            Perform(attack);
            CallLater(nameof(Ready), attack.duration);
        }
    }

    /// <summary>Continues the chain if the step struck something, or regardless with <paramref name="bypass"/>.</summary>
    public void CheckAttackHit(bool bypass)
    {
        if (!playerHit && !bypass)
        {
            AttackSeqCounter = 0;
        }
        else if (RollNextStep() is { } next && !(next.comboSequenceTriggersOnce && IsCallPending(nameof(ATTACK))))
        {
            QueueNextStep(next.comboSequenceDelay > 0 ? next.comboSequenceDelay : DefaultChainDelay);
        }
    }

    public void ForceNextAttackSeq()
    {
        if (RollNextStep() is not null)
        {
            QueueNextStep(DefaultChainDelay);
        }
    }

    public void CancelArmor() => armor = 0;

    /// <summary>The list is kept: a step without effects of its own leaves the last ones here, already stopped.</summary>
    public void StopLastAttackFX() => AttackEffects.Stop(lastAttackParticleFX);

    public DamageObject? getLastAttack() => lastAttack;

    private void PlayStep()
    {
        var steps = AttackList[AttackCounter].Attacks;
        var step = steps[AttackSeqCounter];
        Perform(step);
        playerHit = false;
        if (++AttackSeqCounter >= steps.Count)
        {
            AttackSeqCounter = 0;
            if (!PickRandomAttack)
            {
                AttackCounter = (AttackCounter + 1) % AttackList.Count;
            }
        }

        CallLater(nameof(CheckAttackHit), step.duration);
        CallLater(nameof(Ready), step.duration);
    }

    private void Perform(DamageObject attack)
    {
        StopLastAttackFX();
        BeginAttack(attack, attack.animTrigger);
        if (attack.particleEffects is { Count: > 0 } effects)
        {
            lastAttackParticleFX = effects;
            AttackEffects.Play(effects);
        }

        if (attack.lunge && !attack.lungeOnAnimCommand)
        {
            Run(AttackLunge(attack.lungePower, attack.lungeDuration, attack.lungeDelay));
        }

        invulnerabilityLevel = attack.invulnerabilityLevel;
        armor = attack.armor;
        if (armor > 0)
        {
            CallLater(nameof(CancelArmor), attack.armorDuration);
        }
    }

    private void BeginAttack(DamageObject attack, string trigger)
    {
        CancelCall(nameof(Ready));
        animator.ResetAnimatorTrigger("Idle");
        enemyState = UNITSTATE.ATTACK;
        Move(Vector3.Zero, 0);
        if (!attack.doNotTrack)
        {
            LookAtTarget(target, true);
        }

        TurnToDir(currentDirection);
        animator.SetAnimatorTrigger(trigger);
        lastAttackTime = Clock.Now;
        lastAttack = attack;
        attack.inflictor = Owner;
        attack.GenerateID();
    }

    /// <summary>The step that the chain goes on with, or none, in which case the chain starts over next time.</summary>
    private DamageObject? RollNextStep()
    {
        if (AttackSeqCounter > 0)
        {
            var next = AttackList[AttackCounter].Attacks[AttackSeqCounter];
            if (Dice.Fraction <= next.comboSequenceChance && (enemyState == UNITSTATE.ATTACK || !IsOccupied))
            {
                return next;
            }
        }

        playerHit = false;
        AttackSeqCounter = 0;
        return null;
    }

    private void QueueNextStep(float delay)
    {
        CancelCall(nameof(ATTACK));
        CallLater(nameof(ATTACK), delay);
    }
}
