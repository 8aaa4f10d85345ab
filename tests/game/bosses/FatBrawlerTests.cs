/*
 * Follows one bout of the fat brawler against an idle fighter, from his roll and the daze after it
 * to the drop from above.
 */
namespace Scuffle.Tests.Bosses;

public sealed class FatBrawlerTests : BoutTest
{
    [Fact]
    public void The_fat_brawler_bounces_off_a_wall_ends_dazed_and_drops_on_the_fighter()
    {
        var fat = Meet<FatmanAI>("fat-brawler", idle: true);
        FightUntil(() => fat.lastAttack == fat.rollAttack, 60);
        var heading = fat.currentDirection;
        // Blows are refused while he rolls and land once he is dazed. A change of direction within
        // the roll's duration is the sign of the bounce.
        Assert.False(Strike(fat, Blow()));
        FightUntil(() => fat.currentDirection != heading, fat.rollDuration);
        FightUntil(() => fat.stunLocked);
        Fight(0.2f);
        Assert.True(Strike(fat, Blow()));
        FightUntil(() => fat.stunLocked && fat.animator.animator.StateName == "dazed", 1);

        FightUntil(() => fat.crushing && fat.Position.Y > 2.9f, 60);
        // The shake must come with the landing, when he is back near the floor.
        FightUntil(() => CameraShaker.Shared!.Playing?.name == "CamHeavyShake" && fat.Position.Y < 0.1f, 2);
        FightUntil(() => fat.lastAttack == fat.crushAttack && fat.TargetIsDown, 0.5f);
    }
}
