namespace Scuffle.Platform.Interface;

/// <summary>Cuts its children off at the edge of its rectangle, for the eye and for pointers.</summary>
public sealed class Mask : Component
{
    /// <summary>How far the sides lean to the right per unit of height.</summary>
    public float slant;

    public float radius;
}
