namespace Scuffle.Platform.Cameras;

/// <summary>One kind of shake: a wobble that dies away.</summary>
public sealed class ShakePreset
{
    public string name = "";

    /// <summary>Metres across and upwards at the start.</summary>
    public Vector2 strength = new(0.05f);

    /// <summary>Degrees of roll at the start.</summary>
    public float roll;
    public float seconds = 0.2f;

    /// <summary>Swings per second.</summary>
    public float frequency = 22;
}
