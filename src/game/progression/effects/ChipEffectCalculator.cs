namespace Scuffle.Game.Progression;

/// <summary>
/// Turns the effects on the chip board into combat modifiers. A "percentage" is a fraction: 0.25 adds a quarter.
/// </summary>
public static class ChipEffectCalculator
{
    public static float GetDef() => Has(EffectId.Guts) ? 5 : 0;

    /// <summary>The share of incoming damage removed; negative with a full gauge under Overload.</summary>
    public static float GetDamageReduction(PlayerCombat pc)
    {
        var points = GetDef() + GetDef() * 0.1f * Value(EffectId.Guts) + Milestones(EffectId.Guts, 5, 10);
        if (Has(EffectId.Overload))
        {
            points -= 20 * SpecialFill(pc);
        }

        var cornered = Has(EffectId.Prizefighter) && HealthFill(pc) <= 0.5f ? 25 : 0;
        return (Math.Min(points, 50) + cornered) / 100 + EnrageEffectCalculator.GetDamageReduction(pc.enrageBurstStack);
    }

    public static float GetBonusFixedDamage() => Milestones(EffectId.Might, 1, 3);

    public static float GetBonusAttackDamagePercentage(DamageObject attack, PlayerCombat pc)
    {
        if (attack.type == DamageObject.Type.Break)
        {
            return 0;
        }

        var combo = pc.GetPlayerResourceSystem().comboCount;
        var bonus = 0.05f * Value(EffectId.Might) + (Value(EffectId.Rhythm) >= 10 ? Math.Min(0.02f * combo, 0.3f) : 0);
        if (attack.type == DamageObject.Type.Tech)
        {
            bonus += 0.08f * Value(EffectId.Technique);
            bonus += Value(EffectId.Rhythm) >= 20 && combo >= 15 ? 0.5f : 0;
        }

        bonus += Has(EffectId.Overload) ? 0.4f * SpecialFill(pc) : 0;
        bonus += Has(EffectId.Juggernaut) && attack.type != DamageObject.Type.Tech
            ? Math.Clamp(attack.armor * 0.005f, 0, 0.3f) : 0;
        bonus += IsTalonStrike(attack) ? 0.5f : 0;
        bonus += Has(EffectId.Prizefighter) && HealthFill(pc) > 0.5f ? 0.25f : 0;
        return bonus;
    }

    public static float GetBonusStabilityDamagePercentage(DamageObject attack, int comboCount) =>
        Milestones(EffectId.Pressure, 0.1f, 0.3f) + (IsTalonStrike(attack) ? 1.1f : 0);

    public static float GetTechCooldownReduction() => Math.Min(Milestones(EffectId.Technique, 5, 10), 50) / 100;

    public static float GetBonusHPPercentage() => 0.04f * Value(EffectId.Vigor);

    public static int GetBonusLives() => (int)Milestones(EffectId.Vigor, 1, 1);

    public static float GetComboTimeExtensionPercentage() => 0.01f * Value(EffectId.Rhythm);

    public static float GetBonusSpecialPercentage() => 0.02f * Value(EffectId.Fury);

    public static float GetSpecialRefundPercentage() => Milestones(EffectId.Fury, 0.1f, 0);

    public static float GetBonusArmorOnAttacks() => 2 * Value(EffectId.Pressure);

    private static int Value(int effect) => SkillSetHolder.GetSkillValue(effect);

    private static bool Has(int effect) => Value(effect) > 0;

    /// <summary>The extras an effect earns at 10 points and, on top of that, at 20.</summary>
    private static float Milestones(int effect, float atTen, float atTwenty) =>
        (Value(effect) >= 10 ? atTen : 0) + (Value(effect) >= 20 ? atTwenty : 0);

    private static bool IsTalonStrike(DamageObject attack) => attack.type == DamageObject.Type.Aerial && Has(EffectId.Talon);

    private static float SpecialFill(PlayerCombat pc) =>
        pc.GetPlayerResourceSystem().CurrentSpecial / pc.GetPlayerResourceSystem().MaxSpecial;

    private static float HealthFill(PlayerCombat pc) =>
        pc.GetPlayerResourceSystem().CurrentHp / pc.GetPlayerResourceSystem().MaxHp;
}
