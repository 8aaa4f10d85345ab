/*
 * Looks up the CustomCharacter once at the start, keeping the assigned target if there is none,
 * and turns cam to it each frame while both exist.
 */
namespace Scuffle.Game.Stage;

/// <summary>Keeps a menu's camera turned towards the character preview.</summary>
public sealed class CameraMovement : Component
{
    public SceneObject? cam;
    public SceneObject? target;

    protected override void OnStart()
    {
        target = World.FindComponent<CustomCharacter>()?.Owner ?? target;
    }

    protected override void OnFrame()
    {
        if (cam.Exists() && target.Exists())
        {
            cam.LookAt(target.Position);
        }
    }
}
