namespace Scuffle.Platform.Scenery;

/// <summary>
/// Keeps its object level with the camera along the street, so that one screenful of rain or embers serves a whole set.
/// </summary>
public sealed class Weather : Component
{
    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
        {
            Owner.Position = Position with { X = camera.Position.X };
        }
    }
}
