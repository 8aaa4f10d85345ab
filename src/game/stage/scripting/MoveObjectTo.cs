namespace Scuffle.Game.Stage;

/// <summary>Lets scene events put one object at a point, at another object, or where the fighter is.</summary>
public sealed class MoveObjectTo : Component
{
    public SceneObject obj = null!;

    private static Vector3? Fighter => PlayerSpawnPoint.currentPlayer.Live()?.Position;

    public void MoveToPos(Vector3 pos) => obj.Position = pos;

    public void MoveToTransform(SceneObject t) => obj.Position = t.Position;

    /// <param name="spawner">Any or none will do, since all spawn points share the one fighter.</param>
    public void MoveToPlayer(PlayerSpawnPoint? spawner = null) => obj.Position = Fighter ?? obj.Position;

    public void MoveToPlayerXZ(PlayerSpawnPoint? spawner = null) =>
        obj.Position = (Fighter ?? obj.Position) with { Y = obj.Position.Y };
}
