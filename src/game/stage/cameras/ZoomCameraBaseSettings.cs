namespace Scuffle.Game.Stage;

/// <summary>Where the zoom camera stands relative to its target. Angles are degrees.</summary>
public sealed class ZoomCameraBaseSettings
{
    public float baseRadius;
    public float baseHeight;
    /// <summary>Round the target; mirrored for a zoom from right to left.</summary>
    public float deltaAngle;
    /// <summary>Travelled further while the zoom holds.</summary>
    public float additionalRotationAngle;
    public Vector3 baseAngles;

    public ZoomCameraBaseSettings Copy() => (ZoomCameraBaseSettings)MemberwiseClone();

    /// <summary>The still, straight-on shot of her rage and of her victory.</summary>
    public ZoomCameraBaseSettings HeadOn() => new() { baseRadius = 8, baseHeight = 2.1f, baseAngles = baseAngles };
}
