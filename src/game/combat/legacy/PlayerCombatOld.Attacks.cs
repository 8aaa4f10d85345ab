/*
 * Decides what a button press becomes. CombatInputEvent offers it first to the regular attacks,
 * and a press they do not take goes on to the specials and techs. TryChain either starts a step at
 * once or stores the press during a swing, and Ready plays the stored press when that swing ends.
 * Steps, techs and attacking specials go through doAttack, and attackNum holds the place that both
 * chains share.
 */
using static Scuffle.Game.Combat.INPUTACTION;

namespace Scuffle.Game.Combat;

// From a press to an attack: the two chains, the specials and the techs.
public sealed partial class PlayerCombatOld
{
    public List<DamageObject?> PunchCombo = [];
    public List<DamageObject?> KickCombo = [];
    /// <summary>A press other than the last attack's starts the chains again.</summary>
    public bool resetComboChainOnChangeCombo;

    /// <summary>The place in whichever chain came last: the two share it.</summary>
    private int attackNum = -1;

    /// <summary>A punch pressed during a punch, or a kick during a kick, that waits for <see cref="Ready"/>.</summary>
    private bool continuePunchCombo, continueKickCombo;

    public void CombatInputEvent(INPUTACTION action)
    {
        // The regular attack is tried last in the condition, so a press refused by the earlier
        // flags changes nothing. If it takes the press, no special or tech is looked at.
        if (!playerControl || cancelLocked || isDead || attackSealed
            || (AttackStates.Contains(State) && TryRegularAttack(action)))
        {
            return;
        }
        if (State is UNITSTATE.KNOCKDOWN or UNITSTATE.KNOCKDOWNGROUNDED || !isGrounded)
        {
            return;
        }
        if (PoolsIfAny is not null)
        {
            UseSpecial(action);
        }
        // Any action but TECH1 gives 1 here, which does no harm because the next condition admits
        // only the two techs. TrySpendTech stands last there, so nothing is spent when the state
        // forbids the attack.
        var tech = action == TECH1 ? 0 : 1;
        if (action is TECH1 or TECH2 && State is not (UNITSTATE.HIT or UNITSTATE.GROUNDHIT or UNITSTATE.GRABBED)
            && TrySpendTech(tech, 0))
        {
            doAttack(Techs[tech], action == TECH1 ? UNITSTATE.IDLE : UNITSTATE.GROUNDEDIDLE, action);
        }
    }

    /// <summary>Performs the authored record itself, without any bonus.</summary>
    public override void doAttack(DamageObject d, UNITSTATE state, INPUTACTION inputAction) =>
        Swing(d, state, inputAction, forgetIdle: true);

    private void Swing(DamageObject d, UNITSTATE state, INPUTACTION inputAction, bool forgetIdle)
    {
        BeginSwing(d, state, inputAction, forgetIdle);
        // A jump kick keeps the current invulnerability and skips CommitToSwing.
        if (state != UNITSTATE.JUMPKICK)
        {
            invulnerable = d.invulnerabilityLevel > 0;
            CommitToSwing(d, d.lunge);
        }
    }

    public override void Ready()
    {
        invulnerable = false;
        EndSwing();
        if (comboContinueOnHit && !targetHit)
        {
            // Zero puts the end of the combo window far in the past, so after a miss the next
            // press starts at step 0.
            lastAttackTime = 0;
            continuePunchCombo = continueKickCombo = false;
        }
        var stored = continuePunchCombo ? PUNCH : continueKickCombo ? KICK : NONE;
        // Cleared before the next step begins, so the new swing can store a press of its own.
        continuePunchCombo = continueKickCombo = false;
        if (stored == NONE || !PerformStep(stored, HasNextStep(stored) ? attackNum + 1 : 0, needsClip: true))
        {
            ReturnToIdle();
        }
    }

    private static UNITSTATE StateOf(INPUTACTION action) => action == PUNCH ? UNITSTATE.PUNCH : UNITSTATE.KICK;

    private List<DamageObject?> ChainOf(INPUTACTION action) => action == PUNCH ? PunchCombo : KickCombo;

    private bool HasNextStep(INPUTACTION action) => attackNum < ChainOf(action).Count - 1;

    private bool TryRegularAttack(INPUTACTION action)
    {
        // On the ground a punch goes to the held weapon, then to an item in reach, then to a
        // situational attack, and only after those to the chain.
        if (action == PUNCH && isGrounded && (TryWeaponAttack() || TryPickUp() || TrySituationalAttack(action)))
        {
            return true;
        }
        if (resetComboChainOnChangeCombo && action != lastAttackInput)
        {
            // Makes the next step 0. Without the reset, a punch after the first kick goes on with
            // the second punch, because the place is shared.
            attackNum = -1;
        }
        return TrySituationalAttack(action) || (action is PUNCH or KICK && TryChain(action));
    }

    private bool TryPickUp()
    {
        interactWithItem();
        // An item still in range after the interaction uses the press up, so it does not also
        // throw a punch.
        return itemInRange.Exists();
    }

    private bool TryChain(INPUTACTION action)
    {
        // False when the same button already waits or the chain is at its last step.
        var canGoOn = !(action == PUNCH ? continuePunchCombo : continueKickCombo) && HasNextStep(action);
        if (State is not (UNITSTATE.PUNCH or UNITSTATE.KICK))
        {
            // An attack begun at 10 with a duration of 0.4 and a reset time of 0.3 can be followed
            // up until 10.7.
            var inWindow = lastAttack is not null && Clock.Now < lastAttackTime + lastAttack.duration + lastAttack.comboResetTime;
            // The result is ignored: the press counts as used even if the step is missing. A kick
            // without an animation trigger is still performed, a punch is not.
            PerformStep(action, inWindow && canGoOn ? attackNum + 1 : 0, needsClip: action == PUNCH);
            return true;
        }
        // Only the button of the running swing is stored; the other one is left for the caller.
        if (State == StateOf(action) && canGoOn)
        {
            (continuePunchCombo, continueKickCombo) = (action == PUNCH, action == KICK);
            return true;
        }
        return false;
    }

    private bool PerformStep(INPUTACTION action, int step, bool needsClip)
    {
        // Moves even when the step is then refused. A step past the end of the chain or an empty
        // entry gives false.
        attackNum = step;
        if (ChainOf(action).ElementAtOrDefault(step) is not { } attack || (needsClip && attack.animTrigger == ""))
        {
            return false;
        }
        doAttack(attack, StateOf(action), action);
        return true;
    }

    private void UseSpecial(INPUTACTION action)
    {
        var full = resourceSystem.MaxSpecial;
        var cost = action switch
        {
            SPECIAL1 => full / 3,
            SPECIAL2 => full * 2 / 3,
            SPECIAL3 => full,
            _ => float.PositiveInfinity,
        };
        if (resourceSystem.CurrentSpecial < cost)
        {
            return;
        }
        resourceSystem.SubstractSpecial(cost);
        if (action == SPECIAL2)
        {
            // SPECIAL2 starts health regeneration instead of a swing, so it leaves before the
            // stand-up is cancelled.
            resourceSystem.AddHealthRegen(1, 0.15f, 33);
            return;
        }
        CancelStandUp();
        doAttack(action == SPECIAL1 ? Burst : Ragnarok, UNITSTATE.IDLE, action);
    }
}
