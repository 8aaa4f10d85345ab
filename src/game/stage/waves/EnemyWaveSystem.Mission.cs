/*
 * Puts copies of drawn enemies where the waves hold marks. OnCreate calls CastMission before
 * DisableAllEnemies, so the copies are already listed by then and are switched off with the placed
 * enemies until their wave is let in.
 */
namespace Scuffle.Game.Stage;

// Missions with generated enemies: entries of a wave that are not enemies only mark where the drawn ones will stand.
public sealed partial class EnemyWaveSystem
{
    /// <summary>Fill the marks from an encounter, drawn by an <see cref="EnemyChallengeGenTester"/> on this object.</summary>
    public bool isMission;
    public EnemyChallengeGroup? enemyTemplateGroup;

    public void ReplacePlaceholders()
    {
        var drawn = enemyTemplateGroup is null ? [] : EnemyChallengeGenTester.currentEncounter?.waveList ?? [];
        for (var i = 0; i < EnemyWaves.Count; i++)
        {
            var enemies = EnemyWaves[i].EnemyList;
            var marks = enemies.FindAll(entry => entry.Exists() && entry.Get<EnemyActions>() is null);
            // Take fixes its count before the loop shrinks the marks: five ids for three marks
            // place three enemies, and Dice.Range is never asked to choose from an empty list.
            foreach (var id in i < drawn.Count ? drawn[i].idList.Take(marks.Count) : [])
            {
                var mark = marks[Dice.Range(0, marks.Count)];
                // The copy takes over the mark's entry in the list, so the wave counts it like a
                // placed enemy.
                enemies[enemies.IndexOf(mark)] = StandIn(enemyTemplateGroup!.challengerPool[id].challenger.Owner, mark);
                marks.Remove(mark);
            }

            // Marks left unfilled must leave the list, since a wave is complete only when its list
            // is empty.
            enemies.RemoveAll(marks.Contains);
            marks.ForEach(mark => mark.Destroy());
        }
    }

    private static SceneObject StandIn(SceneObject template, SceneObject mark)
    {
        var enemy = template.Copy(mark.Position, mark.Rotation, mark.Parent);
        enemy.LocalScale = mark.LocalScale;
        mark.Destroy();
        return enemy;
    }

    private void CastMission()
    {
        Get<EnemyChallengeGenTester>()?.DrawEncounter();
        var encounter = EnemyChallengeGenTester.currentEncounter;
        enemyTemplateGroup = encounter is null
            ? null
            : Content.Find<EnemyChallengeGroup>(EnemyChallengeGenTester.encounterPath + encounter.challengerGroupName);
        if (enemyTemplateGroup is null)
        {
            Log.Warning("This mission has no encounter to draw enemies from; only the placed ones will come.");
        }

        // Needed without a group too: nothing is drawn then, and the marks are just cleared away.
        ReplacePlaceholders();
    }
}
