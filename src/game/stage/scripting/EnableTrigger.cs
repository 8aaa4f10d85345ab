namespace Scuffle.Game.Stage;

/// <summary>Raises an event when its object is switched on, after a delay in real time.</summary>
public sealed class EnableTrigger : Component
{
    /// <summary>Nothing happens unless this is set.</summary>
    public bool activated;
    public bool destroyOnEnable = true;

    /// <summary>0 for no limit.</summary>
    public int activationMaxCount;
    public float delay;
    public SceneEvent onTriggerEvents = new();

    public int activationCount;

    private Routine? cr;

    public void SetActivated(bool on) => activated = on;

    public void SetActivatedAndEnabled(bool on)
    {
        activated = on;
        Owner.SetActive(on);
    }

    protected override void OnEnable()
    {
        if (activated && (activationMaxCount <= 0 || activationCount < activationMaxCount))
        {
            activationCount++;
            Stop(cr);
            cr = Run(Fire());
        }
    }

    private IEnumerable<Wait> Fire()
    {
        if (delay > 0)
        {
            yield return Wait.RealSeconds(delay);
        }

        onTriggerEvents.Raise();
        if (destroyOnEnable)
        {
            Owner.Destroy();
        }
    }
}
