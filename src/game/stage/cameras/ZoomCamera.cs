namespace Scuffle.Game.Stage;

/// <summary>
/// The close-up for dramatic moments: a second camera swoops in, circles its target in slow motion and hands back.
/// It runs on real time and holds while the game is paused.
/// </summary>
public sealed class ZoomCamera : Component
{
    public static ZoomCamera? currentZoomCamera;

    private static float lastZoomTime = -1;

    public ZoomCameraBaseSettings cameraBaseSettings = new();
    public float defaultTransitionTime;
    public float defaultDuration;
    public float defaultTimeScale;
    public Camera mainCamera = null!;
    public PlayerSpawnPoint? playerSpawner;

    private Camera myCamera = null!;
    private CameraClear clearFlag;
    private LayerMask cullMask;
    private Routine? zoomRoutine;

    public bool zooming { get; private set; }

    public static float GetTimeSinceZoom() => Clock.Now - Math.Max(lastZoomTime, 0);

    public static Vector3 GetPositionFromPolar(float r, float angle, float height)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector3(sin * r, height, cos * r);
    }

    protected override void OnStart()
    {
        myCamera = Get<Camera>()!;
        (cullMask, clearFlag) = (mainCamera.cullingMask, mainCamera.clear);
        TakeOverView(false);
        currentZoomCamera = this;
    }

    protected override void OnFrame()
    {
        if (!zooming)
        {
            if (myCamera.Enabled)
            {
                TakeOverView(false);
            }

            ShadowMainCamera();
        }
    }

    public void Zoom(bool leftToRight, ZoomCameraBaseSettings? settings)
    {
        if (PlayerSpawnPoint.currentPlayer.Live() is { } fighter)
        {
            Zoom(fighter, leftToRight, settings);
        }
    }

    public void Zoom(SceneObject target, bool leftToRight, ZoomCameraBaseSettings? settings) =>
        Zoom(target, defaultTransitionTime, defaultDuration, defaultTimeScale, leftToRight, settings);

    /// <param name="duration">Negative holds the zoom until <see cref="StopZoom"/>.</param>
    public void Zoom(SceneObject target, float transitionTime, float duration, float timeScale, bool leftToRight,
        ZoomCameraBaseSettings? settings)
    {
        if (!zooming)
        {
            var side = leftToRight ? 1 : -1;
            zoomRoutine = Run(Swoop(target, transitionTime, duration, timeScale, side, settings ?? cameraBaseSettings));
        }
    }

    public void StopZoom()
    {
        if (zoomRoutine is not null)
        {
            Stop(zoomRoutine);
            HandBack();
        }
    }

    private IEnumerable<Wait> Swoop(SceneObject target, float transitionTime, float duration, float timeScale, int side,
        ZoomCameraBaseSettings settings)
    {
        zooming = true;
        TakeOverView(true);
        yield return Wait.For(Run(Glide(transitionTime, () => Orbit(settings.deltaAngle), timeScale, timeScale)));
        if (duration < 0)
        {
            yield break;
        }
        var lastAngle = settings.deltaAngle + settings.additionalRotationAngle;
        yield return Wait.For(Run(Glide(duration, () => Orbit(lastAngle), timeScale, timeScale)));
        var home = (mainCamera.Position, mainCamera.Owner.Rotation);
        yield return Wait.For(Run(Glide(transitionTime / 2, () => home, timeScale, 1)));
        HandBack();

        (Vector3, Quaternion) Orbit(float angle) => (
            target.DrawPosition + GetPositionFromPolar(settings.baseRadius, side * angle, settings.baseHeight),
            Maths.Euler(settings.baseAngles.X, settings.baseAngles.Y + side * angle, settings.baseAngles.Z));
    }

    /// <summary>
    /// Moves from where the camera is to a goal that may itself be moving, and eases the time scale on the way.
    /// </summary>
    private IEnumerable<Wait> Glide(float seconds, Func<(Vector3, Quaternion)> goal, float fromScale, float toScale)
    {
        var (fromPosition, fromRotation) = (Position, Owner.Rotation);
        var (start, end) = (Clock.RealNow, Clock.RealNow + seconds);
        while (Clock.RealNow < end)
        {
            // Not only the pause menu: a tutorial panel or a dialogue stops time too, and must not find it running on.
            var remaining = end - Clock.RealNow;
            while (GameSpeed.Paused)
            {
                yield return Wait.Frame;
                end = Clock.RealNow + remaining;
            }
            MoveTo(Maths.InverseLerp(start, end, Clock.RealNow));
            yield return Wait.Frame;
        }
        MoveTo(1);

        void MoveTo(float share)
        {
            var (position, rotation) = goal();
            Owner.Position = Vector3.Lerp(fromPosition, position, share);
            Owner.Rotation = Quaternion.Lerp(fromRotation, rotation, share);
            GameSpeed.Set(Maths.Lerp(fromScale, toScale, share));
        }
    }

    private void HandBack()
    {
        StopRoutines();
        ShadowMainCamera();
        GameSpeed.Set(1);
        TakeOverView(false);
        lastZoomTime = Clock.Now;
        zooming = false;
    }

    /// <summary>A zoom always begins from the view that the player has.</summary>
    private void ShadowMainCamera()
    {
        Owner.Position = mainCamera.Position;
        Owner.Rotation = mainCamera.Owner.Rotation;
    }

    // The main camera stays on, blank, because the rules still ask what it sees.
    private void TakeOverView(bool on)
    {
        myCamera.Enabled = on;
        mainCamera.cullingMask = on ? default : cullMask;
        mainCamera.clear = on ? CameraClear.Nothing : clearFlag;
    }
}
