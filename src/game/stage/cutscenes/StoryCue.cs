namespace Scuffle.Game.Stage;

/// <summary>Raises an event once, a little after one of the moments at which a stage has something to say.</summary>
public sealed class StoryCue : Component
{
    public enum Moment { SceneStarts, BossAppears, StageIsWon }

    public Moment moment;

    /// <summary>Seconds of game time, so that a cue never fires behind the pause menu.</summary>
    public float delay;
    public SceneEvent onCue = new();

    protected override void OnStart() => Run(AwaitMoment());

    private static List<SceneObject> BossesOf(EnemyWaveSystem director) =>
        [.. director.EnemyWaves.SelectMany(wave => wave.EnemyList).Where(enemy => enemy.Get<EnemyActions>() is { isBoss: true })];

    private IEnumerable<Wait> AwaitMoment()
    {
        if (moment != Moment.SceneStarts)
        {
            var director = World.FindComponent<EnemyWaveSystem>()!;
            var bosses = BossesOf(director);
            yield return moment == Moment.BossAppears
                ? Wait.Until(() => bosses.Exists(static boss => boss.Live() is { ActiveInScene: true }))
                : Wait.Until(() => director.LevelCompleteRunning);
        }

        yield return Wait.Seconds(delay);
        onCue.Raise();
    }
}
