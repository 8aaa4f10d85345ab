namespace Scuffle.Game.Stage;

/// <summary>One round of a gauntlet.</summary>
public sealed class GauntletWaveInfo
{
    /// <summary>Negative for a round that only waits and raises its event.</summary>
    public int waveID;
    public float waveStartDelay;
    public SceneEvent OnEndEvent = new();
}

/// <summary>Locks the camera in a room and runs several waves there, one after another.</summary>
public sealed class GauntletRoomTrigger : RoomTriggerBase
{
    public EnemyWaveSystem? waveSystem;
    public List<GauntletWaveInfo> waveList = [];

    /// <summary>Ends the stage on entry instead.</summary>
    public bool endStage;

    /// <summary>Removes the trigger after its last wave.</summary>
    public bool destroyAfterEnter;
    public List<CallMethod> methods = [];

    public int waveCount;
    public bool gtltStarted;

    private bool rdyForNext;

    public void ReadyNextWave(int id) => rdyForNext = true;

    protected override void OnEnable() => waveSystem?.onWaveEnd += ReadyNextWave;

    protected override void OnDisable() => waveSystem?.onWaveEnd -= ReadyNextWave;

    protected override void EnteredTrigger()
    {
        base.EnteredTrigger();
        EnterRoom();
        methods.ForEach(call => call.Schedule());
        if (endStage)
        {
            waveSystem?.EndStage();
        }
        else if (!gtltStarted)
        {
            (gtltStarted, waveCount) = (true, 0);
            Run(Gauntlet());
        }
    }

    private IEnumerable<Wait> Gauntlet()
    {
        foreach (var round in waveList)
        {
            yield return Wait.Seconds(round.waveStartDelay);
            waveCount++;
            if (waveSystem.Exists() && round.waveID >= 0)
            {
                // Cleared first, because an empty wave ends inside the call that starts it.
                rdyForNext = false;
                waveSystem.StartWaveByNumber(round.waveID);
                yield return Wait.Until(() => rdyForNext);
            }

            round.OnEndEvent.Raise();
        }

        if (destroyAfterEnter)
        {
            Owner.Destroy();
        }
    }
}
