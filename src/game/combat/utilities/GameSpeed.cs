namespace Scuffle.Game.Combat;

/// <summary>
/// Slow motion runs on real time, so it may end under a pause menu or a tutorial panel. It must not lift that pause.
/// </summary>
public static class GameSpeed
{
    public static bool Paused => Clock.Scale == 0;

    public static void Set(float scale)
    {
        if (!Paused)
        {
            Clock.Scale = scale;
        }
    }
}
