namespace Scuffle.Game.Combat;

/// <summary>One element of the chain tree of the fighter or of a weapon: an attack, its input, and what may follow.</summary>
public sealed class PlayerComboSequence
{
    public string attackName = "";
    /// <summary>Index in the owner's attack list; negative until looked up.</summary>
    public int attackId = -1;
    public INPUTACTION input;
    /// <summary>Seconds that must have passed since the previous attack started.</summary>
    public float timing;
    public PlayerComboSequence[] sequence = [];

    public static PlayerComboSequence? FindRoot(PlayerComboSequence[] roots, INPUTACTION action) =>
        Array.Find(roots, root => root.input == action);

    /// <summary>Reports every element of a tree that names none of <paramref name="attacks"/>.</summary>
    public static void Check(PlayerComboSequence[] tree, IEnumerable<DamageObject> attacks, Problems problems)
    {
        foreach (var element in tree)
        {
            problems.Expect("attack", element.attackName, attacks.Select(attack => attack.name));
            Check(element.sequence, attacks, problems);
        }
    }

    /// <summary>Index of the most delayed follow-up that <paramref name="action"/> has waited for, or -1.</summary>
    public int ChooseFollowUp(INPUTACTION action, float waited)
    {
        var chosen = -1;
        for (var i = 0; i < sequence.Length; i++)
        {
            var candidate = sequence[i];
            if (candidate.input == action && candidate.timing <= waited
                && (chosen < 0 || candidate.timing > sequence[chosen].timing))
            {
                chosen = i;
            }
        }
        return chosen;
    }

    public PlayerComboSequence? FollowUp(int index) => index >= 0 && index < sequence.Length ? sequence[index] : null;
}
