namespace Scuffle.Game.Stage;

/// <summary>When the camera leaves a room that a trigger put it in.</summary>
public enum EndTriggerCondition
{
    None,

    /// <summary>On leaving the trigger's volume. With the others it stays until something else lets it out.</summary>
    Trigger,
    Room,
}

/// <summary>A trigger that holds the camera in a room once the fight's middle has reached it.</summary>
public abstract class RoomTriggerBase : CameraTrigger
{
    /// <summary>Negative for none, to the triggers that enter by <see cref="EnterRoomUnlessNone"/>.</summary>
    public int roomID;
    public EndTriggerCondition exitConditional;

    internal static CameraRooms? Rooms => RoomCamera.Main?.Get<CameraRooms>();

    protected void EnterRoom() => Rooms?.EnterRoom(roomID);

    protected void EnterRoomUnlessNone()
    {
        if (roomID >= 0)
        {
            EnterRoom();
        }
    }

    protected override void ExitedTrigger()
    {
        base.ExitedTrigger();
        if (exitConditional == EndTriggerCondition.Trigger)
        {
            Rooms?.ExitRoom();
        }
    }
}
