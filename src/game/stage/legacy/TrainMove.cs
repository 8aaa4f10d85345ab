namespace Scuffle.Game.Stage;

/// <summary>A train that only ever keeps going, along its own left axis.</summary>
public sealed class TrainMove : Component
{
    public float speed;

    protected override void OnFrame() => Position -= Owner.Right * speed * Clock.Delta;
}
