/*
 * Gives enemy tests a bare stage, the player's fighter, and shortcuts to spawn, strike, floor or
 * kill an enemy. A test calls Arena first, since Red and Health look her up in the current scene
 * and Blow names her as the inflictor.
 */
namespace Scuffle.Tests.Enemies;

/// <summary>Plays the real fighter and the real enemies on a bare lane.</summary>
public abstract class ArenaTest : GameTest
{
    protected static PlayerCombat Red => The<PlayerCombat>();
    protected static ResourceSystem Health => Red.Require<ResourceSystem>();

    protected static void Arena(string more = "", int halfWidth = 7)
    {
        // Left is the positive side and right the negative, so an enemy at the default X of -4
        // stands to the right of the origin.
        Scene($"extends: stage/basics\nwith: {{ left: {halfWidth}, right: -{halfWidth} }}\n{more}");
        Frames(2);
    }

    protected static EnemyAI Enemy(string kind, float x = -4, float z = 0, bool thinks = true)
    {
        var enemy = Content.Prefab("enemies/" + kind).Copy(new Vector3(x, 0, z), Quaternion.Identity).Require<EnemyAI>();
        if (!thinks)
        {
            // With no AI states, entrance or chance to block, the enemy acts only when the test
            // tells it to.
            enemy.ActiveAIStates.Clear();
            (enemy.executeEntrance, enemy.defendChance) = (false, 0);
        }

        Frames(2);
        return enemy;
    }

    protected static DamageObject Blow(float damage = 1, float stability = 0, bool knockDown = false) =>
        new() { damage = damage, stabilityDamage = stability, knockDown = knockDown, inflictor = Red.Owner };

    protected static bool Strike(IDamagable<DamageObject> target, DamageObject blow)
    {
        target.Hit(blow, out _, out var wasHit, true, out _);
        return wasHit;
    }

    protected static void Floor(EnemyActions enemy) => Assert.True(Strike(enemy, Blow(stability: 999, knockDown: true)));

    protected static void Kill(EnemyActions enemy) => enemy.Require<ResourceSystem>().SubstractHealth(1e6f);
}
