namespace Scuffle.Game.Stage;

/// <summary>Lets scene events put one object at a point, at another object, or where the fighter is.</summary>
public sealed class MoveObjectTo : Component
{
    public SceneObject obj = null!;

    private static Vector3? Fighter => PlayerSpawnPoint.currentPlayer.Live()?.Position;

    public void MoveToPos(Vector3 pos) => obj.Position = pos;

    public void MoveToTransform(SceneObject t) => obj.Position = t.Position;

    public void MoveToPlayer() => obj.Position = Fighter ?? obj.Position;

    public void MoveToPlayerXZ() => obj.Position = (Fighter ?? obj.Position) with { Y = obj.Position.Y };
}
