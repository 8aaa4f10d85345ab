using System.Globalization;

namespace Scuffle.Game.Progression;

/// <summary>How the shop names and explains one chip or core effect.</summary>
[AssetFolder("effects")]
public sealed class EffectDescription : Asset
{
    public int id;
    public string effectName = "";
    public string effectName_pt = "";
    public ChipSkillDescription[] effect = [];
    public ChipSkillDescription[] extraEffect = [];

    public string LocalName => Localisation.IsPortuguese ? effectName_pt : effectName;

    public string GetEffectDescription() => "\n" + string.Concat(effect.Select(line => line.GetDescription() + "\n"));

    public string GetExtraEffectDescription() => string.Concat(extraEffect.Select(line => $"   > {line.GetDescription()}\n"));
}

/// <summary>One line of an effect's explanation, in both languages, with the numbers for its {0}, {1}... placeholders.</summary>
public sealed class ChipSkillDescription
{
    public string description_pt = "";
    public string description_en = "";
    public float[] value = [];

    public string GetDescription() =>
        string.Format(CultureInfo.CurrentCulture, Localisation.IsPortuguese
            ? description_pt : description_en, [.. value.Cast<object>()]);
}
