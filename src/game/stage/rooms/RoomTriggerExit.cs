namespace Scuffle.Game.Stage;

/// <summary>Lets the camera out of its room when the fighter leaves this volume, once the wave director has armed it.</summary>
public sealed class RoomTriggerExit : CameraTrigger
{
    /// <summary>Switched on at the exit, to close the way back.</summary>
    public SceneObject? afterBoundary;
    public bool destroyOnExit;
    public bool active;
    public List<CallMethod> methods = [];
    public SceneEvent onExitTrigger = new();

    public void SetActive(bool act) => active = act;

    public void ForceExit() => ExitedTrigger();

    protected override void ExitedTrigger()
    {
        if (!active)
        {
            return;
        }

        base.ExitedTrigger();
        RoomTriggerBase.Rooms?.ExitRoom();
        afterBoundary.Live()?.SetActive(true);
        methods.ForEach(call => call.Schedule());
        onExitTrigger.Raise();
        if (destroyOnExit)
        {
            Owner.Destroy();
        }
    }
}
