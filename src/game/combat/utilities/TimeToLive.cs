namespace Scuffle.Game.Combat;

/// <summary>Removes its object after <see cref="LifeTime"/> seconds.</summary>
public sealed class TimeToLive : Component
{
    public float LifeTime = 1;

    protected override void OnStart() => CallLater(nameof(DestroyGO), LifeTime);

    public void DestroyGO() => Owner.Destroy();
}
