/*
 * Reads the stored difficulty once at the start and copies the matching spawner into the scene;
 * MissionSpawner places its enemies through the same CopyUnder.
 */
namespace Scuffle.Game.Stage;

/// <summary>Puts the spawner for the stored difficulty under the object tagged "Generator".</summary>
public sealed class CheckDifficulty : Component
{
    public SceneObject? normal, hard, veryhard;

    public int missionDifficulty;

    internal static void CopyUnder(SceneObject? template, string parentTag)
    {
        if (template?.Copy(World.FindWithTag(parentTag)) is { } copy)
        {
            (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }

    protected override void OnStart()
    {
        missionDifficulty = Preferences.GetInt("Mission Difficulty");
        // Any number other than 1 to 3 gives null, for which CopyUnder does nothing.
        CopyUnder(missionDifficulty switch { 1 => normal, 2 => hard, 3 => veryhard, _ => null }, "Generator");
    }
}
