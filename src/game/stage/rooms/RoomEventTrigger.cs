namespace Scuffle.Game.Stage;

/// <summary>Locks the camera in a room and raises an event, once, until it is told that the event is over.</summary>
public sealed class RoomEventTrigger : RoomTriggerBase
{
    public bool destroyAfterEnter;
    public SceneEvent onTriggerEvents = new();
    public SceneEvent onEndEvents = new();

    public bool eventsOn;

    public void CallOnEndEvents()
    {
        onEndEvents.Raise();
        eventsOn = false;
    }

    protected override void EnteredTrigger()
    {
        base.EnteredTrigger();
        if (!eventsOn)
        {
            onTriggerEvents.Raise();
            eventsOn = true;
        }

        EnterRoomUnlessNone();
        if (destroyAfterEnter)
        {
            Owner.Destroy();
        }
    }
}
