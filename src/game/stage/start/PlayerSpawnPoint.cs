namespace Scuffle.Game.Stage;

/// <summary>
/// Where the fighter starts. There is one fighter for the whole run: she is made here, or carried over from the last scene.
/// </summary>
public sealed partial class PlayerSpawnPoint : Component
{
    public static SceneObject? currentPlayer;

    public SceneObject? defaultPlayerPrefab;
    public RoomCamera? cameraController;
    public Vector2 CameraOffset;
    public bool alwaysSpawnNewPlayer;
    public bool deactivatePlayerOnStart;
    public DIRECTION startDirection = DIRECTION.Right;

    private static PlayerResourceSystem? pResourceSystem => currentPlayer.Live()?.Get<PlayerResourceSystem>();

    private static PlayerMovement? pMovement => currentPlayer.Live()?.Get<PlayerMovement>();

    private static PlayerCombat? pCombat => currentPlayer.Live()?.Get<PlayerCombat>();

    protected override void OnCreate()
    {
        if (World.FindComponent<FirebaseManager>() is null)
        {
            Content.Prefab("FirebaseManager").Copy();
        }
        currentPlayer = currentPlayer.Live() ?? World.FindWithTag("Player");
        if (alwaysSpawnNewPlayer)
        {
            DestroyPlayer();
        }
        if (currentPlayer.Exists())
        {
            ResetPlayer();
        }
        else if ((GlobalPlayerData.Player1Prefab ?? defaultPlayerPrefab) is { } template)
        {
            loadPlayer(template);
        }
        else
        {
            Log.Info("Please assign a default player prefab in the  playerSpawnPoint");
        }
        if (cameraController.Exists() && currentPlayer.Exists())
        {
            cameraController.AddTarget(currentPlayer, offset: CameraOffset);
            ReplaceZoomCamera(cameraController.Owner.GetInChildren<Camera>()!);
        }
    }

    protected override void OnStart()
    {
        PlayerActivate(!deactivatePlayerOnStart);
        Run(Refresh());
    }

    public SceneObject? GetCurrentPlayer() => currentPlayer.Live();

    public void loadPlayer(SceneObject template)
    {
        currentPlayer = template.Copy(Position, Quaternion.Identity);
        currentPlayer.KeepAcrossScenes();
    }

    public void ResetPlayer()
    {
        currentPlayer.Live()?.Position = Position;
        pCombat?.ResetPlayer();
        pMovement?.ForceStopMovement();
    }

    public void DestroyPlayer()
    {
        currentPlayer.Live()?.Destroy();
        currentPlayer = null;
    }

    public void PlayerActivate(bool on)
    {
        if (currentPlayer.Live() is not { } fighter)
        {
            return;
        }
        fighter.SetActive(on);
        PlayerControl(on);
        if (on)
        {
            // Her pose is current at once, not a frame after she appears.
            fighter.GetInChildren<Animator>()?.Advance(Clock.Delta);
        }
    }

    private void ReplaceZoomCamera(Camera mainCamera)
    {
        foreach (var old in World.FindComponents<ZoomCamera>())
        {
            old.Owner.SetActive(false);
            old.Owner.Destroy();
        }
        var zoom = Content.Prefab("ZoomCamera").Copy().Get<ZoomCamera>()!;
        zoom.playerSpawner = this;
        zoom.mainCamera = mainCamera;
    }

    private IEnumerable<Wait> Refresh()
    {
        pResourceSystem?.SendUpdateEvent();
        startDirection = startDirection == 0 ? DIRECTION.Right : startDirection;
        pMovement?.LookToDirImmediatly(startDirection);
        yield return Wait.Frame;
        pCombat?.UpdateAllCD();
        pCombat?.ResetWeaponStance();
    }
}

/// <summary>A fighter chosen on a selection screen, who takes the place of the spawn point's own.</summary>
public static class GlobalPlayerData
{
    public static SceneObject? Player1Prefab;
    public static Picture? PlayerHUDPortrait;
}
