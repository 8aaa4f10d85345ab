/*
 * Tests on every physics step outside an entrance whether the enemy is in camera view, and acts on
 * the answer. OnFixedUpdate calls WatchView, which asks InsideCamViewArea, and that in turn keeps
 * the camera's target list in step through ShareCamera. Two flags remember what was last told to
 * the camera and to the event listeners, so each is told only of changes.
 */
namespace Scuffle.Game.Enemies;

// Being seen: an enemy in view pulls the camera a little, and one out of view may not finish its attack.
public partial class EnemyActions
{
    private const float CameraPull = 0.1f;

    /// <summary>Switched off while enemies share the camera with the fighter.</summary>
    public ForwardFocus? cameraControllerForwardFocus;

    public RoomCamera? cameraController;
    public bool InCameraView;

    private bool isCameraControllerTarget;
    private bool isIndicating;

    public static event UnitEventHandler? OnUnitOnscreen;
    public static event UnitEventHandler? OnUnitOffscreen;

    public void GetCameraController() => cameraController = RoomCamera.Main;

    public bool InsideCamViewArea()
    {
        // With no main camera the enemy counts as seen, so its attacks are not cut short.
        if (Camera.Main is not { } camera)
        {
            return true;
        }

        var visible = camera.Sees(Bounds.Around(Position, new Vector3(0.55f * capsule.radius)));
        if (cameraController.Exists() && visible != isCameraControllerTarget)
        {
            ShareCamera(cameraController, visible);
        }

        return visible;
    }

    private void ShareCamera(RoomCamera controller, bool visible)
    {
        if (!visible)
        {
            controller.RemoveTarget(Owner);
        }
        else if (target.Exists() && controller.FindTarget(target) is { } fighter)
        {
            controller.AddTarget(Owner, CameraPull, 0, fighter.Offset);
        }
        else
        {
            // Without a fighter among the camera's targets there is no offset to copy. Leaving the
            // flag unset makes the next check try again.
            return;
        }

        isCameraControllerTarget = visible;
        if (cameraControllerForwardFocus.Exists() && (visible || controller.Targets.Count <= 1))
        {
            cameraControllerForwardFocus.Enabled = false;
        }
    }

    private void WatchView()
    {
        InCameraView = InsideCamViewArea();
        if (InCameraView)
        {
            // The flag flips only once a listener has been called, so news that nobody heard is
            // raised again later.
            if (isIndicating && OnUnitOnscreen is not null)
            {
                OnUnitOnscreen(Owner);
                isIndicating = false;
            }

            return;
        }

        if (!isIndicating && !isDead && OnUnitOffscreen is not null)
        {
            OnUnitOffscreen(Owner);
            isIndicating = true;
        }

        if (enemyState == UNITSTATE.ATTACK && lastAttack is not { noInterruptOutOfView: true })
        {
            // A Ready still pending from this attack would otherwise fire later and break off
            // whatever the enemy does next.
            CancelCall(nameof(Ready));
            animator.SetAnimatorTrigger("ForceIdle");
            Ready();
        }
    }
}
