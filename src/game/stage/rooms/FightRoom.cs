namespace Scuffle.Game.Stage;

/// <summary>
/// Lets a scene describe a fight as a place and its enemies. Each child that holds enemies is one wave; from that the
/// room makes the director's waves, the walls, and in a stage of rooms the camera room and its trigger.
/// </summary>
public sealed class FightRoom : Component
{
    /// <summary>The walls stand this far inside the room's edges, so that a fight in a corner stays in the picture.</summary>
    private const float WallInset = 0.9f;

    /// <summary>A bare object of this name keeps a place in its wave for an enemy that a mission draws.</summary>
    private const string MarkName = "Mark";

    /// <summary>Along the stage, around the object's position. The view is about 12 wide.</summary>
    public float width = 15;

    /// <summary>Stages of rooms only, like the fields below: above 1 the camera stands further back.</summary>
    public float zoom = 1;

    /// <summary>How far the fighter walks in before the room closes.</summary>
    public float threshold = 3.5f;

    /// <summary>Seconds before each wave. The pointing hand shows itself after one.</summary>
    public float pause = 0.8f;
    public bool endsStage;
    public SceneEvent onEntered = new();
    public SceneEvent onWaveBeaten = new();
    public SceneEvent onCleared = new();

    private EnemyWaveSystem? director;
    private GauntletRoomTrigger? trigger;
    private BoxCollider? leftWall, rightWall;

    public Stretch Span => new(Position.X + width / 2, Position.X - width / 2);

    protected override void OnAssembled()
    {
        director = Owner.Root.GetInChildren<EnemyWaveSystem>(includeOff: true);
        var waves = Owner.Children.Select(ReadWave).Where(wave => !wave.waveComplete()).ToList();
        if (director is null || waves.Count == 0)
        {
            return;
        }

        if (director.UseCameraRoomTriggers)
        {
            BuildGauntlet(director.EnemyWaves.Count, waves.Count);
        }
        else
        {
            BuildLinear(waves);
        }

        director.EnemyWaves.AddRange(waves);
    }

    protected override void OnStart()
    {
        trigger?.onEntered.Add(Close);
        trigger?.waveList.ForEach(round => round.OnEndEvent.Add(onWaveBeaten.Raise));
        trigger?.waveList[^1].OnEndEvent.Add(Open);
    }

    private static EnemyWave ReadWave(SceneObject group) => new()
    {
        WaveName = group.Name,
        EnemyList =
        [
            .. group.GetAllInChildren<EnemyActions>(includeOff: true).Select(enemy => enemy.Owner),
            .. group.Children.Where(child => child.Name == MarkName && child.Get<Component>() is null),
        ],
    };

    private void BuildGauntlet(int firstWave, int count)
    {
        var rooms = Owner.Root.GetInChildren<CameraRooms>(includeOff: true)?.rooms;
        rooms?.Add(new CameraRoom { span = Span, zoom = zoom });
        (leftWall, rightWall) = (Wall(1), Wall(-1));
        trigger = new SceneObject("Trigger", Owner).Add<GauntletRoomTrigger>(gauntlet =>
        {
            gauntlet.size.X = MathF.Max(2, width - 2 * MathF.Max(threshold, WallInset + 1));
            gauntlet.waveSystem = director;
            gauntlet.roomID = (rooms?.Count ?? 0) - 1;
            gauntlet.destroyAfterEnter = true;
            gauntlet.waveList.AddRange(
                Enumerable.Range(firstWave, count).Select(id => new GauntletWaveInfo { waveID = id, waveStartDelay = pause }));
        });
    }

    /// <summary>The director destroys each wave's walls as the next begins; the last right wall is also the way on.</summary>
    private void BuildLinear(List<EnemyWave> waves)
    {
        waves.ForEach(wave => (wave.AreaColliderLeft, wave.AreaColliderRight) = (Wall(1), Wall(-1)));
        waves[^1].AreaColliderTrigger = waves[^1].AreaColliderRight;
        waves[^1].TurnOffRightOnEnd = true;
    }

    private BoxCollider Wall(int side)
    {
        var wall = new SceneObject(side > 0 ? "LeftWall" : "RightWall", Owner) { Layer = Layers.Number("Barrier") };
        wall.SetActive(false);
        wall.LocalPosition = new Vector3(side * (width / 2 - WallInset), 0, 0);
        return wall.Add<BoxCollider>(box => box.size = new Vector3(1.2f, 40, 20));
    }

    private void Close()
    {
        if (!trigger!.gtltStarted)
        {
            SetWalls(true);
            director!.ToggleRightHandPointer(false);
            onEntered.Raise();
        }
    }

    private void Open()
    {
        onCleared.Raise();
        if (endsStage)
        {
            director!.EndStage();
        }
        else
        {
            SetWalls(false);
            RoomTriggerBase.Rooms?.ExitRoom();
        }
    }

    private void SetWalls(bool on)
    {
        leftWall?.Owner.SetActive(on);
        rightWall?.Owner.SetActive(on);
    }
}
