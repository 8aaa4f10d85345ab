/*
 * Strikes, grabs and floors the fighter in a played scene and checks her health, shield, armour,
 * stability and state afterwards. A typical test calls Start, builds a blow with Blow or
 * FlooringBlow, lands it with Strike and plays on until a state is reached. Strike returns the
 * damage done and whether the blow counted as a hit. The x axis runs against the screen: she
 * starts facing negative x, so fromX -1 is in front of her, fromX 1 is behind her, and
 * DIRECTION.Left points to positive x.
 */
namespace Scuffle.Tests.Combat;

public sealed class BeingHitTests : FighterTest
{
    [Fact]
    public void A_blow_is_scaled_by_difficulty_taken_once_and_makes_her_flinch()
    {
        PlayerProfile.missionDifficulty = 3;
        Start();
        var blow = Blow(10);
        blow.damageModAdditive = 0.2f;
        // The added 0.2 and difficulty 3 turn the 10 into 17, which leaves 83 of her 100 health.
        Assert.Equal((17, true), Strike(blow));
        Assert.Equal((83, UNITSTATE.HIT), (Pools.CurrentHp, State));
        // The same object is refused the second time. On the next line a new blow is refused as
        // well, as it does not ignore the threshold so soon after a hit.
        Assert.Equal((0, false), Strike(blow));
        Assert.Equal((0, false), Strike(Blow(10), ignoreThreshold: false));
        PlayUntil(() => State == UNITSTATE.IDLE, 0.4f);
        Assert.True(Red.Position.X > 0.03f);
    }

    /// <summary>
    /// The shield starts at 40. A blocked 10 leaves 30 and full health; from behind, or when
    /// unblockable, the 10 goes to health and the shield stays at 40. Bulwark makes the guard work
    /// from behind at a cost of 1, which leaves 39.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false, 100, 30)]
    [InlineData(1, false, false, 90, 40)]
    [InlineData(-1, true, false, 90, 40)]
    [InlineData(1, false, true, 100, 39)]
    public void Her_guard_stops_what_she_faces(float fromX, bool unblockable, bool bulwark, float health, float shield)
    {
        WearChip(EffectId.Bulwark, bulwark ? 1 : 0);
        Start();
        Hold(0.1f, Key.C);
        var blow = Blow(10, fromX);
        blow.DefenceOverride = unblockable;
        Strike(blow);
        Assert.Equal((health, shield), (Pools.CurrentHp, MathF.Round(Pools.CurrentShield, 2)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_key_and_the_on_screen_button_each_hold_her_guard_whatever_the_other_does(bool keyLetGoFirst)
    {
        Start();
        var button = Pressables.Find("Defend")!.Value.Point!.Value;
        Keyboard.Push(Key.C);
        Pointers.Push(button);
        Play(0.1f);
        // One hold ends while the other goes on, so the guard must stay up here and may come down
        // only after the second release. The two rows run both orders.
        LetGo(keyLetGoFirst);
        Play(0.1f);
        Assert.Equal((UNITSTATE.DEFEND, true), (State, InputManager.defendKeyDown));
        LetGo(!keyLetGoFirst);
        Play(0.1f);
        Assert.Equal((UNITSTATE.IDLE, false), (State, InputManager.defendKeyDown));

        void LetGo(bool key)
        {
            if (key)
            {
                Keyboard.Lift(Key.C);
            }
            else
            {
                Pointers.Lift(button);
            }
        }
    }

    [Fact]
    public void A_broken_shield_floors_her_and_rests_five_seconds()
    {
        Start();
        Keyboard.Push(Key.C);
        Play(0.1f);
        // The first 25 takes the shield from 40 to 15. The second is more than is left and breaks
        // it, but the 10 left over do not reach her health.
        Assert.Equal((0, false), Strike(Blow(25)));
        Assert.Equal((0, true), Strike(Blow(25)));
        Assert.Equal((UNITSTATE.KNOCKDOWN, 100), (State, Pools.CurrentHp));
        Play(4.9f);
        // C is still down at this point, yet she is idle: with the shield at 0 the held key does
        // not bring the guard back.
        Assert.Equal((UNITSTATE.IDLE, 0), (State, Pools.CurrentShield));
        Keyboard.Lift(Key.C);
        PlayUntil(() => Pools.CurrentShield == Pools.MaxShield, 6);
    }

    /// <summary>
    /// Armour pays for the stability damage of 8. From 10 it keeps 2 and nothing gets through; 5 is
    /// too little, so it drops to 0 and the full 8, not the missing 3, comes off stability: 100 - 8
    /// = 92.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 100, UNITSTATE.IDLE)]
    [InlineData(5, 0, 92, UNITSTATE.HIT)]
    public void Armour_absorbs_all_of_a_blow_or_none(float armour, float left, float stability, UNITSTATE state)
    {
        Start();
        Red.armor = armour;
        var blow = Blow(1);
        blow.stabilityDamage = 8;
        Strike(blow);
        Assert.Equal((left, stability, state), (Red.armor, Pools.CurrentStability, State));
    }

    [Fact]
    public void A_knock_down_turns_her_throws_her_back_and_lets_her_stand_up()
    {
        Start();
        Strike(FlooringBlow(fromX: 1));
        PlayUntil(() => Red.Position.Y > 0.6f, 0.5f);
        // While she is being thrown through the air, a further blow does not count as a hit.
        Assert.False(Strike(Blow(5)).WasHit);
        PlayUntil(() => State == UNITSTATE.STANDUP, 2);
        Assert.InRange(Red.Position.X, -4.5f, -2);
        // The blow came from positive x, so she flies towards negative x while facing where it
        // came from. Her stability is full again by the time she stands up.
        Assert.Equal((DIRECTION.Left, 100), (Red.currentDirection, Pools.CurrentStability));
        PlayUntil(() => State == UNITSTATE.IDLE, 1);
    }

    [Fact]
    public void Put_back_at_a_spawn_in_mid_fall_she_still_gets_up_when_the_fall_ends()
    {
        Start();
        Strike(FlooringBlow());
        Play(0.2f);
        Red.ResetPlayer();
        Assert.Equal(UNITSTATE.IDLE, State);
        // ResetPlayer makes her idle at once but does not cancel the fall already running, so
        // STANDUP still arrives afterwards.
        PlayUntil(() => State == UNITSTATE.STANDUP, 3);
        PlayUntilIdle();
    }

    [Fact]
    public void Any_blow_in_the_air_floors_her_even_when_its_thrower_is_gone()
    {
        Start();
        Press(Key.Space, 0.3f);
        var blow = Blow(1);
        blow.inflictor!.Destroy();
        // Lets the removal go through, so that the blow lands with its inflictor already gone.
        Frames();
        Strike(blow);
        Assert.Equal(UNITSTATE.KNOCKDOWN, State);
        PlayUntilIdle();
    }

    [Fact]
    public void Switched_off_in_mid_fall_she_comes_back_on_her_feet()
    {
        Start();
        Strike(FlooringBlow());
        Play(0.2f);
        Red.Owner.SetActive(false);
        Red.Owner.SetActive(true);
        Play(1);
        // A jab proves that she takes input again, which a fall left hanging by the switch-off
        // would prevent.
        Press(Key.Z);
        Assert.Equal("jab", Clip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_her_holder_can_strike_her_and_she_falls_when_he_lets_go_or_is_gone(bool gone)
    {
        Start();
        var grab = Blow(5);
        grab.inflictor!.Position += Vector3.UnitY * 1.7f;
        Red.Grab(grab, out var grabbed);
        Play(0.5f);
        Assert.True(grabbed);
        Assert.True(Vector3.Distance(Red.grabPivot!.Position, grab.inflictor.Position) < 0.05f);
        // The blow is new and would otherwise hit; it is refused because its inflictor is not the
        // one holding her.
        Assert.False(Strike(new DamageObject(5, new SceneObject("Bystander"))).WasHit);
        if (gone)
        {
            grab.inflictor.Destroy();
        }
        else
        {
            Red.DropGrab();
        }
        PlayUntil(() => State == UNITSTATE.KNOCKDOWN, 0.1f);
        PlayUntilIdle();
    }

    /// <summary>
    /// Death does not bar a grab: the state changes to GRABBED while isDead stays true.
    /// </summary>
    [Fact]
    public void Dead_where_she_lies_she_can_still_be_caught()
    {
        Start();
        Strike(Blow(500));
        Red.Grab(Blow(5), out var grabbed);
        Assert.Equal((true, UNITSTATE.GRABBED, true), (grabbed, State, Red.isDead));
    }

    [Fact]
    public void Her_guard_comes_down_when_it_is_released_just_as_a_blow_from_behind_fails_to_stagger_her()
    {
        Start();
        Hold(0.1f, Key.C);
        // With this armour the blow of 5 does not stagger her, and it comes from behind so that
        // the guard does not stop it. It lands right after Hold lets go of C, and the release must
        // not get lost.
        Red.armor = 10;
        Strike(Blow(5, fromX: 1));
        Frames(2);
        Assert.Equal(UNITSTATE.IDLE, State);
    }

    [Fact]
    public void Caught_where_she_lies_her_fall_still_runs_its_course_and_stands_her_up()
    {
        Start();
        Strike(FlooringBlow());
        Play(0.9f);
        Assert.Equal(UNITSTATE.KNOCKDOWN, State);
        Red.Grab(Blow(5), out var grabbed);
        Assert.Equal((true, UNITSTATE.GRABBED), (grabbed, State));
        // DropGrab is not called here; the fall that was under way when she was caught stands her
        // up by itself.
        PlayUntil(() => State == UNITSTATE.STANDUP, 3);
        PlayUntilIdle();
    }

    [Theory]
    [InlineData("Environment", true)]
    [InlineData("Ground", false)]
    public void Only_the_environment_is_ground_under_her_feet(string layer, bool grounded)
    {
        // The box is 0.5 tall and centred at 0.25, so its top is at 0.5 and she rests there on
        // either layer. The tag is Ground in both rows, which leaves the layer to decide
        // IsGrounded.
        Start($"/Plinth: {{ tag: Ground, layer: {layer}, at: [6, 0.25, 0], BoxCollider: {{ size: [2, 0.5, 2] }} }}");
        Red.Owner.Position = new Vector3(6, 0.6f, 0);
        Play(0.5f);
        Assert.InRange(Red.Position.Y, 0.45f, 0.55f);
        Assert.Equal(grounded, Red.IsGrounded());
    }

    [Fact]
    public void A_holder_who_reaches_through_a_wall_holds_her_on_this_side_of_it()
    {
        Start();
        Red.Owner.Position = new Vector3(29, 0, 0);
        Play(0.2f);
        var grab = Blow(5, fromX: 2);
        grab.inflictor!.Position += Vector3.UnitY * 1.7f;
        Red.Grab(grab, out _);
        Play(0.5f);
        Assert.Equal(UNITSTATE.GRABBED, State);
        // The wall's face is at x = 30, so her centre can come no nearer than one capsule radius;
        // 0.01 is slack.
        Assert.InRange(Red.Position.X, 29, 30 - Red.Require<CapsuleCollider>().radius + 0.01f);
    }
}
