namespace Scuffle.Game.Stage;

/// <summary>Locks the camera in a room and, after a delay, calls one of its own methods by name.</summary>
public class CallMethodTrigger : RoomTriggerBase
{
    public string methodName = "";
    public float delay;
    public bool OnEnter, OnExit;

    protected override void EnteredTrigger()
    {
        base.EnteredTrigger();
        EnterRoom();
        if (OnEnter)
        {
            CallLater(methodName, delay);
        }
    }

    protected override void ExitedTrigger()
    {
        base.ExitedTrigger();
        if (OnExit)
        {
            CallLater(methodName, delay);
        }
    }
}
