namespace Scuffle.Game.Stage;

/// <summary>Put on a cleared wave's trigger box: starts the next wave when the fighter walks in.</summary>
public sealed class AreaColliderTrigger : Component
{
    public EnemyWaveSystem? EnemyWaveSystem;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == "Player")
        {
            EnemyWaveSystem.Live()?.StartNewWave();
            Owner.Destroy();
        }
    }
}
