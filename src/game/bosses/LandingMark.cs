namespace Scuffle.Game.Bosses;

/// <summary>Marks the floor where the lobbed projectile on the same object is going to come down.</summary>
public sealed class LandingMark : Component
{
    public SceneObject mark = null!;

    private readonly Reticle reticle = new();

    protected override void OnStart() =>
        reticle.Show(mark, Require<ProjectileLobbedBehavior>().targetPosition + new Vector3(0, 0.03f, 0));

    protected override void OnDestroy() => reticle.Hide();
}
