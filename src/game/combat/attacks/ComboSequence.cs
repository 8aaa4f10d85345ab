namespace Scuffle.Game.Combat;

/// <summary>One attack chain of an enemy, played step by step.</summary>
public sealed class ComboSequence
{
    public List<DamageObject> Attacks = [];
}
