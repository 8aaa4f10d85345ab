namespace Scuffle.Platform.Cameras;

/// <summary>A stretch of the stage that the view is held inside.</summary>
public sealed class CameraRoom
{
    public Stretch span;

    /// <summary>Scales the camera's distance: above 1 shows more.</summary>
    public float zoom = 1;
}

/// <summary>The numbered rooms of a <see cref="RoomCamera"/>, at most one of which bounds its view.</summary>
public sealed class CameraRooms : Component
{
    public List<CameraRoom> rooms = [];
    public float transitionSeconds = 1.2f;

    private float transitionEnd = float.NegativeInfinity;

    public CameraRoom? Current { get; private set; }

    /// <summary>The camera follows more lazily just after a change, so that it eases to its new bounds.</summary>
    internal float TransitionLag => (transitionEnd - Clock.Now) / 2;

    public void EnterRoom(int index)
    {
        if (index < 0 || index >= rooms.Count)
        {
            Log.Warning($"The camera has no room {index}.");
            return;
        }

        Change(rooms[index]);
    }

    public void ExitRoom() => Change(null);

    private void Change(CameraRoom? room)
    {
        if (room != Current)
        {
            Current = room;
            transitionEnd = Clock.Now + transitionSeconds;
        }
    }
}
