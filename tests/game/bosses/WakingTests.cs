/*
 * Follows an elite through its first meeting with the fighter: it stands still out of sight, wakes
 * when she is near enough, closes in to attack and then walks away again.
 */
namespace Scuffle.Tests.Bosses;

public sealed class WakingTests : Enemies.ArenaTest
{
    [Theory]
    [InlineData("knife-fighter")]
    [InlineData("arsonist")]
    [InlineData("fat-brawler")]
    [InlineData("ronin")]
    public void An_elite_waits_until_the_fighter_comes_in_sight_then_closes_in_strikes_and_backs_off(string kind)
    {
        Arena(halfWidth: 60);
        var elite = Enemy(kind, x: -50);
        elite.executeEntrance = false;
        var post = elite.Position;
        Play(3);
        Assert.False(elite.targetSpotted);
        Assert.True(Vector3.Distance(post, elite.Position) < 0.01f);

        // One unit inside sightDistance, so being spotted depends on the distance alone and must
        // follow within 0.1 seconds.
        elite.Owner.Position = Red.Position - new Vector3(elite.sightDistance - 1, 0, 0);
        PlayUntil(() => elite.targetSpotted, 0.1f);
        PlayUntil(() => Gap(elite) < elite.midRangeDistance && elite.enemyState == UNITSTATE.ATTACK, 30);
        // The extra unit keeps a small step over the midRangeDistance border from passing as a
        // retreat.
        PlayUntil(() => Gap(elite) > elite.midRangeDistance + 1 && elite.enemyState == UNITSTATE.WALK, 30);
    }

    private static float Gap(EnemyAI enemy) => MathF.Abs(enemy.Position.X - Red.Position.X);
}
