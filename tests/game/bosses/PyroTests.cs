/*
 * Checks the pyro's flame, tank, taunt, grenades, saw and wake-up blast. The shorter tests call
 * one special on a still boss and interrupt it or follow it to its end. The last lets his AI fight
 * an idle fighter and waits for each move in turn, so its limits are upper bounds, not expected
 * times.
 */
namespace Scuffle.Tests.Bosses;

public sealed class PyroTests : BoutTest
{
    private const string Furnace = "Stage3-4";

    /// <summary>
    /// With the fighter at X -21.2 he must light indicator 0 and face left; at -26 he lights
    /// indicator 1 and faces right.
    /// </summary>
    [Theory]
    [InlineData(-21.2f, 0, DIRECTION.Left)]
    [InlineData(-26f, 1, DIRECTION.Right)]
    public void The_pyro_marks_the_fighters_side_burns_it_and_ends_with_a_burst(float x, int side, DIRECTION facing)
    {
        var pyro = MeetStill<PyroBossAI>(Furnace);
        Red.Owner.Position = new Vector3(x, 0, 2.2f);
        pyro.CallFlame();
        FightUntil(() => pyro.flameChargeIndicators[side] is { Owner.Active: true, progress: > 0.9f });
        Assert.Equal(facing, pyro.currentDirection);
        // The indicator is over 0.9 full, yet the fighter must still stand: the warning itself
        // does no harm.
        Assert.False(pyro.TargetIsDown);

        FightUntil(() => pyro.TargetIsDown, 1);
        FightUntil(() => pyro.lastAttack == pyro.flameBurst, pyro.flameAttack.duration);
        Assert.Null(pyro.Owner.GetInChildren<BreakableObject>(includeOff: false));
    }

    [Fact]
    public void Breaking_the_tank_wounds_and_stuns_him()
    {
        var pyro = MeetStill<PyroBossAI>(Furnace);
        pyro.CallFlame();
        FightUntil(() => pyro.Owner.GetInChildren<BreakableObject>() is not null);
        Fight(0.1f);
        // The damage goes to the tank alone, so the drop in his own health checked below must come
        // from its breaking.
        Strike(pyro.Owner.GetInChildren<BreakableObject>()!, Blow(damage: 999));
        Fight(0.1f);

        Assert.Equal((true, false), (pyro.stunLocked, pyro.flameThrowing));
        Assert.True(Pool(pyro).CurrentHp < Pool(pyro).MaxHp);
    }

    [Fact]
    public void A_stun_takes_the_weak_point_away_with_the_flame()
    {
        var pyro = MeetStill<PyroBossAI>(Furnace);
        pyro.CallFlame();
        FightUntil(() => pyro.Owner.GetInChildren<BreakableObject>() is not null);
        pyro.CallStun();
        Fight(0.1f);

        Assert.Null(pyro.Owner.GetInChildren<BreakableObject>());
        Assert.True(Strike(pyro, Blow()));
    }

    [Fact]
    public void Floored_as_he_gloats_he_stays_down_until_he_has_got_up()
    {
        var pyro = MeetStill<PyroBossAI>(Furnace);
        pyro.CallTaunt();
        // He falls 1.6 s into the taunt and is checked 2.8 s after it began, so a taunt that ran
        // on and freed him would be caught.
        Fight(1.6f);
        Floor(pyro);
        Fight(1.2f);
        Assert.True(pyro.IsOccupied);
    }

    [Fact]
    public void The_pyro_lobs_grenades_saws_a_caught_fighter_gloats_and_wakes_with_a_blast()
    {
        var pyro = Meet<PyroBossAI>(Furnace, idle: true);
        FightUntil(() => World.FindComponent<ProjectileLobbedBehavior>() is not null, 120);
        // Throwing must have spent a charge, and the next wait allows one grenadeCD for the stack
        // to fill again.
        Assert.True(pyro.grenadeStackCount < pyro.grenadeMaxStack);
        FightUntil(() => pyro.grenadeStackCount == pyro.grenadeMaxStack, pyro.grenadeCD);

        // Caught as she falls, she is stood up by her fall as it ends; the saw holds one caught on her feet to the end.
        var before = UNITSTATE.IDLE;
        FightUntil(() =>
        {
            var state = pyro.targetMovement!.playerState.currentState;
            // Holds the last state other than GRABBED. Through IDLE, KNOCKDOWN, GRABBED, GRABBED
            // it stays KNOCKDOWN, so that catch is passed over and the wait goes on.
            before = state == UNITSTATE.GRABBED ? before : state;
            return state == UNITSTATE.GRABBED && pyro.sawBloodSplat.isPlaying()
                && before is not (UNITSTATE.KNOCKDOWN or UNITSTATE.KNOCKDOWNGROUNDED);
        }, 900);
        Fight(1.2f);
        Assert.Equal(UNITSTATE.GRABBED, pyro.targetMovement!.playerState.currentState);
        FightUntil(() => pyro.TargetIsDown, 1);

        FightUntil(() => pyro.taunting, 1500);
        // Without armour the blow is sure to floor him in the middle of the taunt, which the
        // wake-up blast needs.
        pyro.armor = 0;
        Floor(pyro);
        FightUntil(() => pyro.lastAttack == pyro.WakeUpBlastAttack, 4);
    }
}
