namespace Scuffle.Platform.Cameras;

/// <summary>Shakes the camera under a <see cref="RoomCamera"/> rig by preset; a new shake replaces the running one.</summary>
public sealed class CameraShaker : Component
{
    public List<ShakePreset> presets = [];

    private SceneObject? view;
    private Quaternion restRotation;
    private float elapsed;
    private float side = 1;

    /// <summary>The game camera's shaker, if it has one.</summary>
    public static CameraShaker? Shared => RoomCamera.Main?.Shaker;

    public ShakePreset? Playing { get; private set; }

    public void Shake(ShakePreset preset)
    {
        Playing = preset;
        elapsed = 0;

        // Alternating sides keeps a flurry of blows from looking mechanical without touching the game's dice.
        side = -side;
    }

    public void Shake(string name)
    {
        if (presets.Find(preset => preset.name == name) is { } preset)
        {
            Shake(preset);
        }
        else
        {
            Log.Warning($"The camera has no shake named {name}.");
        }
    }

    public void StopShaking()
    {
        Playing = null;
        Displace(Vector2.Zero, 0);
    }

    protected override void OnCreate()
    {
        view = Owner.GetInChildren<Camera>()?.Owner;
        restRotation = view?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void OnLateFrame()
    {
        if (Playing is not { } preset)
        {
            return;
        }

        if (elapsed >= preset.seconds)
        {
            StopShaking();
            return;
        }

        var left = 1 - elapsed / preset.seconds;
        var phase = elapsed * preset.frequency * MathF.Tau;
        var swing = new Vector2(side * MathF.Cos(phase * 0.77f), -MathF.Cos(phase)) * left * left;
        Displace(swing * preset.strength, swing.X * preset.roll);
        elapsed += Clock.Delta;
    }

    private void Displace(Vector2 by, float roll)
    {
        if (view.Exists())
        {
            view.LocalPosition = new Vector3(by, 0);
            view.LocalRotation = restRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(roll));
        }
    }
}
