/*
 * Exercises the gauge-fed specials, the techs with cool-downs, and the warnings and events around
 * them. Most tests call Start, set the gauge or health through Pools, press a key, and then read
 * the pools, her state or the blows a target has taken. Timing carries much of the meaning,
 * because the length given to Press or Play decides which side of a cool-down or buff the next
 * check falls on.
 */
namespace Scuffle.Tests.Combat;

public sealed class SpecialTests : FighterTest
{
    /// <summary>
    /// A costs 40, and S and D fall just short at 79 and 119. A press she cannot afford leaves the
    /// gauge as it was and strikes nobody.
    /// </summary>
    [Theory]
    [InlineData(Key.A, 39.9f, 39.9f, "")]
    [InlineData(Key.A, 40, 0, "Burst")]
    [InlineData(Key.S, 79, 79, "")]
    [InlineData(Key.D, 119, 119, "")]
    [InlineData(Key.D, 120, 0, "Ragnarok")]
    public void A_special_needs_its_share_of_the_gauge_and_reaches_behind_her(Key key, float gauge, float left, string landed)
    {
        Start();
        var behind = AddTarget(1.5f);
        Pools.SetSpecial(gauge);
        Press(key, 1.5f);
        Assert.Equal((left, landed), (Pools.CurrentSpecial, behind.Names));
    }

    [Fact]
    public void A_special_right_after_another_input_is_ignored()
    {
        Start();
        Pools.SetSpecial(120);
        // A comes only 0.1 seconds after Z, so it must neither fire nor spend any of the full
        // gauge.
        Press(Key.Z, 0.1f);
        Press(Key.A);
        Assert.Equal(120, Pools.CurrentSpecial);
    }

    [Fact]
    public void The_burst_adds_half_again_to_her_blows_for_a_while()
    {
        Start();
        var target = AddWall();
        Pools.SetSpecial(40);
        Press(Key.A, 1);
        Assert.Equal(["+50%DMG"], FloatingTexts());
        // This jab lands while the buff runs, and waiting out its whole duration makes the next
        // one plain. After the burst's own 12 come 6 × 1.5 = 9 and then 6.
        Press(Key.Z, Red.burstBuffDuration);
        Press(Key.Z, 0.2f);
        Assert.Equal([12, 9, 6], target.Taken.Select(attack => attack.damage));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_heal_restores_33_and_returns_only_the_control_it_took(bool cutScene)
    {
        Start();
        Pools.SetSpecial(80);
        Pools.SetHealth(10);
        Press(Key.S, 0.2f);
        // She cannot be hit while healing, so the final health is exactly 10 + 33 = 43.
        Assert.False(Strike(Blow(5)).WasHit);
        if (cutScene)
        {
            // Something else takes control during the heal, and the end of the heal must not hand
            // it back.
            Red.SetPlayerControl(false);
        }
        Play(6);
        Assert.Equal((43, 0, UNITSTATE.IDLE, !cutScene), (Pools.CurrentHp, Pools.CurrentSpecial, State, Red.playerControl));
        Assert.Equal((false, "bounce"), (Red.invulnerable, Clip));
    }

    [Theory]
    [InlineData(Key.Q, 0, "ShoulderLunge")]
    [InlineData(Key.W, 1, "Whirlwind Whirlwind Whirlwind")]
    public void A_tech_strikes_and_then_waits_out_its_cool_down(Key key, int index, string landed)
    {
        Start();
        var (target, shown) = (AddWall(), new float[2]);
        PlayerCombat.onTechCDChange += (share, _, i, _) => shown[i] = share;
        Press(key, Red.Techs[index].cooldown / 2);
        Assert.Equal(0.5f, shown[index], 0.01f);
        // Pressed halfway through the cool-down, this does nothing: when the time is up the target
        // has still taken the blows of one use only.
        Press(key, Red.Techs[index].cooldown / 2);
        Assert.Equal((landed, 0), (target.Names, shown[index]));
        Press(key);
        Assert.Equal(1, shown[index], 0.01f);
    }

    [Fact]
    public void A_heal_cut_into_a_swing_keeps_the_follow_up_stored_before_it()
    {
        Start();
        var wall = AddWall();
        // With the usual shared cool-down, S so soon after Z would be ignored.
        Red.specialAttackGlobalCD = 0;
        Pools.SetSpecial(80);
        Press(Key.Z);
        PlayUntil(() => wall.Taken.Count > 0);
        Press(Key.Z);
        Press(Key.S);
        PlayUntil(() => State == UNITSTATE.IDLE && Pools.CurrentHp == Pools.MaxHp, 6);
        Assert.Equal("Jab", wall.Names);
        Press(Key.X);
        PlayUntil(() => wall.Taken.Count > 2, 2);
        // Only X was pressed after the heal, so a third blow following FrontKick has to come from
        // the input stored before it.
        Assert.StartsWith("Jab FrontKick ", wall.Names);
    }

    [Fact]
    public void The_hud_is_never_sent_a_fraction_that_is_not_a_number()
    {
        Start();
        var fractions = new List<float>();
        PlayerCombat.onTechCDChange += (share, _, _, _) => fractions.Add(share);
        PlayerResourceSystem.onComboChange += (_, share, _) => fractions.Add(share);
        // A zero cool-down invites 0 / 0, which in floating point is NaN rather than an exception
        // and would travel silently into the hud.
        Red.Techs[0].cooldown = 0;
        Red.UpdateAllCD();
        Pools.SendUpdates();
        Assert.Equal([0, 0, 0], fractions);
    }

    [Fact]
    public void A_second_jump_warning_runs_for_its_own_time()
    {
        Start();
        Red.JumpWarning(0, 1);
        Play(0.8f);
        Red.JumpWarning(0, 1);
        // At 1.7 seconds the first warning's end, at 1.0, has passed, but the second runs from 0.8
        // to 1.8 and must still show.
        Play(0.9f);
        Assert.True(Red.jumpWarning && Red.jumpWarningFX!.isPlaying());
        Play(0.2f);
        Assert.False(Red.jumpWarning || Red.jumpWarningFX!.isPlaying());
    }
}
