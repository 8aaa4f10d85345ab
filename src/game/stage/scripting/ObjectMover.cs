namespace Scuffle.Game.Stage;

/// <summary>Lets scene events give any object the place or the rotation of one target.</summary>
public sealed class ObjectMover : Component
{
    public SceneObject target = null!;

    public void MoveToTarget(SceneObject obj) => obj.Position = target.Position;

    public void MatchRotationToTarget(SceneObject obj) => obj.Rotation = target.Rotation;

    public void SetTarget(SceneObject t) => target = t;
}
