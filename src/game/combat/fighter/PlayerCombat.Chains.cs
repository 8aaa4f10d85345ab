/*
 * Turns a press into an attack and decides what follows when the swing ends. CombatInputEvent
 * filters the press, offers it to the item or weapon, then to the situational attacks, then to the
 * bare-handed chain; a press that neither of the first two consumes also reaches SpecialStage. A
 * chain press made outside a punch or kick performs an element at once, while one made during it
 * only stores the index of a follow-up, which Ready performs once the swing is over. The
 * bare-handed paths meet in doAttack, which works on a copy of the authored attack.
 */
using static Scuffle.Game.Combat.INPUTACTION;

namespace Scuffle.Game.Combat;

// From a press to an attack: routing, the chain tree, and what happens when a swing ends.
public sealed partial class PlayerCombat
{
    public List<DamageObject> ComboAttacks = [];
    /// <summary>The roots of her chain tree.</summary>
    public PlayerComboSequence[] ComboSequenceList = [];

    /// <summary>
    /// The element last chosen in the bare-handed tree; both stored and immediate follow-ups are
    /// looked up from it.
    /// </summary>
    private PlayerComboSequence? currentSequenceElement;
    private bool continueComboOnReady;
    private int continueComboId;
    /// <summary>
    /// A length in seconds counted from lastAttackTime, not a point in time; zero closes the
    /// window.
    /// </summary>
    private float lastAttackComboResetTime;

    private float SinceLastAttack => Clock.Now - lastAttackTime;

    /// <summary>
    /// With a swing of 0.5 s and a comboResetTime of 0.3 s, the window stays open until 0.8 s after
    /// lastAttackTime.
    /// </summary>
    private bool ChainWindowOpen => lastAttack is not null && Clock.Now < lastAttackTime + lastAttackComboResetTime;

    public void CombatInputEvent(INPUTACTION action)
    {
        if (Ignores(action))
        {
            return;
        }
        if (AttackStates.Contains(State))
        {
            if (attackSealed || TryItemOrWeapon(action) || TrySituationalAttack(action))
            {
                return;
            }
            if (isGrounded && !weaponEquipped)
            {
                AdvanceFistChain(action);
            }
        }
        // A press that went to the fist chain gets here too, so punches and kicks can also start
        // the global delay between specials.
        SpecialStage(action);
    }

    public override void doAttack(DamageObject d, UNITSTATE state, INPUTACTION inputAction)
    {
        // Only a plain ATTACK becomes ATTACKMOVING; a punch or kick keeps its state even if its
        // record allows movement.
        var swing = BeginCopyOf(d, state == UNITSTATE.ATTACK && d.moveDuringAttack ? UNITSTATE.ATTACKMOVING : state, inputAction);
        if (state == UNITSTATE.JUMPKICK)
        {
            // A jump kick takes the new swing and its chain window but none of the armour, damage
            // or stability bonuses below.
            return;
        }
        swing.armor += ChipEffectCalculator.GetBonusArmorOnAttacks();
        Perform(swing, withDamageBonus: swing.type != DamageObject.Type.Break);
        swing.stabilityDamage +=
            swing.stabilityDamage * ChipEffectCalculator.GetBonusStabilityDamagePercentage(swing, resourceSystem.comboCount);
    }

    public override void Ready()
    {
        // During the grace after a revive, RespawnInvulnerability decides when she can be hurt
        // again, so the end of a swing must not.
        if (!respawnInvulnerable)
        {
            invulnerable = false;
        }
        EndSwing();
        // This has to come before the stored follow-up is tried: ResetComboTime clears the stored
        // flags, so a missed swing of this kind ends in idle instead of chaining on.
        if (comboContinueOnHit && !targetHit)
        {
            lastAttackTime = 0;
            ResetComboTime();
        }
        if (!PerformStoredFollowUp())
        {
            ReturnToIdle();
        }
    }

    /// <summary>Closes the chain window and forgets a stored follow-up.</summary>
    public void ResetComboTime()
    {
        continueComboOnReady = false;
        lastAttackComboResetTime = 0;
        currentWeapon?.continueComboOnReady = false;
    }

    /// <summary>
    /// Gives an index into ComboAttacks: the first match if a name occurs twice, -1 if it is
    /// missing.
    /// </summary>
    public int GetComboAttackId(string name) => ComboAttacks.FindIndex(attack => attack.name == name);

    /// <summary>
    /// Walks the whole tree depth first. The ids are list positions, so reordering ComboAttacks
    /// makes them stale until this runs again.
    /// </summary>
    public void UpdateComboAttackIds(ref PlayerComboSequence[] seq)
    {
        foreach (var element in seq)
        {
            element.attackId = GetComboAttackId(element.attackName);
            UpdateComboAttackIds(ref element.sequence);
        }
    }

    private bool Ignores(INPUTACTION action) =>
        !playerControl || regenStarting || cancelLocked || isDead || (canOnlyUseSpecial3 && action != SPECIAL3) || action switch
        {
            PUNCH or KICK => regularAttacksLocked,
            TECH1 or TECH2 => techAttacksLocked,
            SPECIAL1 or SPECIAL2 or SPECIAL3 => specialAttacksLocked,
            _ => false,
        };

    private bool TryItemOrWeapon(INPUTACTION action)
    {
        if (isGrounded && action == PUNCH && itemInRange.Exists() && currentWeapon is null)
        {
            interactWithItem();
            return true;
        }
        if (isGrounded && action is PUNCH or KICK && weaponEquipped && currentWeapon is not null)
        {
            AdvanceWeaponChain(currentWeapon, action);
            return true;
        }
        return false;
    }

    private void AdvanceFistChain(INPUTACTION action)
    {
        if (State is not (UNITSTATE.PUNCH or UNITSTATE.KICK))
        {
            // A weapon swing breaks the bare-handed chain, so the next fist attack begins at a
            // root.
            var from = lastAttack?.type == DamageObject.Type.Weapon ? null : currentSequenceElement;
            PerformFistElement(NextElement(from, ComboSequenceList, action));
        }
        else if (currentSequenceElement?.ChooseFollowUp(action, SinceLastAttack) is >= 0 and var followUp)
        {
            // The follow-up is picked now, from the time of the press, and performed later by
            // Ready. A later matching press in the same swing replaces it; one that matches
            // nothing leaves it in place.
            continueComboOnReady = true;
            continueComboId = followUp;
        }
    }

    /// <summary>A follow-up of <paramref name="current"/> while its chain can go on, otherwise a root.</summary>
    private PlayerComboSequence? NextElement(PlayerComboSequence? current, PlayerComboSequence[] roots, INPUTACTION action) =>
        ChainWindowOpen && current is { sequence.Length: > 0 }
            ? current.FollowUp(current.ChooseFollowUp(action, SinceLastAttack))
            : PlayerComboSequence.FindRoot(roots, action);

    private bool PerformFistElement(PlayerComboSequence? element)
    {
        if (element is null)
        {
            return false;
        }
        currentSequenceElement = element;
        if (!Resolve(element, ComboAttacks.Count, GetComboAttackId))
        {
            return false;
        }
        doAttack(ComboAttacks[element.attackId], element.input == PUNCH ? UNITSTATE.PUNCH : UNITSTATE.KICK, element.input);
        return true;
    }

    /// <summary>
    /// Looks up an id not yet known. Such a lookup refuses the first attack of the list as it refuses a missing one, so
    /// trees that are not resolved up front give their ids; an id that indexes nothing, as an authored one may, refuses
    /// the element too.
    /// </summary>
    private static bool Resolve(PlayerComboSequence element, int count, Func<string, int> lookUp)
    {
        if (element.attackId < 0)
        {
            element.attackId = lookUp(element.attackName);
            if (element.attackId <= 0)
            {
                return false;
            }
        }
        return element.attackId < count;
    }

    private bool PerformStoredFollowUp()
    {
        if (continueComboOnReady)
        {
            // Cleared before performing, so one press gives one follow-up. A false result sends
            // Ready to idle.
            continueComboOnReady = false;
            return PerformFistElement(currentSequenceElement?.FollowUp(continueComboId));
        }
        if (currentWeapon is { continueComboOnReady: true } weapon)
        {
            weapon.continueComboOnReady = false;
            return PerformWeaponElement(weapon, weapon.currentSequenceElement?.FollowUp(weapon.continueComboId));
        }
        return false;
    }

    /// <summary>She performs copies, so that bonuses never reach the authored records.</summary>
    private DamageObject BeginCopyOf(DamageObject attack, UNITSTATE state, INPUTACTION action)
    {
        var swing = attack.Copy();
        BeginSwing(swing, state, action);
        // Set for each new swing, which reopens a window that ResetComboTime had closed.
        lastAttackComboResetTime = swing.duration + swing.comboResetTime;
        return swing;
    }

    private void Perform(DamageObject swing, bool withDamageBonus)
    {
        if (!respawnInvulnerable)
        {
            invulnerable = swing.invulnerabilityLevel > 0;
        }
        CommitToSwing(swing, swing.lunge && !swing.lungeOnAnimCommand);
        // Keeps the damage from before the bonuses; Strike fills the gauge from it.
        swing.baseDamage = swing.damage;
        if (withDamageBonus)
        {
            swing.damage += ChipEffectCalculator.GetBonusFixedDamage();
            var bonus = EnrageEffectCalculator.GetDamageBonus(enrageBurstStack) + (burstBuffed ? BurstDamageBonus : 0);
            bonus += ChipEffectCalculator.GetBonusAttackDamagePercentage(swing, this);
            // The fixed bonus is added first, so the percentage raises it too: 10 damage with 2
            // fixed and only the burst buff gives 12 + 12 * 0.5 = 18, while baseDamage stays 10.
            swing.damage += swing.damage * bonus;
        }
    }
}
