namespace Scuffle.Game.Stage;

/// <summary>A background that scrolls sideways and jumps back to its start on passing x = 0.</summary>
public sealed class Backgound2 : Component
{
    public float speed;

    private Vector3 startPos;

    protected override void OnStart() => startPos = Position;

    protected override void OnPhysicsStep()
    {
        var next = Position + Owner.Right * speed * Clock.Delta;
        Position = next.X > 0 ? startPos : next;
    }
}
