namespace Scuffle.Game.Stage;

/// <summary>Raises events as its collider moves into and out of what the camera saw when the scene began.</summary>
public sealed class EventOnCamera : Component
{
    /// <summary>The main camera when left empty.</summary>
    public Camera? cam;
    public SceneEvent OnCameraEnter = new();
    public SceneEvent OnCameraExit = new();
    public bool repeatEnter, repeatExit;

    private Viewpoint? view;
    private Collider objCollider = null!;
    private bool objectInView, blockEnter, blockExit;

    protected override void OnStart()
    {
        view = (cam ??= Camera.Main)?.View;
        objCollider = Require<Collider>();
    }

    protected override void OnFrame()
    {
        if (view?.Sees(objCollider.Bounds) is not { } inView || inView == objectInView)
        {
            return;
        }

        objectInView = inView;
        if (inView && !blockEnter)
        {
            blockEnter = !repeatEnter;
            OnCameraEnter.Raise();
        }
        else if (!inView && !blockExit)
        {
            blockExit = !repeatExit;
            OnCameraExit.Raise();
        }
    }
}
