namespace Scuffle.Game.Stage;

/// <summary>
/// Shakes the game's camera: along its own curves when it has a <see cref="CamShake"/>, and otherwise by preset.
/// </summary>
public static class Shakes
{
    private const int HeaviestPreset = 2;

    /// <summary>A higher preset also has the higher priority.</summary>
    public static void Play(float curveIntensity, int preset)
    {
        if (Camera.Main?.Get<CamShake>() is { } curves)
        {
            curves.Shake(curveIntensity);
        }
        else
        {
            CamShakeController.Shake(preset, preset);
        }
    }

    public static void ByIntensity(float intensity) =>
        Play(intensity, intensity < CameraShaker.Shared?.presets.Count ? (int)intensity : HeaviestPreset);
}
