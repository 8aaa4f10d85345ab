namespace Scuffle.Game.Enemies;

/// <summary>The register of living enemies. It lets only a few engage at once and keeps the rest waiting their turn.</summary>
public static class EnemyManager
{
    private const int DefaultAttackers = 3;

    /// <summary>Everyone who has started and not died, oldest first.</summary>
    public static List<SceneObject> enemyList = [];

    /// <summary>Those who were present at the last <see cref="getActiveEnemies"/>.</summary>
    public static List<SceneObject> activeEnemies = [];

    /// <summary>
    /// Adds an enemy and returns its index. Leftovers of an abandoned stage go first, or they would skew the lanes.
    /// </summary>
    public static int Register(SceneObject enemy)
    {
        enemyList.RemoveAll(other => !other.Exists());
        enemyList.Add(enemy);
        return enemyList.Count - 1;
    }

    public static void RemoveEnemyFromList(SceneObject g)
    {
        enemyList.Remove(g);
        SetEnemyTactics();
    }

    public static void getActiveEnemies()
    {
        activeEnemies.Clear();
        activeEnemies.AddRange(enemyList.Where(enemy => enemy.Exists() && enemy.Active));
    }

    public static int MaxEnemyAttacking() => World.FindComponent<EnemyWaveSystem>()?.MaxAttackers ?? DefaultAttackers;

    /// <summary>The earliest arrivals engage.</summary>
    public static void SetEnemyTactics()
    {
        getActiveEnemies();
        var attackers = MaxEnemyAttacking();
        for (var i = 0; i < activeEnemies.Count; i++)
        {
            Mind(activeEnemies[i])?.SetEnemyTactic(i < attackers ? ENEMYTACTIC.ENGAGE : ENEMYTACTIC.KEEPMEDIUMDISTANCE);
        }
    }

    /// <summary>A waiting enemy that was struck joins in, and one other steps back for it.</summary>
    public static void setAgressive(SceneObject enemy)
    {
        Mind(enemy)?.SetEnemyTactic(ENEMYTACTIC.ENGAGE);
        Mind(activeEnemies.Find(other => other != enemy))?.SetEnemyTactic(ENEMYTACTIC.KEEPMEDIUMDISTANCE);
    }

    public static void ForceEnemyTactic(ENEMYTACTIC tactic)
    {
        getActiveEnemies();
        activeEnemies.ForEach(enemy => Mind(enemy)?.SetEnemyTactic(tactic));
    }

    public static void DisableAllEnemyAIs()
    {
        getActiveEnemies();
        activeEnemies.ForEach(enemy => Mind(enemy)?.enableAI = false);
    }

    public static void PlayerHasDied()
    {
        DisableAllEnemyAIs();
        enemyList.Clear();
    }

    private static EnemyAI? Mind(SceneObject? enemy) => enemy.Live()?.Get<EnemyAI>();
}
