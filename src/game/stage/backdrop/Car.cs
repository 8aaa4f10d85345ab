namespace Scuffle.Game.Stage;

/// <summary>Passing traffic. It drives along its own backward axis.</summary>
public sealed class Car : Component
{
    public float speed;

    protected override void OnFrame() => Position -= Owner.Forward * speed * Clock.Delta;
}
