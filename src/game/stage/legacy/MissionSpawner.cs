namespace Scuffle.Game.Stage;

/// <summary>
/// Makes an enemy from one of ten slots every few seconds, for ever, under the object with its difficulty's tag.
/// </summary>
public abstract class MissionSpawner(string parentTag) : Component
{
    public SceneObject? enemy1, enemy2, enemy3, enemy4, enemy5, enemy6, enemy7, enemy8, enemy9, enemy10;
    public float spawnRate = 2;

    public float nextSpawn;
    public int whatToSpawn;

    protected override void OnFrame()
    {
        if (Clock.Now <= nextSpawn)
        {
            return;
        }

        ReadOnlySpan<SceneObject?> slots = [enemy1, enemy2, enemy3, enemy4, enemy5, enemy6, enemy7, enemy8, enemy9, enemy10];
        whatToSpawn = Dice.Range(1, slots.Length + 1);
        Log.Info($"{whatToSpawn}");
        if (slots[whatToSpawn - 1] is { } template)
        {
            CheckDifficulty.CopyUnder(template, parentTag);
            nextSpawn = Clock.Now + spawnRate;
        }
    }
}

/// <summary>The spawner of Normal missions.</summary>
public sealed class SpawnMissionNormal() : MissionSpawner("Mission Normal");

/// <summary>The spawner of Hard missions.</summary>
public sealed class SpawnMissionHard() : MissionSpawner("Mission Hard");

/// <summary>The spawner of Very Hard missions.</summary>
public sealed class SpawnMissionVeryHard() : MissionSpawner("Mission Very Hard");
