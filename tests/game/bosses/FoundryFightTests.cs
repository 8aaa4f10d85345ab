/*
 * Tests the bosses and elites of the foundry: the fat brawler, the arsonist and the pyro. Bouts
 * from Meet wait for specials to come up by themselves, with the fighter idle or, where he has to
 * get behind the pyro, played by the bot. MeetStill and Enemy serve the tests that need one
 * special under set conditions. The pyro's flame ties these together: it marks a side, exposes a
 * weak point on his back while it burns, and ends in a burst or, if the weak point breaks, in a
 * stun.
 */
namespace Scuffle.Tests.Bosses;

public sealed class FoundryFightTests : BoutTest
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the count starts at zero every
    /// time.
    /// </summary>
    private int deaths;

    [Fact]
    public void The_fat_brawler_bounces_off_a_wall_ends_dazed_and_drops_on_the_fighter()
    {
        var fat = Meet<FatmanAI>("fat-brawler", idle: true);
        FightUntil(() => fat.lastAttack == fat.rollAttack, 60);
        var heading = fat.currentDirection;
        // The refused blow here and the accepted one below frame the roll: he can be hurt only
        // after it has ended in the daze.
        Assert.False(Strike(fat, Blow()));
        FightUntil(() => fat.currentDirection != heading, fat.rollDuration);
        FightUntil(() => fat.stunLocked);
        Fight(0.2f);
        Assert.True(Strike(fat, Blow()));
        FightUntil(() => fat.stunLocked && fat.animator.animator.StateName == "dazed", 1);

        FightUntil(() => fat.crushing && fat.Position.Y > 2.9f, 60);
        FightUntil(() => CameraShaker.Shared!.Playing?.name == "CamHeavyShake" && fat.Position.Y < 0.1f, 2);
        FightUntil(() => fat.lastAttack == fat.crushAttack && fat.TargetIsDown, 0.5f);
    }

    [Fact]
    public void The_arsonist_breathes_fire_and_throws_bottles_that_burn_the_floor_if_they_miss()
    {
        var arsonist = Meet<ArsonistAI>("arsonist", idle: true);
        FightUntil(() => arsonist.lastAttack == arsonist.flameBreathAttack && arsonist.TargetIsDown, 60);
        FightUntil(() => World.FindComponent<ProjectileLobbedBehavior>() is not null, 60);
        var aim = The<ProjectileLobbedBehavior>().targetPosition;
        // The fighter crosses to the far side of the depth axis after the throw, so the bottle
        // finds only floor at its aim.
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
        var pool = arsonist.Require<ResourceSystem>();
        // The extra point keeps him just above the share until the fall itself.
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
        // Counts the arsonist's death alone, since the thug may be destroyed as well.
        EnemyActions.OnUnitDestroy += unit => deaths += unit == arsonist.Owner ? 1 : 0;
        PressBombKey();
        Assert.True(arsonist.kamikazeOn);
        if (ending == "is floored")
        {
            // Cleared so that the fall is not refused while the bomb burns.
            arsonist.invulnerabilityLevel = 0;
            Floor(arsonist);
        }
        else if (ending == "is killed")
        {
            Kill(arsonist);
        }

        // The bomb runs its whole duration when nothing disturbs it, and must otherwise go off
        // almost at once.
        Play(ending == "burns down" ? arsonist.kamikazeDuration + 0.1f : 0.1f);
        Assert.Equal(arsonist.kamikazeAttack.damage, Health.MaxHp - Health.CurrentHp);
        var friend = thug.Require<ResourceSystem>();
        Assert.Equal(arsonist.kamikazeAttack.damage, friend.MaxHp - friend.CurrentHp);

        // After the blast the key must do nothing. A second bomb could hurt or kill again, which
        // the count of one death would show.
        PressBombKey();
        Assert.False(arsonist.kamikazeOn);
        PlayUntil(() => !arsonist.Exists());
        Assert.Equal(1, deaths);
    }

    [Theory]
    [InlineData(-21.2f, 0, DIRECTION.Left)]
    [InlineData(-26f, 1, DIRECTION.Right)]
    public void The_pyro_marks_the_fighters_side_burns_it_and_ends_with_a_burst(float x, int side, DIRECTION facing)
    {
        var pyro = MeetStill<PyroBossAI>("Stage3-4");
        // The fighter's X decides which side is marked: -21.2 gives indicator 0 and a pyro who
        // faces left, -26 gives indicator 1 and one who faces right.
        Red.Owner.Position = new Vector3(x, 0, 2.2f);
        pyro.CallFlame();
        FightUntil(() => pyro.flameChargeIndicators[side] is { Owner.Active: true, progress: > 0.9f });
        Assert.Equal(facing, pyro.currentDirection);
        // With the warning more than 90% full the fighter is still standing, so the fall that
        // follows comes from the flame and not from its warning.
        Assert.False(pyro.TargetIsDown);

        FightUntil(() => pyro.TargetIsDown, 1);
        FightUntil(() => pyro.lastAttack == pyro.flameBurst, pyro.flameAttack.duration);
        // Things that are switched off do not count here, so the weak point may remain as long as
        // it is inactive.
        Assert.Null(pyro.Owner.GetInChildren<BreakableObject>(includeOff: false));
    }

    [Fact]
    public void The_fighter_gets_behind_the_pyro_and_stuns_him_through_his_tank()
    {
        var pyro = Meet<PyroBossAI>("Stage3-4");
        var pool = pyro.Require<ResourceSystem>();
        FightUntil(() => pyro.lastAttack == pyro.flameAttack, 60);
        // Health is read as the flame starts, so the loss of more than 50 is what breaking the
        // tank costs him.
        var before = pool.CurrentHp;
        // The stun has to come before the flame would have run out, which shows that it cut the
        // flame short.
        FightUntil(() => pyro.stunLocked, pyro.flameAttack.duration);

        Assert.False(pyro.flameThrowing);
        Assert.True(pool.CurrentHp < before - 50);
    }

    [Fact]
    public void A_stun_takes_the_weak_point_away_with_the_flame()
    {
        var pyro = MeetStill<PyroBossAI>("Stage3-4");
        pyro.CallFlame();
        // The weak point appears some time after the call, so stunning him sooner would prove
        // nothing about its removal.
        FightUntil(() => pyro.Owner.GetInChildren<BreakableObject>() is not null);
        pyro.CallStun();
        Fight(0.1f);

        Assert.Null(pyro.Owner.GetInChildren<BreakableObject>());
        // With the weak point gone, ordinary blows must reach his body again.
        Assert.True(Strike(pyro, Blow()));
    }

    [Fact]
    public void The_pyro_lobs_grenades_saws_a_caught_fighter_gloats_and_wakes_with_a_blast()
    {
        var pyro = Meet<PyroBossAI>("Stage3-4", idle: true);
        FightUntil(() => World.FindComponent<ProjectileLobbedBehavior>() is not null, 120);
        Assert.True(pyro.grenadeStackCount < pyro.grenadeMaxStack);
        // A throw uses up one of the stacked grenades, and the stack must be full again within one
        // cooldown.
        FightUntil(() => pyro.grenadeStackCount == pyro.grenadeMaxStack, pyro.grenadeCD);

        FightUntil(pyro.sawBloodSplat.isPlaying, 300);
        Fight(1.2f);
        // The fighter is still held 1.2 seconds into the sawing and goes down only when it ends.
        Assert.Equal(UNITSTATE.GRABBED, pyro.targetMovement!.playerState.currentState);
        FightUntil(() => pyro.TargetIsDown, 1);

        FightUntil(() => pyro.taunting, 300);
        // Without armour the blow is sure to floor him out of his taunt, which the blast on waking
        // needs.
        pyro.armor = 0;
        Floor(pyro);
        FightUntil(() => pyro.lastAttack == pyro.WakeUpBlastAttack, 4);
    }

    private static void PressBombKey()
    {
        // Shift goes down before K and stays down for two frames, so that the game reads the two
        // keys together.
        Keyboard.Push(Key.LeftShift);
        Keyboard.Tap(Key.K);
        Frames(2);
        Keyboard.Lift(Key.LeftShift);
    }
}
