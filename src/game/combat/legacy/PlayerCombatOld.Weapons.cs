namespace Scuffle.Game.Combat;

// A weapon replaces the punch until its uses run out.
public sealed partial class PlayerCombatOld
{
    public SceneObject? weaponBone;

    private Weapon? currentWeapon;

    public Weapon? GetCurrentWeapon() => currentWeapon;

    public void equipWeapon(Weapon weapon)
    {
        currentWeapon = weapon;
        weapon.damageObject.inflictor = Owner;
        weapon.playerHandPrefab = weapon.playerHandPrefab.Live()?.Copy(weaponBone ?? Owner);
    }

    private bool TryWeaponAttack()
    {
        if (currentWeapon is not { } weapon)
        {
            return false;
        }
        // Unlike her other swings, this one leaves a pending return to idle in place.
        Swing(weapon.damageObject, UNITSTATE.USEWEAPON, INPUTACTION.WEAPONATTACK, forgetIdle: false);
        GlobalAudioPlayer.PlaySFX(weapon.useSound);
        var wearsOnUse = weapon.degenerateType == DEGENERATETYPE.DEGENERATEONUSE;
        if (wearsOnUse)
        {
            weapon.useWeapon();
        }
        // A weapon that wears on hits goes with its last swing, whether that lands or not.
        if (weapon.timesToUse == (wearsOnUse ? 0 : 1))
        {
            Run(destroyCurrentWeapon(weapon, weapon.damageObject.duration));
        }
        return true;
    }

    private IEnumerable<Wait> destroyCurrentWeapon(Weapon weapon, float delay)
    {
        yield return Wait.Seconds(delay);
        if (weapon.degenerateType == DEGENERATETYPE.DEGENERATEONUSE)
        {
            GlobalAudioPlayer.PlaySFX(weapon.breakSound);
        }
        weapon.BreakWeapon();
        weapon.playerHandPrefab.Live()?.Destroy();
        currentWeapon = null;
    }
}
