/*
 * Draws the held weapon's durability, icon and break warning from static combat events heard while
 * enabled. Equipping stores weapon and player together, and each use redraws. Hiding has no event
 * of its own: OnFrame polls and clears the display once the weapon is broken or its holder is
 * gone.
 */
namespace Scuffle.Game.UI;

/// <summary>The weapon in the fighter's hands and how much life it has left.</summary>
public sealed class WeaponDurabilityBarWithMask : SlidingMaskBar
{
    public SceneObject healthBarObject = null!;
    public SceneObject? iconDisplayParent;
    public Image? weaponIcon;

    /// <summary>Shown when the next blow will break the weapon.</summary>
    public SceneObject? breakIndicator;

    public Kestrel.Weapon? currentWeapon;
    public PlayerCombat? currentPlayer;

    // The interface outlives the fighter, whose weapon does not break when she leaves.
    private bool Armed => currentWeapon is { broken: false } && currentPlayer.Exists();

    public void WeaponEquip(Kestrel.Weapon weapon, PlayerCombat player)
    {
        (currentWeapon, currentPlayer) = (weapon, player);
        UpdateDurability();
    }

    /// <summary>
    /// Does nothing while unarmed, leaving the hiding to OnFrame.
    /// </summary>
    public void UpdateDurability()
    {
        if (Armed && currentWeapon is { } weapon)
        {
            healthBarObject.SetActive(true);
            Slide(weapon.currentWeaponDurability / weapon.weaponMaxDurability);
            ShowPortrait(iconDisplayParent, weaponIcon, weapon.weaponIcon);
            breakIndicator?.SetActive(weapon.isSetToBreak);
        }
    }

    public void ForceBreakWeapon()
    {
        // Armed also proves that currentPlayer exists, which the call below relies on.
        if (Armed)
        {
            currentPlayer!.ForceDestroyWeapon(0);
        }
    }

    public void HideOnDestroy()
    {
        healthBarObject.SetActive(false);
        ShowPortrait(iconDisplayParent, weaponIcon, null);
        breakIndicator?.SetActive(false);
    }

    protected override void OnEnable()
    {
        PlayerCombat.onWeaponEquip += WeaponEquip;
        PlayerCombat.onWeaponUse += UpdateDurability;
    }

    protected override void OnDisable()
    {
        PlayerCombat.onWeaponEquip -= WeaponEquip;
        PlayerCombat.onWeaponUse -= UpdateDurability;
    }

    protected override void OnStart()
    {
        // The bar starts full and hidden, then is redrawn in case a weapon was equipped before
        // OnStart; the other order would hide that weapon.
        Slide(1);
        HideOnDestroy();
        UpdateDurability();
    }

    protected override void OnFrame()
    {
        // Without a weapon the player reference is dropped too, so the pair is never half set
        // after this step.
        currentPlayer = currentWeapon is null ? null : currentPlayer;
        if (healthBarObject.Active && !Armed)
        {
            HideOnDestroy();
        }
    }
}
