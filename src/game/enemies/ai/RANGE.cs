namespace Scuffle.Game.Enemies;

/// <summary>How far an enemy is from the fighter.</summary>
public enum RANGE
{
    ATTACKRANGE,
    CLOSERANGE,
    MIDRANGE,
    FARRANGE,

    /// <summary>Level with her along the stage, but too far off in depth.</summary>
    ABOVELOCKED,
}
