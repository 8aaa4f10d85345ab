namespace Scuffle.Tools;

/// <summary>How well the bot plays. The game is tuned between the two.</summary>
public sealed record Skill
{
    /// <summary>Somebody who has played it through before.</summary>
    public static readonly Skill Practised = new();

    /// <summary>Somebody's first hour: slow to see and to press, never guarding, and forgetful of techs and specials.</summary>
    public static readonly Skill Novice = new()
    {
        FramesToReact = 27,
        FramesBetweenPresses = 20,
        Defends = false,
        SeeksOpenings = false,
        ShareOfTimeWithSpecials = 0.15f,
        ShareOfTimeDithering = 0.25f,
    };

    public int FramesToReact { get; init; } = 12;

    public int FramesBetweenPresses { get; init; } = 8;

    /// <summary>Guards against a blow that is being wound up, or steps out of its way.</summary>
    public bool Defends { get; init; } = true;

    /// <summary>Knows each boss's trick: what to break, what to leave alone, and when to strike.</summary>
    public bool SeeksOpenings { get; init; } = true;

    public float ShareOfTimeWithSpecials { get; init; } = 1f;

    public float ShareOfTimeDithering { get; init; }
}
