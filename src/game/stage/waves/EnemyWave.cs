namespace Scuffle.Game.Stage;

/// <summary>One placed wave of a story stage: its enemies, the walls that hold the fighter in, and the way on.</summary>
public sealed class EnemyWave
{
    public string WaveName = "Wave";
    public List<SceneObject> EnemyList = [];

    /// <summary>The bounds at screen right and left while the wave runs, and whether each goes when it ends.</summary>
    public BoxCollider? AreaColliderRight, AreaColliderLeft;
    public bool TurnOffRightOnEnd, TurnOffLeftOnEnd;
    public bool isLeftHandPointer;

    /// <summary>Linear stages: once this wave is cleared, walking into this box starts the next.</summary>
    public BoxCollider? AreaColliderTrigger;

    /// <summary>Stages of rooms: armed once this wave is cleared.</summary>
    public RoomTriggerExit? ExitCameraRoomTrigger;

    /// <summary>Stages of rooms: off while the wave runs, on afterwards.</summary>
    public List<SceneObject> ActiveGameobjectsOnEndList = [];

    /// <summary>Stages of rooms only.</summary>
    public SceneEvent PlayOnWaveStart = new();

    public bool waveComplete() => EnemyList.Count == 0;

    public void RemoveEnemyFromWave(SceneObject g) => EnemyList.Remove(g);

    /// <summary>Forgets enemies that were destroyed without dying. True when there were any.</summary>
    internal bool DropMissing() => EnemyList.RemoveAll(static enemy => !enemy.Exists()) > 0;

    internal void ShowBounds()
    {
        AreaColliderRight.Live()?.Owner.SetActive(true);
        AreaColliderLeft.Live()?.Owner.SetActive(true);
    }

    /// <summary>A bound that doubles as the trigger box stays, to become that trigger.</summary>
    internal void ReleaseBounds()
    {
        if (TurnOffRightOnEnd && AreaColliderRight != AreaColliderTrigger)
        {
            AreaColliderRight.Live()?.Owner.SetActive(false);
        }

        if (TurnOffLeftOnEnd && AreaColliderLeft != AreaColliderTrigger)
        {
            AreaColliderLeft.Live()?.Owner.SetActive(false);
        }
    }
}
