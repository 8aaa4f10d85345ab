/*
 * Each physics step shifts the layers by a share of the camera's travel since the last one, then
 * stores the camera's position.
 */
namespace Scuffle.Game.Stage;

/// <summary>Slides background layers against the camera's motion, each by its own factor.</summary>
public sealed class Parallax : Component
{
    public List<SceneObject> backGround = [];
    public List<float> speedMultipliers = [];
    public float smoothing = 0.75f;
    public SceneObject cameraToUse = null!;

    private Vector3 previousCameraPosition;

    protected override void OnStart() => previousCameraPosition = cameraToUse.Position;

    protected override void OnPhysicsStep()
    {
        var moved = previousCameraPosition - cameraToUse.Position;
        for (var i = 0; i < backGround.Count; i++)
        {
            // Needs a multiplier for each layer. With smoothing 0.75, a 0.02 second delta and
            // multiplier 2, a camera move of +10 shifts the layer by -0.3.
            backGround[i].Position += moved * speedMultipliers[i] * Maths.Clamp01(smoothing * Clock.Delta);
        }

        previousCameraPosition = cameraToUse.Position;
    }
}
