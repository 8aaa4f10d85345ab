namespace Scuffle.Game.Stage;

/// <summary>Locks the camera in a room and starts one wave there, or ends the stage.</summary>
public sealed class RoomTrigger : RoomTriggerBase, IChecked
{
    public EnemyWaveSystem? waveSystem;

    /// <summary>Negative for none.</summary>
    public int waveID;

    /// <summary>Ends the stage when the wave is beaten, or at once without one.</summary>
    public bool endStage;
    public bool destroyAfterEnter;
    public SceneEvent OnTriggerEvent = new();

    public void ForceTriggerEnterActivation() => EnteredTrigger();

    public void WaveEnded(int id)
    {
        if (endStage && id == waveID)
        {
            waveSystem?.EndStage();
        }
    }

    public void Check(Problems problems)
    {
        if (endStage && destroyAfterEnter && waveID >= 0)
        {
            problems.Add("A room trigger that destroys itself cannot end the stage after its wave.");
        }
    }

    protected override void OnEnable() => waveSystem?.onWaveEnd += WaveEnded;

    protected override void OnDisable() => waveSystem?.onWaveEnd -= WaveEnded;

    protected override void EnteredTrigger()
    {
        base.EnteredTrigger();
        EnterRoomUnlessNone();
        if (waveID >= 0)
        {
            waveSystem?.StartWaveByNumber(waveID);
        }
        else if (endStage)
        {
            waveSystem?.EndStage();
        }

        OnTriggerEvent.Raise();
        if (destroyAfterEnter)
        {
            Owner.Destroy();
        }
    }
}
