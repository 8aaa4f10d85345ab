namespace Scuffle.Game.Progression;

/// <summary>One daily mission: a stage at a difficulty, under an id of its own that its clear is logged by.</summary>
public sealed class Mission
{
    public string id = "";

    /// <summary>An index into the stage missions.</summary>
    public int stage;
    public int difficulty = 1;

    /// <summary>Whether the first mission on that stage has that difficulty; a negative one matches any.</summary>
    public static bool ArrayContains(Mission[]? missions, int stage, int difficulty) =>
        missions?.FirstOrDefault(mission => mission.stage == stage) is { } found
            && (difficulty < 0 || found.difficulty == difficulty);
}
