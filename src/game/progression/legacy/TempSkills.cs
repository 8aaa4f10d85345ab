namespace Scuffle.Game.Progression;

/// <summary>A skill by its word, from before effects had ids.</summary>
public sealed class ChipEffectTempEquippedSkills
{
    public static readonly string[] types = ["guts", "might", "vigor", "technique", "rhythm", "fury", "pressure"];

    public string type = "";
    public byte value;
}

/// <summary>Looks skills up by their word.</summary>
public static class TempEquippedSkills
{
    public static ChipEffectTempEquippedSkills[]? chipsEffectsArray;

    public static byte GetSkillValue(string skillName) =>
        chipsEffectsArray?.FirstOrDefault(skill => skill.type == skillName)?.value ?? 0;
}

/// <summary>Replaces the bonuses of the chip board with those set here, for trying effects out.</summary>
public sealed class TempFakeSkillsetSetter : Component
{
    public List<ChipsEffect> effects = [];

    protected override void OnStart() => SkillSetHolder.SetSkillValues(effects);
}

/// <summary>Marks the object that once made chips; it does nothing.</summary>
public sealed class ChipsGenerator : Component;
