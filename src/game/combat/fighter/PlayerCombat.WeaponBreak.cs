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

    /// <summary>Throws the weapon away at once; <paramref name="delay"/> has no effect.</summary>
    public void ForceDestroyWeapon(float delay)
    {
        if (currentWeapon is not { } weapon || destroyingCurrentWeapon)
        {
            return;
        }
        if (weapon.weaponName == Bottle)
        {
            AchievementReporter.UpdateAchievement(AchievementReporter.ACHIEVEMENT.BREAK_ANOTHER, 1);
        }
        PlayBreakSound(weapon);
        LoseWeapon();
        weapon.effectsSet.Live()?.Destroy();
    }

    private IEnumerable<Wait> destroyCurrentWeapon(float delay)
    {
        var weapon = currentWeapon!;
        destroyingCurrentWeapon = true;
        weapon.continueComboOnReady = false;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }
        ReportBreak(weapon);
        breakFXAux = weapon.weaponBreakFX;
        weaponEffectsAux = weapon.effectsSet;
        breakFXAux.Live()?.PlayEffect();
        PlayBreakSound(weapon);
        // Set on every frame: the breaking blow's own short slow motion would otherwise end this one too.
        for (var frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            GameSpeed.Set(0.2f);
            yield return Wait.Frame;
        }

        GameSpeed.Set(1);
        LoseWeapon();
        yield return Wait.Seconds(1);

        breakFXAux.Live()?.StopEffect();
        yield return Wait.Seconds(1);

        FinishWeaponBreakNow();
    }

    private void FinishWeaponBreakNow()
    {
        if (!destroyingCurrentWeapon)
        {
            return;
        }
        Stop(weaponBreakCR);
        if (currentWeapon is not null)
        {
            GameSpeed.Set(1);
            LoseWeapon();
        }
        breakFXAux.Live()?.StopEffect();
        weaponEffectsAux.Live()?.Destroy();
        destroyingCurrentWeapon = false;
    }

    private void LoseWeapon()
    {
        onWeaponBreak?.Invoke();
        var weapon = currentWeapon!;
        // The debris flies from where the weapon is now, so it is made before the weapon goes to its sheath.
        weapon.BreakWeapon();
        SetWeaponState(false);
        weapon.WeaponPrefab.Live()?.Destroy();
        weaponEquipped = false;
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
