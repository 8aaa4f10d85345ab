namespace Scuffle.Game.Combat;

/// <summary>When a weapon of the old fighter loses a use.</summary>
public enum DEGENERATETYPE { DEGENERATEONUSE, DEGENERATEONHIT }

/// <summary>The weapon of <see cref="PlayerCombatOld"/>: one attack and a number of uses.</summary>
public sealed class Weapon
{
    public string weaponName = "";
    public SceneObject? playerHandPrefab;
    public SceneObject? WeaponEndState;
    public int timesToUse = 1;
    public DEGENERATETYPE degenerateType;
    public DamageObject damageObject = new();
    public string useSound = "";
    public string breakSound = "";

    public void useWeapon() => timesToUse = Math.Clamp(timesToUse - 1, 0, 1000);

    public void onHitSomething()
    {
        if (degenerateType == DEGENERATETYPE.DEGENERATEONHIT)
        {
            useWeapon();
        }
        if (timesToUse == 1)
        {
            damageObject.hitSFX = breakSound;
        }
    }

    public void BreakWeapon()
    {
        if (playerHandPrefab.Exists())
        {
            WeaponEndState.Live()?.Copy(playerHandPrefab.Position, Quaternion.Identity);
        }
    }
}
