namespace Scuffle.Game.Stage;

/// <summary>Raises an event when it is switched off or destroyed in play, but not when its scene is left.</summary>
public sealed class DisableTrigger : Component
{
    public bool destroyOnDisable = true;
    public SceneEvent onTriggerEvents = new();

    protected override void OnDisable()
    {
        if (SceneLoader.IsUnloading || World.HasQuit)
        {
            return;
        }

        onTriggerEvents.Raise();
        if (destroyOnDisable)
        {
            Owner.Destroy();
        }
    }
}
