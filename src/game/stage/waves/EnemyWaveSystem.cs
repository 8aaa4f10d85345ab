namespace Scuffle.Game.Stage;

/// <summary>
/// The director of a story stage: it lets the placed waves in, pays for each kill and points the way on.
/// A linear stage runs its waves in order; in a stage of camera rooms, triggers start them by number.
/// </summary>
public sealed partial class EnemyWaveSystem : Component
{
    /// <summary>Seconds before the next wave of a linear stage, when no trigger box stands between the two.</summary>
    private const float BackToBackDelay = 1.5f;

    public List<EnemyWave> EnemyWaves = [];

    /// <summary>How many enemies may engage at once.</summary>
    public int MaxAttackers = 3;
    public bool UseCameraRoomTriggers;
    public bool NoCameraTransitionOnStart;
    public PlayerSpawnPoint? spawner;

    public int currentWave;

    private RoomCamera? cameraController;

    public delegate void OnWaveEnd(int id);

    public event OnWaveEnd? onWaveEnd;

    private EnemyWave? Current => currentWave < EnemyWaves.Count ? EnemyWaves[currentWave] : null;

    public bool allWavesCompleted() => EnemyWaves.TrueForAll(wave => wave.waveComplete());

    public void StartNewWave()
    {
        if (Current is not { } wave)
        {
            return;
        }

        ToggleCurrentHandPointer(false);
        if (currentWave > 0)
        {
            EnemyWaves[currentWave - 1].AreaColliderRight.Live()?.Owner.Destroy();
            EnemyWaves[currentWave - 1].AreaColliderLeft.Live()?.Owner.Destroy();
        }

        SetCameraBoundaries();
        LetIn(wave);
    }

    public void StartWaveByNumber(int waveNumber)
    {
        var wave = EnemyWaves[waveNumber];
        HideHandPointers();
        wave.ShowBounds();
        currentWave = waveNumber;
        wave.ExitCameraRoomTrigger.Live()?.SetActive(false);
        SwitchAll(wave.ActiveGameobjectsOnEndList, false);
        wave.PlayOnWaveStart.Raise();
        LetIn(wave);
    }

    /// <summary>Pays for a kill, listed in the wave or not, and ends the wave if nobody is left.</summary>
    public void onUnitDestroy(SceneObject? g)
    {
        if (Current is not { } wave)
        {
            return;
        }

        if (g.Exists())
        {
            wave.RemoveEnemyFromWave(g);
            PayForKill(g);
        }

        if (!wave.waveComplete())
        {
            return;
        }

        if (UseCameraRoomTriggers)
        {
            EndRoomWave(wave);
        }
        else
        {
            EndLinearWave(wave);
        }
    }

    public void SetEnemyTactics() => EnemyManager.SetEnemyTactics();

    public void DisableAllEnemies()
    {
        foreach (var wave in EnemyWaves)
        {
            wave.DropMissing();
            SwitchAll(wave.EnemyList, false);
        }
    }

    public void SetCameraBoundaries()
    {
        Current?.ShowBounds();
        if (World.FindComponent<CameraFollow>() is { } follower)
        {
            follower.CurrentAreaColliderRight = Current?.AreaColliderRight;
            follower.CurrentAreaColliderLeft = Current?.AreaColliderLeft;
        }
    }

    /// <summary>Arms the box of the wave just cleared, which starts the next.</summary>
    public void UpdateAreaColliders()
    {
        if (currentWave <= 0)
        {
            return;
        }

        if (EnemyWaves[currentWave - 1].AreaColliderTrigger.Live() is not { } box)
        {
            CallLater(nameof(StartNewWave), BackToBackDelay);
            return;
        }

        box.Enabled = true;
        box.isTrigger = true;
        box.Owner.SetActive(true);
        box.Owner.Add<AreaColliderTrigger>().EnemyWaveSystem = this;
        ToggleCurrentHandPointer(true);
    }

    protected override void OnCreate()
    {
        if (!Enabled)
        {
            return;
        }

        if (isMission)
        {
            CastMission();
        }

        DisableAllEnemies();
    }

    protected override void OnEnable() => EnemyActions.OnUnitDestroy += onUnitDestroy;

    protected override void OnDisable() => EnemyActions.OnUnitDestroy -= onUnitDestroy;

    protected override void OnStart()
    {
        cameraController = RoomCamera.Main;
        spawner ??= World.FindComponent<PlayerSpawnPoint>();
        FindPointers();
        currentWave = 0;
        foreach (var wave in EnemyWaves)
        {
            wave.AreaColliderRight?.Owner.SetActive(false);
            wave.AreaColliderLeft?.Owner.SetActive(false);
            wave.AreaColliderTrigger?.Owner.SetActive(false);
        }

        if (!UseCameraRoomTriggers)
        {
            StartNewWave();
        }

        if (!NoCameraTransitionOnStart)
        {
            cameraController?.Transition?.TransitionEnter();
        }
    }

    /// <summary>An enemy that fell out of the world never reports a death, and must not hold its wave open.</summary>
    protected override void OnPhysicsStep()
    {
        if (Current?.DropMissing() == true)
        {
            onUnitDestroy(null);
        }
    }

    private static void SwitchAll(List<SceneObject> objects, bool on) => objects.ForEach(item => item.Live()?.SetActive(on));

    private static void PayForKill(SceneObject unit)
    {
        if (unit.Get<EnemyActions>() is not { } enemy)
        {
            return;
        }

        var factor = PlayerProfile.missionDifficulty switch { 3 => 2, 2 => 1.5f, _ => 1 };
        var paid = ScoreManager.AddScore((int)(enemy.scoreValue * factor));
        if (paid > 0)
        {
            FloatingTextGenerator.Show($"{paid}", "ScoreGain", unit.Position + new Vector3(0, 1.5f, 0), 2.5f);
        }
    }

    private void LetIn(EnemyWave wave)
    {
        SwitchAll(wave.EnemyList, true);

        // The enemies register when they start, a frame from now.
        CallLater(nameof(SetEnemyTactics), 0.1f);
        if (wave.waveComplete())
        {
            onUnitDestroy(null);
        }
    }

    private void EndRoomWave(EnemyWave wave)
    {
        wave.ReleaseBounds();
        wave.ExitCameraRoomTrigger.Live()?.SetActive(true);
        SwitchAll(wave.ActiveGameobjectsOnEndList, true);
        ToggleCurrentHandPointer(true);
        onWaveEnd?.Invoke(currentWave);
    }

    private void EndLinearWave(EnemyWave wave)
    {
        if (World.FindComponent<CameraFollow>() is { } follower)
        {
            wave.ReleaseBounds();
            follower.CurrentAreaColliderRight = wave.TurnOffRightOnEnd ? null : follower.CurrentAreaColliderRight;
            follower.CurrentAreaColliderLeft = wave.TurnOffLeftOnEnd ? null : follower.CurrentAreaColliderLeft;
        }

        onWaveEnd?.Invoke(currentWave);
        currentWave++;
        if (currentWave >= EnemyWaves.Count - 1 && allWavesCompleted())
        {
            Run(LevelComplete());
        }
        else
        {
            UpdateAreaColliders();
        }
    }
}
