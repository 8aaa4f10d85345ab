namespace Scuffle.Game;

/// <summary>
/// The errors that the rules log about where the player stands rather than about anything going wrong: a player who has
/// cleared nothing yet, a player short of stamina. The checks that fail on an error let these pass, each by its exact text.
/// </summary>
public static class RuleErrors
{
    private static readonly HashSet<string> Texts = [CharacterSettings.NoMissionData, MissionDescription.NoStamina];

    /// <summary>Whether an entry is a fault, or an error that no rule logs by design.</summary>
    public static bool IsFailure(LogEntry entry) =>
        entry.Severity == Severity.Fault || (entry.Severity == Severity.Error && !Texts.Contains(entry.Text));
}
