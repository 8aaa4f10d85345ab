namespace Scuffle.Game.Stage;

// What scene events and cut-scenes may do to the fighter. All of it is safe without one.
public sealed partial class PlayerSpawnPoint
{
    public void PlayerControl(bool on) => pCombat?.SetPlayerControl(on);

    public void SetPlayerPosition(SceneObject target) =>
        SetPlayerPosition(target.Position.X, target.Position.Y, target.Position.Z);

    public void SetPlayerPosition(float x, float y, float z)
    {
        pCombat?.ResetPlayer();
        SetPlayerPositionTo(x, y, z);
    }

    public void SetPlayerPositionWithoutReset(SceneObject target) =>
        SetPlayerPositionTo(target.Position.X, target.Position.Y, target.Position.Z);

    public void SetPlayerPositionWithoutReset(float x, float y, float z) => SetPlayerPositionTo(x, y, z);

    public void SetPlayerPositionTo(float x, float y, float z)
    {
        if (currentPlayer.Live() is not { } fighter)
        {
            return;
        }
        if (fighter.Active)
        {
            fighter.Position = new Vector3(x, y, z);
            return;
        }

        // She is let in for the move, so that what watches her coming and going sees it.
        PlayerActivate(true);
        fighter.Position = new Vector3(x, y, z);
        PlayerActivate(false);
    }

    public void SetPlayerDirection(int dir) => pMovement?.SetDirectionImmediate((DIRECTION)dir);

    public void PlayerGameOver() => pCombat?.ForceGameOver();

    public void SetSpecial(float value) => pResourceSystem?.SetSpecial(value);

    public void EnableBerserkMode()
    {
        if (!PlayerProfile.bersekerEnabled)
        {
            PlayerProfile.EnableBersekerMode();
            pResourceSystem?.SendUpdateEvent();
        }
    }

    public void LockPlayerMovement(bool on) => pMovement?.LockMovement(on);

    public void LockAllCombatMoves(bool on) => pCombat?.LockAllCombatInputEvents(on);

    public void LockRegularAttacks(bool on) => pCombat?.LockRegularAttacks(on);

    public void LockTechAttacks(bool on) => pCombat?.LockTechAttacks(on);

    public void LockSpecialAttacks(bool on) => pCombat?.LockSpecialAttacks(on);

    public void OnlyAllowSpecial3(bool on) => pCombat?.canOnlyUseSpecial3 = on;

    public void ZoomOnPlayer(float transitionTime, float duration, float timeScale, bool leftToRight,
        ZoomCameraBaseSettings? settings)
    {
        if (currentPlayer.Exists())
        {
            ZoomCamera.currentZoomCamera.Live()?.Zoom(currentPlayer, transitionTime, duration, timeScale, leftToRight, settings);
        }
    }

    public void ForceStopZoomCamera() => ZoomCamera.currentZoomCamera.Live()?.StopZoom();

    public void VictoryAct(float delay)
    {
        PlayerControl(false);
        Run(PoseForVictory(delay));
    }

    private IEnumerable<Wait> PoseForVictory(float delay)
    {
        yield return Wait.Seconds(delay);
        if (currentPlayer.Live() is not { } fighter)
        {
            yield break;
        }
        fighter.Rotation = Maths.Euler(0, 90, 0);
        fighter.GetInChildren<UnitAnimator>()?.SetAnimatorTrigger("Victory");
        ZoomOnPlayer(0.5f, duration: -1, timeScale: 1, true, ZoomCamera.currentZoomCamera.Live()?.cameraBaseSettings.HeadOn());
    }
}
