/*
 * Keeps the player's pools and tells the display about them through static events. Each operation
 * changes a pool, clamps it where needed and ends in SendUpdateEvent, which publishes them all.
 * ComboHit opens a time window that OnLateFrame runs down, and the combo is reset when it closes.
 * The combo count in turn raises what AddSpecial earns. RevivePlayer refills the pools before it
 * tells the fighter to rise.
 */
namespace Scuffle.Game.Combat;

/// <summary>The fighter's pools: on top of health, her lives, special gauge, defence shield and running combo.</summary>
public sealed class PlayerResourceSystem : ResourceSystem
{
    public delegate void OnLivesChange(int count, SceneObject GO);
    public delegate void OnSpecialChange(float percentage, SceneObject GO);
    public delegate void OnDefChange(float percentage, SceneObject GO);
    public delegate void OnComboChange(int count, float timePercent, SceneObject GO);

    public static event OnLivesChange? onLivesChange;
    public static event OnSpecialChange? onSpecialChange;
    public static event OnDefChange? onDefChange;
    public static event OnComboChange? onComboChange;

    public int lives = 3;
    public float MaxSpecial = 120;
    public float CurrentSpecial;
    public float specialGainModifier = 1;
    public bool infiniteSpecial;
    public float MaxShield = 20;
    public float CurrentShield = 20;

    /// <summary>Seconds to land the next hit. The window shrinks from the max factor to the min one as the hits add up.</summary>
    public float comboDuration = 0.5f;
    /// <summary>
    /// Must be above 1, since ComboHit divides by one less than this.
    /// </summary>
    public int comboApparentCountLimit = 10;
    public float comboMaxTime = 1;
    public float comboMinTime = 0.4f;

    public int comboCount;
    /// <summary>
    /// The capped count that sets the length of the window; comboCount itself runs on without
    /// limit.
    /// </summary>
    private int comboApparentCount;
    private float comboTimeLeft;
    private float comboCurrentMaxTime;

    protected override void OnStart()
    {
        // Replaces the base start without calling it, so difficulty and horde factors do not touch
        // her health.
        isPlayer = Owner.Tag == "Player";
        if (!isPlayer)
        {
            return;
        }
        pCombat = Get<PlayerCombat>();
        AddLives(ChipEffectCalculator.GetBonusLives());
        ResizeHealth(MaxHp + MaxHp * ChipEffectCalculator.GetBonusHPPercentage());
        SendUpdateEvent();
    }

    // Her stability does not creep back as an enemy's does: standing up, rage and a revive refill it.
    protected override void OnLateFrame()
    {
        if (comboTimeLeft <= 0)
        {
            return;
        }
        // Rage puts the timer back to the full window each frame, so the combo cannot lapse. It
        // also trims the longer time that ExtendCombo gave.
        comboTimeLeft = pCombat.Live() is { enraged: true } ? comboCurrentMaxTime : comboTimeLeft - Clock.Delta;
        if (comboTimeLeft <= 0)
        {
            ResetCombo();
        }
        else
        {
            SendUpdateEvent();
        }
    }

    /// <summary>Publishes every pool. The inherited operations publish health alone.</summary>
    public new void SendUpdateEvent()
    {
        base.SendUpdateEvent();
        onSpecialChange?.Invoke(CurrentSpecial / MaxSpecial, Owner);
        onDefChange?.Invoke(CurrentShield / MaxShield, Owner);
        onLivesChange?.Invoke(lives, Owner);
        // The window is zero when no combo runs, which would otherwise divide by zero. Just after
        // ExtendCombo the share is 1.5, so listeners must expect more than 1.
        onComboChange?.Invoke(comboCount, comboCurrentMaxTime > 0 ? comboTimeLeft / comboCurrentMaxTime : 0, Owner);
    }

    public void SendUpdates() => SendUpdateEvent();

    public void AddLives(int value)
    {
        // A negative value takes lives away, down to zero at the lowest, and ScoreManager holds a
        // copy that must follow.
        lives = Math.Max(lives + value, 0);
        ScoreManager.lives = lives;
        SendUpdateEvent();
    }

    public void RevivePlayer()
    {
        // Written directly because AddHealth does nothing for a unit at zero health.
        CurrentHp = MaxHp;
        // With the Phoenix skill she keeps the special gauge she had.
        if (SkillSetHolder.GetSkillValue(EffectId.Phoenix) <= 0)
        {
            CurrentSpecial = 0;
        }
        CurrentShield = MaxShield;
        CurrentStability = MaxStability;
        Owner.Send("Respawn");
    }

    /// <param name="modifier">A factor on the gain; negative means none.</param>
    public void AddSpecial(float amount, float modifier = -1, bool useSpecialGainModifier = true)
    {
        // Each combo hit adds one percent: 10 points at a combo of 20 give 12, and a modifier of
        // 0.5 makes that 6.
        var gain = amount * (1 + comboCount / 100f);
        gain *= modifier >= 0 ? modifier : 1;
        gain *= useSpecialGainModifier ? specialGainModifier : 1;
        var filled = Math.Clamp(CurrentSpecial + gain, 0, MaxSpecial);
        // The score gets only what fitted, so this must run before SetSpecial: a gain of 12 at 115
        // of 120 reports 5.
        ScoreManager.AddSpecialPower(filled - CurrentSpecial);
        SetSpecial(filled);
    }

    /// <summary>
    /// Does not clamp, so callers must pass a value between 0 and MaxSpecial, as the methods here
    /// do.
    /// </summary>
    public void SetSpecial(float amount)
    {
        CurrentSpecial = amount;
        SendUpdateEvent();
    }

    public void SubstractSpecial(float amount, int modifier = 0) =>
        SetSpecial(infiniteSpecial ? CurrentSpecial : Math.Clamp(CurrentSpecial - amount, 0, MaxSpecial));

    public void AddShield(float amount)
    {
        CurrentShield = Math.Clamp(CurrentShield + amount, 0, MaxShield);
        SendUpdateEvent();
    }

    public void SubstractShield(float amount)
    {
        var reduction = 0f;
        // Bulwark takes the place of the chips' reduction and does not add to it: of 10 points, 1
        // reaches the shield.
        if (SkillSetHolder.GetSkillValue(EffectId.Bulwark) > 0)
        {
            reduction = 0.9f;
        }
        else if (pCombat.Exists())
        {
            reduction = ChipEffectCalculator.GetDamageReduction(pCombat);
        }
        AddShield(-(1 - reduction) * amount);
    }

    public int GetCurrentComboCount() => comboCount;

    public void ComboHit(int count)
    {
        comboCount += count;
        comboApparentCount = Math.Clamp(comboApparentCount + count, 1, comboApparentCountLimit);
        // Progress runs from 0 at the first hit to 1 at the limit. With the default figures and no
        // chip extension the window is 0.5 seconds at the first hit and 0.2 from the tenth on.
        comboTimeLeft = comboCurrentMaxTime = ComboWindow((comboApparentCount - 1f) / (comboApparentCountLimit - 1));
        SendUpdateEvent();
    }

    /// <summary>Gives a running combo half as much again as its longest window.</summary>
    public void ExtendCombo()
    {
        if (comboCount <= 0)
        {
            return;
        }
        // Starts the shrinking over without losing comboCount; the next hit makes this 2.
        comboApparentCount = 1;
        comboCurrentMaxTime = ComboWindow(0);
        comboTimeLeft = 1.5f * comboCurrentMaxTime;
        SendUpdateEvent();
    }

    public void ResetCombo()
    {
        comboCount = comboApparentCount = 0;
        comboTimeLeft = comboCurrentMaxTime = 0;
        SendUpdateEvent();
    }

    private float ComboWindow(float progress)
    {
        // Scales both ends of the range, so chips lengthen short and long windows by the same
        // proportion.
        var extension = 1 + ChipEffectCalculator.GetComboTimeExtensionPercentage();
        return comboDuration * Maths.Lerp(comboMaxTime * extension, comboMinTime * extension, progress);
    }
}
