/*
 * Tests the arsonist's fire breath, his bottles and the bomb that he lights on himself. The first
 * test plays a bout against an idle fighter; the others place him with Enemy and bring about the
 * fall, the key press or the death themselves. PressBombKey lights the bomb, and a second press
 * after the blast shows that it cannot be lit again.
 */
namespace Scuffle.Tests.Bosses;

public sealed class ArsonistTests : BoutTest
{
    [Fact]
    public void The_arsonist_breathes_fire_and_throws_bottles_that_burn_the_floor_if_they_miss()
    {
        var arsonist = Meet<ArsonistAI>("arsonist", idle: true);
        FightUntil(() => arsonist.lastAttack == arsonist.flameBreathAttack && arsonist.TargetIsDown, 60);
        FightUntil(() => World.FindComponent<ProjectileLobbedBehavior>() is not null, 60);
        var aim = The<ProjectileLobbedBehavior>().targetPosition;
        // The aim is read while the bottle flies. Moving the fighter to the other side of the
        // depth axis, at least 2 units from the aim, makes the bottle miss and burn the floor.
        Red.Owner.Position = Red.Position with { Z = aim.Z > 0 ? -2 : 2 };

        FightUntil(() => World.FindComponent<TerrainDamage>() is not null, 2);
        Assert.True(Vector3.Distance(aim, The<TerrainDamage>().Position) < 0.5f);
    }

    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.5f, true)]
    public void A_fall_at_half_health_makes_the_arsonist_light_his_bomb(float health, bool lit)
    {
        Arena();
        var arsonist = (ArsonistAI)Enemy("arsonist");
        var pool = Pool(arsonist);
        // Health starts one point above the given share, so in the second case he is still just
        // over half when he is floored, and the bomb must be lit all the same.
        pool.SetHealth(pool.MaxHp * health + 1);
        Floor(arsonist);
        PlayUntil(() => !arsonist.IsOccupied);
        Frames(2);

        Assert.Equal(lit, arsonist.kamikazeOn);
    }

    [Theory]
    [InlineData("burns down")]
    [InlineData("is floored")]
    [InlineData("is killed")]
    public void The_bomb_hurts_friend_and_foe_and_kills_him_once(string ending)
    {
        Arena();
        var (arsonist, thug) = ((ArsonistAI)Enemy("arsonist", x: -1.2f, thinks: false), Enemy("thug", x: -2.4f, thinks: false));
        var deaths = 0;
        EnemyActions.OnUnitDestroy += unit => deaths += unit == arsonist.Owner ? 1 : 0;
        PressBombKey();
        Assert.True(arsonist.kamikazeOn);
        if (ending == "is floored")
        {
            // The lit bomb must not make him refuse the blow that floors him.
            arsonist.invulnerabilityLevel = 0;
            Floor(arsonist);
        }
        else if (ending == "is killed")
        {
            Kill(arsonist);
        }

        // Left alone, the bomb needs its full duration; a fall or death has to set it off within
        // 0.1 seconds.
        Play(ending == "burns down" ? arsonist.kamikazeDuration + 0.1f : 0.1f);
        Assert.Equal(arsonist.kamikazeAttack.damage, Health.MaxHp - Health.CurrentHp);
        var friend = Pool(thug);
        Assert.Equal(arsonist.kamikazeAttack.damage, friend.MaxHp - friend.CurrentHp);

        PressBombKey();
        Assert.False(arsonist.kamikazeOn);
        PlayUntil(() => !arsonist.Exists());
        Assert.Equal(1, deaths);
    }

    private static void PressBombKey()
    {
        Keyboard.Push(Key.LeftShift);
        Keyboard.Tap(Key.K);
        Frames(2);
        Keyboard.Lift(Key.LeftShift);
    }
}
