namespace Scuffle.Platform.Cameras;

/// <summary>Something the <see cref="RoomCamera"/> follows, and how hard it pulls across and upwards.</summary>
public sealed class CameraTarget(SceneObject subject)
{
    public SceneObject Subject { get; } = subject;
    public Vector2 Influence { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
}
