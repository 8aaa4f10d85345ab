namespace Scuffle.Game.Stage;

/// <summary>Spins its object about its own upright axis.</summary>
public sealed class Lad : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed;

    protected override void OnFrame() =>
        Owner.LocalRotation = (Owner.LocalRotation * Maths.Euler(0, speed * Clock.Delta, 0)).Normalized();
}
