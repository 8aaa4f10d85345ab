namespace Scuffle.Game.Combat;

/// <summary>Something on the floor that watches for the fighter to come near.</summary>
public abstract class Pickup : Component
{
    public SceneObject? pickupEffect;
    public float pickUpRange = 1;

    private SceneObject? player;

    protected override void OnLateFrame()
    {
        // Searched for until found: she may be switched off, for a cut-scene, when the item starts. Once found, she is
        // watched whether she is switched on or not.
        player = player.Live() ?? World.FindWithTag("Player");
        if (player is not null)
        {
            Watch(player);
        }
    }

    protected abstract void Watch(SceneObject player);
}
