namespace Scuffle.Game.Enemies;

/// <summary>
/// The distance an enemy tries to keep. <see cref="EnemyManager"/> hands these out so that a crowd takes turns.
/// </summary>
public enum ENEMYTACTIC
{
    ENGAGE,
    KEEPCLOSEDISTANCE,
    KEEPMEDIUMDISTANCE,
    KEEPFARDISTANCE,
    STANDSTILL,
}
