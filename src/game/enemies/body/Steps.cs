namespace Scuffle.Game.Enemies;

/// <summary>Small routines that enemies share.</summary>
public static class Steps
{
    /// <summary>Runs <paramref name="step"/> now and on every physics step until the seconds are spent.</summary>
    public static IEnumerable<Wait> Repeat(Action step, float seconds)
    {
        for (var left = seconds; left > 0; left -= Clock.PhysicsDelta)
        {
            step();
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>Runs seconds left on a cool-down towards zero by this frame's time.</summary>
    public static void CoolDown(ref float seconds) => seconds = MathF.Max(0, seconds - Clock.Delta);
}
