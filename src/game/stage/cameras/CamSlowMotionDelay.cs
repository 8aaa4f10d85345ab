namespace Scuffle.Game.Stage;

/// <summary>Slows the game for a moment of real time: the weight of a heavy blow, and the last one of a stage.</summary>
public sealed class CamSlowMotionDelay : Component
{
    public float slowMotionTimeScale = 0.2f;

    public void StartSlowMotionDelay(float duration)
    {
        StopRoutines();
        Run(SlowFor(duration));
    }

    private IEnumerable<Wait> SlowFor(float duration)
    {
        GameSpeed.Set(slowMotionTimeScale);
        yield return Wait.RealSeconds(duration);
        GameSpeed.Set(GameSettings.Load()?.timeScale ?? 1);
    }
}
