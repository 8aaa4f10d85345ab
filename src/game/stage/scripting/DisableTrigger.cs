namespace Scuffle.Game.Stage;

/// <summary>Raises an event whenever it is switched off or destroyed, also with its scene.</summary>
public sealed class DisableTrigger : Component
{
    public bool destroyOnDisable = true;
    public SceneEvent onTriggerEvents = new();

    protected override void OnDisable()
    {
        onTriggerEvents.Raise();
        if (destroyOnDisable)
        {
            Owner.Destroy();
        }
    }
}
