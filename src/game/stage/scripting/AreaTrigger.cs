namespace Scuffle.Game.Stage;

/// <summary>Raises an event when the fighter walks into its trigger volume, and then goes.</summary>
public sealed class AreaTrigger : Component
{
    public SceneEvent onTriggerEvents = new();

    /// <summary>Otherwise it only switches itself off, and can be switched on again.</summary>
    public bool DestroyOnActivate = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player")
        {
            return;
        }

        onTriggerEvents.Raise();
        if (DestroyOnActivate)
        {
            Owner.Destroy();
        }
        else
        {
            Owner.SetActive(false);
        }
    }
}
