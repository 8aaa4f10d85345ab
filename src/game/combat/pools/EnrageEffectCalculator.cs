namespace Scuffle.Game.Combat;

/// <summary>What the bursts stacked during a rage are worth, as fractions.</summary>
public static class EnrageEffectCalculator
{
    public static float GetDamageBonus(int stack) => stack <= 0 ? 0 : 1 - MathF.Pow(2, -stack);

    public static float GetDamageReduction(int stack) => 0.2f * GetDamageBonus(stack);

    public static float GetScoreBonus(int stack) => 0.5f * stack;
}
