/*
 * Handles taking up a weapon, moving its model between hand and sheath, swinging it and wearing it
 * out. equipWeapon makes it current and puts it in her hand; AdvanceWeaponChain then turns an
 * attack input into an element of the weapon's sequence, which goes through PerformWeaponElement
 * to useCurrentWeapon. Wear is counted on the swing or in WearWeapon, which can start the break.
 * currentWeapon and destroyingCurrentWeapon are shared with the break code, and SetWeaponState has
 * to run before the weapon is dropped, since it does nothing without one.
 */
using static Scuffle.Game.Combat.UNITSTATE;

namespace Scuffle.Game.Combat;

// Carrying and swinging a weapon.
public sealed partial class PlayerCombat
{
    public delegate void OnWeaponEquip(Kestrel.Weapon weapon, PlayerCombat player);
    public delegate void OnWeaponUse();

    public static event OnWeaponEquip? onWeaponEquip;
    public static event OnWeaponUse? onWeaponUse;

    /// <summary>The bones that weapons hang from, by <see cref="CustomCharacterAssistBones"/>. The model fills it in.</summary>
    public Dictionary<int, SceneObject> assistBones = [];
    public SceneObject? effectsParent;
    /// <summary>In any other state the weapon is sheathed.</summary>
    public List<UNITSTATE> HoldingWeaponStates = [IDLE, GROUNDEDIDLE, WALK, GROUNDEDWALK, USEWEAPON];

    private Kestrel.Weapon? currentWeapon;
    private bool weaponEquipped;
    private bool weaponOnHand;

    public Kestrel.Weapon? GetCurrentWeapon() => currentWeapon;

    public void equipWeapon(Kestrel.Weapon weapon)
    {
        currentWeapon = weapon;
        // The routine of a broken weapon keeps this flag up for two more seconds after dropping
        // it; clearing it lets the new weapon attack and wear meanwhile.
        destroyingCurrentWeapon = false;
        foreach (var entry in weapon.weaponDamageObject)
        {
            entry.damageObject.inflictor = Owner;
        }
        if (weapon.WeaponPrefab.Exists())
        {
            // The copy takes the template's place in this field, so SetWeaponState moves the copy
            // and DropWeapon destroys the copy.
            weapon.WeaponPrefab = weapon.WeaponPrefab.Copy(Bone(weapon.playerBoneWield));
            SetWeaponState(true);
            weaponEquipped = true;
        }
        if (weapon.effectsSet.Exists())
        {
            TransformUtils.Attach(weapon.effectsSet, effectsParent ?? Owner);
        }
        onWeaponEquip?.Invoke(weapon, this);
    }

    public void ResetWeaponStance() => SetWeaponState(false);

    public void SetWeaponState(bool wield)
    {
        if (currentWeapon is not { } weapon || weapon.WeaponPrefab.Live() is not { } model)
        {
            return;
        }
        model.SetParent(Bone(wield ? weapon.playerBoneWield : weapon.playerBoneSheathe), false);
        model.LocalPosition = wield ? weapon.wieldPosition : weapon.sheathePosition;
        model.LocalEuler = wield ? weapon.wieldRotation : weapon.sheatheRotation;
        // The weapon keeps its own size whatever the scale of the bone.
        model.LocalScale = Vector3.One;
        // With a local scale of one, WorldScale gives the scale of the bone itself: under a bone
        // at 2, a wieldScale of 1 becomes 0.5.
        model.LocalScale = (wield ? weapon.wieldScale : weapon.sheatheScale) / model.WorldScale;
        weaponOnHand = wield;
        // 0 means no weapon in hand; the added one keeps a weapon type of value 0 apart from it.
        animator.SetAnimatorFloat("WeaponStance", wield ? (int)weapon.weaponType + 1 : 0);
    }

    public void useCurrentWeapon(Kestrel.WeaponDamageObject wdo)
    {
        if (currentWeapon is not { } weapon)
        {
            return;
        }
        Perform(BeginCopyOf(wdo.damageObject, USEWEAPON, INPUTACTION.WEAPONATTACK), withDamageBonus: true);
        GlobalAudioPlayer.PlaySFX(weapon.useSound);
        if (wdo.degenerateType == Kestrel.DEGENERATETYPE.DEGENERATEONUSE)
        {
            weapon.useWeapon(wdo);
            onWeaponUse?.Invoke();
        }
    }

    private SceneObject Bone(CustomCharacterAssistBones bone) => assistBones.GetValueOrDefault((int)bone) ?? Owner;

    private void AdvanceWeaponChain(Kestrel.Weapon weapon, INPUTACTION action)
    {
        if (destroyingCurrentWeapon)
        {
            return;
        }
        // Mid-swing the input only marks a follow-up on the weapon, so the running attack is not
        // cut short. A negative index or a missing current element marks nothing.
        if (State != USEWEAPON)
        {
            PerformWeaponElement(weapon, NextElement(weapon.currentSequenceElement, weapon.ComboSequenceList, action));
        }
        else if (weapon.currentSequenceElement?.ChooseFollowUp(action, SinceLastAttack) is >= 0 and var followUp)
        {
            weapon.continueComboOnReady = true;
            weapon.continueComboId = followUp;
        }
    }

    private bool PerformWeaponElement(Kestrel.Weapon weapon, PlayerComboSequence? element)
    {
        if (element is null)
        {
            return false;
        }
        weapon.currentSequenceElement = element;
        if (!Resolve(element, weapon.weaponDamageObject.Length, weapon.GetComboAttackId))
        {
            return false;
        }
        useCurrentWeapon(weapon.weaponDamageObject[element.attackId]);
        return true;
    }

    private void WearWeapon(DamageObject attack)
    {
        if (destroyingCurrentWeapon || currentWeapon is not { } weapon || attack.weaponDamageObject is not { } entry)
        {
            return;
        }
        weapon.onHitSomething(entry, out var breakWeapon);
        if (breakWeapon)
        {
            // The handle is kept so that FinishWeaponBreakNow can cut the break short. onWeaponUse
            // is not raised on this path; onWeaponBreak follows after the slow motion.
            weaponBreakCR = Run(destroyCurrentWeapon(0));
        }
        else
        {
            onWeaponUse?.Invoke();
        }
    }
}
