namespace Scuffle.Game.Combat;

// The end of a weapon: shattered in slow motion, or thrown away.
public sealed partial class PlayerCombat
{
    public delegate void OnWeaponBreak();

    private const string Bottle = "Bottle";

    public static event OnWeaponBreak? onWeaponBreak;

    private Routine? weaponBreakCR;
    private bool destroyingCurrentWeapon;
    private SpecialParticleFX? breakFXAux;
    private SceneObject? weaponEffectsAux;

    /// <summary>
    /// Throws the weapon away at once; <paramref name="delay"/> has no effect. Not while it breaks: the break still has
    /// to take the weapon out of her hands, and could not end with it gone.
    /// </summary>
    public void ForceDestroyWeapon(float delay)
    {
        if (currentWeapon is not { } weapon || destroyingCurrentWeapon)
        {
            return;
        }
        onWeaponBreak?.Invoke();
        if (weapon.weaponName == Bottle)
        {
            AchievementReporter.UpdateAchievement(AchievementReporter.ACHIEVEMENT.BREAK_ANOTHER, 1);
        }
        SetWeaponState(false);
        weaponEquipped = false;
        PlayBreakSound(weapon);
        DropWeapon(weapon);
        weapon.effectsSet.Live()?.Destroy();
    }

    private IEnumerable<Wait> destroyCurrentWeapon(float delay)
    {
        destroyingCurrentWeapon = true;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }
        var weapon = currentWeapon!;
        ReportBreak(weapon);
        breakFXAux = weapon.weaponBreakFX;
        weaponEffectsAux = weapon.effectsSet;
        breakFXAux.Live()?.PlayEffect();
        PlayBreakSound(weapon);
        GameSpeed.Set(0.2f);
        yield return Wait.RealSeconds(1);

        GameSpeed.Set(1);
        onWeaponBreak?.Invoke();
        SetWeaponState(false);
        weaponEquipped = false;
        DropWeapon(weapon);
        yield return Wait.Seconds(1);

        breakFXAux.Live()?.StopEffect();
        yield return Wait.Seconds(1);

        weaponEffectsAux.Live()?.Destroy();
        destroyingCurrentWeapon = false;
    }

    /// <summary>Going off or dying in the middle of a break finishes it at once.</summary>
    private void FinishWeaponBreakNow()
    {
        if (weaponBreakCR is not { IsRunning: true })
        {
            return;
        }
        Stop(weaponBreakCR);
        GameSpeed.Set(1);
        SetWeaponState(false);
        weaponEquipped = false;
        if (currentWeapon is { } weapon)
        {
            weapon.weaponBreakFX.Live()?.StopEffect();
            weapon.effectsSet.Live()?.Destroy();
            DropWeapon(weapon);
        }
        else
        {
            breakFXAux.Live()?.StopEffect();
            weaponEffectsAux.Live()?.Destroy();
        }
        destroyingCurrentWeapon = false;
    }

    /// <summary>The pieces are made before the model goes, from where it hangs.</summary>
    private void DropWeapon(Kestrel.Weapon weapon)
    {
        weapon.BreakWeapon();
        weapon.WeaponPrefab.Live()?.Destroy();
        currentWeapon = null;
    }

    /// <summary>A weapon that wears on hits has already made this sound, as the hit sound of its last blow.</summary>
    private static void PlayBreakSound(Kestrel.Weapon weapon)
    {
        if (!weapon.WearsOnHit)
        {
            GlobalAudioPlayer.PlaySFX(weapon.breakSound);
        }
    }

    private static void ReportBreak(Kestrel.Weapon weapon)
    {
        AchievementReporter.UpdateAchievement(AchievementReporter.ACHIEVEMENT.FIRST_BREAK, 100);
        AchievementReporter.IncrementAchievementCounter(AchievementReporter.ACHIEVEMENTCOUNTERID.WEAPON_BREAKS, 1);
        if (weapon.weaponName == Bottle)
        {
            AchievementReporter.UpdateAchievement(AchievementReporter.ACHIEVEMENT.BREAK_ANOTHER, 100);
        }
    }
}
