namespace Scuffle.Game.Progression;

/// <summary>Turns the effects on the chip board into combat modifiers. A "percentage" is a fraction: 0.25 adds a quarter.</summary>
public static class ChipEffectCalculator
{
    public static float GetDef() => Has(EffectId.Guts) ? 5 : 0;

    // JOIN(PlayerCombat): /// <summary>The share of incoming damage removed; negative with a full gauge under Overload.</summary>
    // JOIN(PlayerCombat): public static float GetDamageReduction(PlayerCombat pc)
    // JOIN(PlayerCombat): {
    // JOIN(PlayerCombat):     var points = GetDef() + GetDef() * 0.1f * Value(EffectId.Guts) + Milestones(EffectId.Guts, 5, 10);
    // JOIN(PlayerCombat):     if (Has(EffectId.Overload))
    // JOIN(PlayerCombat):     {
    // JOIN(PlayerCombat):         points -= 20 * SpecialFill(pc);
    // JOIN(PlayerCombat):     }
    // JOIN(PlayerCombat):
    // JOIN(PlayerCombat):     var cornered = Has(EffectId.Prizefighter) && HealthFill(pc) <= 0.5f ? 25 : 0;
    // JOIN(PlayerCombat):     return (Math.Min(points, 50) + cornered) / 100 + EnrageEffectCalculator.GetDamageReduction(pc.enrageBurstStack);
    // JOIN(PlayerCombat): }

    public static float GetBonusFixedDamage() => Milestones(EffectId.Might, 1, 3);

    // JOIN(PlayerCombat): public static float GetBonusAttackDamagePercentage(DamageObject attack, PlayerCombat pc)
    // JOIN(PlayerCombat): {
    // JOIN(PlayerCombat):     if (attack.type == DamageObject.Type.Break)
    // JOIN(PlayerCombat):     {
    // JOIN(PlayerCombat):         return 0;
    // JOIN(PlayerCombat):     }
    // JOIN(PlayerCombat):
    // JOIN(PlayerCombat):     var combo = pc.GetPlayerResourceSystem().comboCount;
    // JOIN(PlayerCombat):     var bonus = 0.05f * Value(EffectId.Might) + (Value(EffectId.Rhythm) >= 10 ? Math.Min(0.02f * combo, 0.3f) : 0);
    // JOIN(PlayerCombat):     if (attack.type == DamageObject.Type.Tech)
    // JOIN(PlayerCombat):     {
    // JOIN(PlayerCombat):         bonus += 0.08f * Value(EffectId.Technique);
    // JOIN(PlayerCombat):         bonus += Value(EffectId.Rhythm) >= 20 && combo >= 15 ? 0.5f : 0;
    // JOIN(PlayerCombat):     }
    // JOIN(PlayerCombat):
    // JOIN(PlayerCombat):     bonus += Has(EffectId.Overload) ? 0.4f * SpecialFill(pc) : 0;
    // JOIN(PlayerCombat):     bonus += Has(EffectId.Juggernaut) && attack.type != DamageObject.Type.Tech ? Math.Clamp(attack.armor * 0.005f, 0, 0.3f) : 0;
    // JOIN(PlayerCombat):     bonus += IsTalonStrike(attack) ? 0.5f : 0;
    // JOIN(PlayerCombat):     bonus += Has(EffectId.Prizefighter) && HealthFill(pc) > 0.5f ? 0.25f : 0;
    // JOIN(PlayerCombat):     return bonus;
    // JOIN(PlayerCombat): }

    // JOIN(PlayerCombat): public static float GetBonusStabilityDamagePercentage(DamageObject attack, int comboCount) =>
    // JOIN(PlayerCombat):     Milestones(EffectId.Pressure, 0.1f, 0.3f) + (IsTalonStrike(attack) ? 1.1f : 0);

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

    // JOIN(PlayerCombat): private static bool IsTalonStrike(DamageObject attack) => attack.type == DamageObject.Type.Aerial && Has(EffectId.Talon);

    // JOIN(PlayerCombat): private static float SpecialFill(PlayerCombat pc) => pc.GetPlayerResourceSystem().CurrentSpecial / pc.GetPlayerResourceSystem().MaxSpecial;

    // JOIN(PlayerCombat): private static float HealthFill(PlayerCombat pc) => pc.GetPlayerResourceSystem().CurrentHp / pc.GetPlayerResourceSystem().MaxHp;
}
