namespace Scuffle.Game.Stage;

/// <summary>
/// The gate in front of the camera's shaker: for a moment after a shake starts, only a higher priority replaces it.
/// </summary>
public sealed class CamShakeController : Component
{
    private const int Free = -1;
    private const float HoldSeconds = 0.15f;

    private static CamShakeController? instance;

    private int priority = Free;

    public static void Shake(int presetNumber, int shakePriority) =>
        Shake(null, CameraShaker.Shared?.presets.ElementAtOrDefault(presetNumber), shakePriority);

    /// <param name="shaker">None means the game camera's.</param>
    public static void Shake(CameraShaker? shaker, ShakePreset? preset, int shakePriority)
    {
        shaker = shaker.Live() ?? CameraShaker.Shared;
        if (shaker is null || preset is null)
        {
            return;
        }
        instance = instance.Live() ?? new SceneObject(nameof(CamShakeController)).Add<CamShakeController>();
        if (instance.priority != Free && instance.priority >= shakePriority)
        {
            return;
        }
        shaker.StopShaking();
        shaker.Shake(preset);
        instance.priority = shakePriority;
        instance.CancelCall(nameof(ReleaseShake));
        instance.CallLater(nameof(ReleaseShake), HoldSeconds);
    }

    private void ReleaseShake() => priority = Free;
}
