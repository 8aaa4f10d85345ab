namespace Scuffle.Game.Progression;

/// <summary>The summed value of each effect on the chip board, for combat to read.</summary>
public static class SkillSetHolder
{
    public static Dictionary<int, int> skillList = [];

    public static void SetSkillValues(IEnumerable<ChipsEffect>? effects) =>
        skillList = (effects ?? []).ToDictionary(effect => effect.id, effect => (int)effect.value);

    /// <summary>0 for an effect that is not on the board. The ids are named in <see cref="EffectId"/>.</summary>
    public static int GetSkillValue(int key) => skillList.GetValueOrDefault(key);
}
