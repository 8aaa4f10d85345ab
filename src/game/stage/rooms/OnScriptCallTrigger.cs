namespace Scuffle.Game.Stage;

/// <summary>A camera room and a wave that go together; a negative number means none.</summary>
public sealed class WaveRoom
{
    public int roomID, waveID;
}

/// <summary>Changes room and starts a wave when a boss or a scene event asks, and can move the fighter there.</summary>
public sealed class OnScriptCallTrigger : Component
{
    public EnemyWaveSystem? waveSystem;
    public List<WaveRoom> waveRooms = [];
    public bool endStage;
    public SceneObject? placingPosition;

    public void Activate(int id)
    {
        var entry = waveRooms[id];
        if (entry.roomID >= 0)
        {
            RoomTriggerBase.Rooms?.EnterRoom(entry.roomID);
        }

        if (endStage)
        {
            waveSystem?.EndStage();
        }
        else if (entry.waveID >= 0)
        {
            waveSystem?.StartWaveByNumber(entry.waveID);
        }

        if (placingPosition.Exists())
        {
            World.FindWithTag("Player")?.Position = placingPosition.Position;
        }
    }
}
