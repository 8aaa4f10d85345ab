/*
 * Drives the fighter with key presses against targets that record the attacks they take, and
 * checks chains, misses, specials, the combo count and the gauge. A press made during a swing is
 * stored as the follow-up and thrown after that swing has landed; a miss drops it. Tests therefore
 * wait on target.Taken or PlayUntilIdle to place a press, since its timing chooses the attack.
 * Screen left is positive x, as the Left key turns her towards the target at 1.1.
 */
namespace Scuffle.Tests.Combat;

public sealed class ChainTests : FighterTest
{
    // P and K are pressed during the swing before; a dot first waits a beat after it has ended.
    [Theory]
    [InlineData("PPPP", "Jab Cross Hook Uppercut")]
    [InlineData("KKKK", "FrontKick SideKick Roundhouse SpinKick")]
    [InlineData("PPKK", "Jab Cross Knee FlipKick")]
    [InlineData("PKPP", "Jab SideKick Elbow Backfist")]
    [InlineData("PP.PP", "Jab Cross BodyBlow Haymaker")]
    [InlineData("K.K", "FrontKick AxeKick")]
    [InlineData("KK.K", "FrontKick SideKick Sweep")]
    [InlineData("P...P", "Jab Jab")]
    public void Presses_and_pauses_choose_the_chain(string presses, string landed)
    {
        Start();
        // A swing that misses would drop the follow-up, so something has to stand where each
        // attack of the chain lands.
        var target = AddWall();
        foreach (var press in presses)
        {
            if (press == '.')
            {
                PlayUntilIdle();
                // One dot rests her long enough to turn the third P from Hook into BodyBlow. Three
                // in a row let the chain lapse, and P starts again at Jab.
                Play(0.2f);
                continue;
            }
            var before = target.Taken.Count;
            Press(press == 'P' ? Key.Z : Key.X);
            // Returns once the blow has landed, while the swing is still running, so the next
            // press is stored as its follow-up.
            PlayUntil(() => target.Taken.Count > before);
        }
        PlayUntilIdle();
        Assert.Equal(landed, target.Names);
    }

    [Fact]
    public void A_press_shows_at_once_and_lands_on_the_contact_pose_on_the_side_she_turns_to()
    {
        Start();
        // After the turn the first target is behind her and the third is 1.2 off to the side, so
        // just the second may be hit.
        var (right, left, aside) = (AddTarget(-1.1f), AddTarget(1.1f), AddTarget(1.1f, z: 1.2f));
        Keyboard.Tap(Key.Left);
        Press(Key.Z);
        Assert.Equal("jab", Clip);
        Assert.Empty(left.Taken);
        Play(0.1f);
        Assert.Equal(("", "Jab", ""), (right.Names, left.Names, aside.Names));
    }

    [Fact]
    public void A_miss_drops_the_stored_follow_up_and_restarts_the_chain()
    {
        Start();
        Press(Key.Z, 0.1f);
        Press(Key.Z);
        PlayUntilIdle();
        Assert.Equal("Jab", Red.lastAttack!.name);
        // A chain that had been kept would go on with Cross here; Jab shows that it started over.
        Press(Key.Z);
        Assert.Equal("Jab", Red.lastAttack.name);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_follow_up_that_names_no_attack_leaves_her_idle(int id)
    {
        Start();
        AddWall();
        // This is the follow-up to the jab. It gets a name and an id that match no attack, so the
        // stored press has nothing to throw and she must not get stuck.
        var cross = Red.ComboSequenceList[0].sequence[0];
        (cross.attackName, cross.attackId) = ("Missing", id);
        Press(Key.Z, 0.1f);
        Press(Key.Z, 0.3f);
        Assert.Equal(UNITSTATE.IDLE, State);
    }

    [Fact]
    public void A_special_cut_into_a_jab_leaves_its_streak_on_until_that_fist_next_ends_a_jab()
    {
        Start();
        var streak = Red.Owner.Child("Effects")!.Child("LeftFist")!;
        // Clears the cooldown and fills the gauge, so that the special is ready to cut in while
        // the jab is still running.
        Red.specialAttackGlobalCD = 0;
        Pools.SetSpecial(120);
        Press(Key.Z);
        Assert.True(streak.Active);
        Press(Key.A);
        PlayUntilIdle();
        Assert.Equal("Burst", Red.lastAttack!.name);
        // The streak goes out at the end of a jab, and the one cut short did not get there, so it
        // outlasts the special too.
        Assert.True(streak.Active);
        Play(0.8f);
        Press(Key.Z);
        PlayUntilIdle();
        Assert.False(streak.Active);
    }

    [Fact]
    public void Killed_with_a_follow_up_stored_she_throws_it_after_the_revive_attack_lands()
    {
        Start();
        var wall = AddWall();
        Press(Key.Z);
        PlayUntil(() => wall.Taken.Count > 0);
        Press(Key.Z);
        // The Cross is already stored when she dies. Neither death nor the revive attack clears
        // it, which is why it comes last in the list.
        Strike(Blow(500));
        PlayUntil(() => Red.lastAttack!.name == "Revive", 4);
        PlayUntilIdle();
        Assert.Equal("Jab Revive Cross", wall.Names);
    }

    [Fact]
    public void A_blow_on_a_crowd_is_one_combo_hit_and_fills_the_gauge_less_per_head()
    {
        WearChip(EffectId.Leech);
        Start();
        AddTarget(z: 0.3f);
        AddTarget(z: -0.3f);
        Red.ComboAttacks[0].damage = 40;
        Pools.specialGainModifier = 1;
        Pools.SetHealth(50);
        Press(Key.Z, 0.15f);
        Assert.Equal((1, 81), (Pools.comboCount, ScoreManager.score));
        // Both targets take 40, so the gains start from 80: the gauge gets 80 × 0.8 × 1.01 =
        // 64.64, and health gets 80 × 0.025 / 1.8 = 1.11 on top of 50 + 1.
        Assert.Equal(80 * 0.8f * 1.01f, Pools.CurrentSpecial, 0.01f);
        Assert.Equal(50 + 1 + 80 * 0.025f / 1.8f, Pools.CurrentHp, 0.01f);
        PlayUntil(() => Pools.comboCount == 0, Pools.comboDuration);
    }

    [Fact]
    public void The_hud_counts_a_running_combo_and_hides_when_it_ends()
    {
        Start();
        AddWall();
        Press(Key.Z, 0.15f);
        Press(Key.Z, 0.3f);
        var counter = The<ComboCounter>();
        Assert.Equal(("2", true), (counter.Counter.Text, counter.graphics.Active));
        PlayUntil(() => !counter.graphics.Active, Pools.comboDuration);
    }

    [Fact]
    public void The_jump_kick_strikes_once_and_counts_twice()
    {
        Start();
        var target = AddTarget();
        Press(Key.Space, 0.15f);
        Press(Key.Z);
        Assert.Equal(UNITSTATE.JUMPKICK, State);
        // One recorded JumpKick goes with a combo count of 2, so the count cannot be read as the
        // number of blows landed.
        PlayUntilIdle();
        Assert.Equal(("JumpKick", 2), (target.Names, Pools.comboCount));
    }

    [Fact]
    public void A_target_forgets_a_swing_after_about_two_seconds()
    {
        var (memory, swing) = (new HitMemory(), new DamageObject());
        Assert.False(memory.AlreadyTook(swing));
        // AlreadyTook also records the swing it is asked about. A copy counts as a new swing, so
        // it passes although the original is known by now.
        Assert.False(memory.AlreadyTook(swing.Copy()));
        Assert.True(memory.AlreadyTook(swing));
        // Memory fades with calls of Age and not with the clock, so the loop needs no played time.
        for (var step = 0; step < 204; step++)
        {
            memory.Age();
        }
        Assert.False(memory.AlreadyTook(swing));
    }
}
