namespace Scuffle.Game.Stage;

/// <summary>Removes its object after a while.</summary>
public sealed class SelfDestroy : Component
{
    public float destroyDelay;

    protected override void OnStart() => Owner.Destroy(destroyDelay);
}
