/*
 * Tests what enemies do with their bodies: range bands, armour, blocks, chains, grabs, falls, and
 * the boss's leaps and pounds. Most tests spawn an enemy with its thinking off, call one action
 * directly, and step frames until a state or health value changes. Where chance matters, loaded
 * dice replace the random source. Enemy positions are chosen against the fighter near the origin:
 * about -1.2 is in reach, -3 is a miss and -20 is out of view.
 */
using Scuffle.Tests.Progression;

namespace Scuffle.Tests.Enemies;

public class EnemyBodyTests : ArenaTest
{
    /// <summary>
    /// The wide lane leaves room for enemies at X -20, which must be inside the arena yet out of
    /// view.
    /// </summary>
    public EnemyBodyTests() => Arena(halfWidth: 30);

    /// <summary>
    /// Depth counts as well as width: 3.5 across is MIDRANGE, but the same 3.5 with 3 of depth is
    /// FARRANGE.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.2f, RANGE.ABOVELOCKED)]
    [InlineData(1.0f, 0.9f, RANGE.ATTACKRANGE)]
    [InlineData(2.5f, 0, RANGE.CLOSERANGE)]
    [InlineData(3.5f, 0, RANGE.MIDRANGE)]
    [InlineData(3.5f, 3, RANGE.FARRANGE)]
    public void Distance_falls_into_bands(float x, float z, RANGE band)
    {
        // The object is inactive so that its own AI does not run, and the invariant format keeps a
        // decimal comma out of the scene text.
        var mind = Spawn(FormattableString.Invariant($"active: false\nat: [{x}, 0, {z}]\nEnemyAI: {{}}")).Require<EnemyAI>();
        mind.target = Red.Owner;
        Assert.Equal(band, mind.GetDistanceToTarget());
    }

    /// <summary>
    /// Armour of 30 does not shave the 50 stability down to 20: the full 50 is lost. At 60 it
    /// exceeds the blow and nothing is lost, though health still drops by 10. Difficulty 3 halves
    /// the stability loss to 25.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 50, UNITSTATE.HIT)]
    [InlineData(3, 0, 75, UNITSTATE.HIT)]
    [InlineData(1, 30, 50, UNITSTATE.HIT)]
    [InlineData(1, 60, 100, UNITSTATE.IDLE)]
    public void Armour_absorbs_a_whole_blow_or_none_of_it(int difficulty, float armour, float stability, UNITSTATE state)
    {
        var thug = Enemy("thug", thinks: false);
        var pool = thug.Require<ResourceSystem>();
        (PlayerProfile.missionDifficulty, thug.armor) = (difficulty, armour);
        var blow = Blow(damage: 10, stability: 50);
        Assert.True(Strike(thug, blow));
        // The same blow object counts once per enemy, so a second strike with it is refused.
        Assert.False(Strike(thug, blow));
        Assert.Equal((pool.MaxHp - 10, stability, state), (pool.CurrentHp, pool.CurrentStability, thug.enemyState));
    }

    [Fact]
    public void An_enemy_in_reach_whose_blow_is_not_due_leaves_its_walk_to_run_out()
    {
        var thug = Enemy("thug", -1.2f, thinks: false);
        // An attack time of now means the next blow is not yet due, so AI has to leave the
        // velocity alone.
        thug.lastAttackTime = Clock.Now;
        thug.SetVelocity(new Vector3(2, 0, 0));
        thug.AI();
        Frames();
        Assert.True(thug.rb.Velocity.X > 1, $"{thug.rb.Velocity}");
    }

    [Fact]
    public void A_name_drawn_on_the_empty_piece_after_the_last_line_is_drawn_again()
    {
        var thug = Enemy("thug", thinks: false);
        // The first draw lands at the very end of the list, on the empty piece, and the second
        // picks the first name.
        Dice.Source = new LoadedDice(0.9999, 0);
        Assert.Equal("Bruno", thug.GetRandomName());
    }

    [Fact]
    public void A_block_stops_all_but_a_guard_breaker_and_ends_with_its_clip()
    {
        var thug = Enemy("thug", thinks: false);
        // Enemy set this to 0; at 100 every ordinary blow is blocked, so the last strike can only
        // land through its override.
        thug.defendChance = 100;
        Assert.False(Strike(thug, Blow()));
        Assert.Equal(UNITSTATE.DEFEND, thug.enemyState);
        PlayUntil(() => thug.enemyState == UNITSTATE.IDLE, 1);
        Assert.True(Strike(thug, new DamageObject { DefenceOverride = true }));
    }

    /// <summary>
    /// The thug dies and pays 1.2 times its full health, cut to a whole number. The boss loses 15%
    /// and pays nothing, and the thug at -20 is untouched.
    /// </summary>
    [Theory]
    [InlineData("thug", -4, 0f, true)]
    [InlineData("boss-first", -4, 0.85f, false)]
    [InlineData("thug", -20, 1f, false)]
    public void An_execution_kills_wounds_a_boss_and_misses_those_out_of_view(string kind, float x, float left, bool pays)
    {
        ScoreManager.StartNewScore("Test");
        var enemy = Enemy(kind, x, thinks: false);
        var pool = enemy.Require<ResourceSystem>();
        Strike(enemy, Blow(damage: 9999));
        Assert.Equal(left, pool.CurrentHp / pool.MaxHp, 0.002f);
        Assert.Equal(pays ? (int)(pool.MaxHp * 1.2f) : 0, ScoreManager.score);
    }

    /// <summary>
    /// At -1.2 the jab connects and the chain moves on to Cross; at -3 it misses and Jab stays the
    /// last attack.
    /// </summary>
    [Theory]
    [InlineData(-1.2f, "Cross")]
    [InlineData(-3, "Jab")]
    public void A_chain_goes_on_only_after_a_hit(float x, string last)
    {
        var thug = Enemy("thug", x, thinks: false);
        thug.ATTACK(0);
        Play(0.9f);
        Assert.Equal(last, thug.lastAttack!.name);
    }

    [Fact]
    public void A_cue_carries_a_chain_on_after_a_miss()
    {
        var thug = Enemy("thug", -3, thinks: false);
        thug.ATTACK(0);

        // The thug is out of reach, so without this call the chain would stop at its first attack.
        thug.ForceNextAttackSeq();
        Play(0.2f);

        Assert.Same(thug.AttackList[0].Attacks[1], thug.lastAttack);
    }

    [Fact]
    public void A_lock_on_turns_with_the_fighter_until_its_time_is_up()
    {
        var thug = Enemy("thug", -2, thinks: false);
        DIRECTION FacingWithHerAt(float x)
        {
            Red.Position = new Vector3(x, 0, 0);
            Play(0.6f);
            return thug.currentDirection;
        }

        thug.LockAtTargetCall(1);

        // The moves run left to right, 0.6 seconds each. The thug at -2 turns right for -4, then
        // left for 0 while the one second lock lasts. The last move begins at 1.2 seconds, so it
        // stays facing left.
        Assert.Equal([DIRECTION.Right, DIRECTION.Left, DIRECTION.Left],
            [FacingWithHerAt(-4), FacingWithHerAt(0), FacingWithHerAt(-4)]);
    }

    [Fact]
    public void A_grab_that_missed_strikes_on_with_a_copy_in_its_grab_form()
    {
        var brute = (BruteAI)Enemy("brute", thinks: false);
        (brute.grabAttack.damage, brute.grabAttack.grabDamage) = (1, 20);
        brute.Grab();

        brute.SwitchToGrabAttackParams();

        // The strike takes its damage from grabDamage, while the brute's own grabAttack keeps 1;
        // writing into it would carry the change over to later grabs.
        Assert.Equal((20, 1), (brute.lastAttack!.damage, brute.grabAttack.damage));
    }

    [Fact]
    public void A_clip_that_moves_the_model_carries_the_unit_the_way_it_faces()
    {
        var thug = Enemy("thug", thinks: false);
        thug.LookAtDirImmediatly(DIRECTION.Right);
        thug.animator.animator.applyRootMotion = true;
        // The model is pushed one unit along X by hand, as a clip would do. Facing right, the unit
        // goes from -4 to -5, and the model's offset is cleared so that it is not applied again.
        thug.animator.Owner.LocalPosition = Vector3.UnitX;

        thug.OnLateUpdate();

        Assert.Equal(-5, thug.Position.X, 0.01f);
        Assert.Equal(Vector3.Zero, thug.animator.Owner.LocalPosition);
    }

    [Fact]
    public void A_plain_enemy_gives_a_dead_fighter_room_and_stops_for_good_after_her_last_life()
    {
        var thug = Enemy("thug", thinks: false);
        EnemyManager.ForceEnemyTactic(ENEMYTACTIC.KEEPFARDISTANCE);
        // One life left means she comes back from the first death, and the second is final.
        Red.resourceSystem.lives = 1;

        Health.SubstractHealth(1e6f);
        Frames();
        EnemyManager.SetEnemyTactics();
        // The forced tactic gives way to medium distance while she is down and returns once she is
        // back.
        Assert.Equal(ENEMYTACTIC.KEEPMEDIUMDISTANCE, thug.enemyTactic);
        PlayUntil(() => thug.enemyTactic == ENEMYTACTIC.KEEPFARDISTANCE, 4);

        Play(4);
        Health.SubstractHealth(1e6f);
        Assert.Equal((false, 0), (thug.enableAI, EnemyManager.enemyList.Count));
    }

    [Fact]
    public void An_attack_breaks_off_out_of_view()
    {
        var thug = Enemy("thug", -20, thinks: false);
        thug.ATTACK();
        Frames(3);
        Assert.Equal(UNITSTATE.IDLE, thug.enemyState);
    }

    [Fact]
    public void A_grab_that_ends_early_lets_the_fighter_go()
    {
        var brute = (BruteAI)Enemy("brute", -1.3f, thinks: false);
        var state = Red.Require<UnitState>();
        brute.Grab();
        PlayUntil(() => state.currentState == UNITSTATE.GRABBED, 1);
        // Switching the AI off in mid-grab stands for a grab cut short; she must not stay in
        // GRABBED.
        brute.enableAI = false;
        PlayUntil(() => state.currentState == UNITSTATE.IDLE, 4);
    }

    [Fact]
    public void A_grabber_that_dies_without_a_blow_lets_the_fighter_go()
    {
        var brute = (BruteAI)Enemy("brute", -1.3f, thinks: false);
        var state = Red.Require<UnitState>();
        brute.Grab();
        PlayUntil(() => state.currentState == UNITSTATE.GRABBED, 1);
        // Health is drained directly, so the brute dies without being struck and no hit reaction
        // can do the releasing.
        brute.Require<ResourceSystem>().SubstractHealth(9999);
        PlayUntil(() => state.currentState == UNITSTATE.IDLE, 4);
    }

    [Fact]
    public void An_enemy_attacks_a_target_that_the_scene_gave_it()
    {
        // Copied by hand rather than through Enemy, which runs two frames before a target could be
        // set.
        var thug = Content.Prefab("enemies/thug").Require<EnemyAI>().Copy(new Vector3(-3, 0, 0), Quaternion.Identity);
        thug.target = Red.Owner;
        PlayUntil(() => Health.CurrentHp < Health.MaxHp);
    }

    [Fact]
    public void A_blow_absorbed_in_mid_air_does_not_leave_the_enemy_falling_for_ever()
    {
        var thug = Enemy("thug", thinks: false);
        Floor(thug);
        // The thug is still in the air at this point. The armour then absorbs the blow, and the
        // fall already under way must still end in IDLE.
        Play(0.2f);
        thug.infiniteArmor = true;
        Assert.True(Strike(thug, new DamageObject { hitAirborne = true }));
        PlayUntil(() => thug.enemyState == UNITSTATE.IDLE, 5);
    }

    [Theory]
    [InlineData(false, UNITSTATE.ATTACK)]
    [InlineData(true, UNITSTATE.STANDUP)]
    public void A_wake_up_attack_gives_way_to_standing_up_while_the_fighter_jumps(bool jumping, UNITSTATE state)
    {
        var thug = Enemy("thug", -2, thinks: false);
        thug.WakeUpRetaliate(thug.AttackList[0].Attacks[0]);
        Floor(thug);
        PlayUntil(() => thug.enemyState == UNITSTATE.KNOCKDOWNGROUNDED);
        // The jump is timed to the end of the time on the ground, so that she is in the air when
        // the thug chooses between attacking and standing up.
        Play(0.2f + thug.KnockdownTimeout);
        if (jumping)
        {
            Keyboard.Tap(Key.Space);
        }

        PlayUntil(() => !thug.KnockdownSequenceRunning);
        Assert.Equal(state, thug.enemyState);
    }

    [Fact]
    public void A_leap_cancelled_in_the_air_leaves_no_speed_and_no_mark()
    {
        var boss = (BossAI)Enemy("boss-first", thinks: false);
        // Read before the leap, so a speed left over from the cancelled jump shows as a
        // difference.
        var speed = boss.walkSpeed;
        boss.CallLeap();
        PlayUntil(() => boss.dropTargetingFx!.isPlaying(), 1);
        Strike(boss, new DamageObject { invulnerabilityPenLevel = 4 });
        Frames(2);
        Assert.Equal((speed, false, false), (boss.walkSpeed, boss.leaping, boss.dropTargetingFx!.isPlaying()));
    }

    [Theory]
    [InlineData(0.5, 1)]
    [InlineData(0.99, 3)]
    public void Lucky_draws_chain_the_boss_s_leaps_but_never_past_three(double draw, int leaps)
    {
        var boss = (BossAI)Enemy("boss-first", thinks: false);
        // A hundred equal draws keep the luck constant, so with 0.99 only the limit of three can
        // end the chain.
        Dice.Source = new LoadedDice([.. Enumerable.Repeat(draw, 100)]);
        boss.CallLeap();
        var (drops, dropping) = (0, false);
        PlayUntil(() =>
        {
            var now = boss is { enemyState: UNITSTATE.ATTACK, lastAttack.name: "Drop" };
            // Counts the moments a drop begins, not the frames it lasts: the counter rises only
            // when the previous poll was not dropping.
            drops += now && !dropping ? 1 : 0;
            dropping = now;
            return !boss.leaping;
        }, 20);
        Assert.Equal(leaps, drops);
    }

    [Fact]
    public void The_boss_is_sure_to_get_up_swinging_after_a_fourth_quick_fall()
    {
        // Three recent falls are written in directly, which makes the one below the fourth.
        var boss = (BossAI)Enemy("boss-first", -2, thinks: false);
        (boss.wakeUpCount, boss.wakeUpTimeout) = (3, 5);
        Floor(boss);
        PlayUntil(() => boss.lastAttack == boss.wakeUpRetaliation, 4);
    }

    [Fact]
    public void The_boss_gloats_half_a_second_after_every_ground_pound_that_lands()
    {
        var boss = (BossAI)Enemy("boss-first", -2, thinks: false);
        var gloat = boss.tauntParticle[0];
        for (var pound = 0; pound < 2; pound++)
        {
            (Red.Position, boss.Position) = (Vector3.Zero, new Vector3(-2, 0, 0));
            // Full health and reset positions let each round detect its own hit; the second round
            // shows that the gloat is not limited to the first pound.
            Health.SetHealth(Health.MaxHp);
            boss.CallGroundPound();
            PlayUntil(() => Health.CurrentHp < Health.MaxHp, 3);
            Assert.Equal(("Ground Pound", false), (boss.lastAttack!.name, gloat.isPlaying()));
            // The gloat must be absent at 0.4 seconds after the hit and present by 0.6.
            Play(0.4f);
            Assert.False(gloat.isPlaying());
            PlayUntil(() => gloat.isPlaying(), 0.2f);
            // Both sides have to finish before the next round, or the second pound would start
            // during the old taunt or while she is still reeling.
            PlayUntil(() => !boss.taunting && !boss.slamming && Red.Require<UnitState>().currentState == UNITSTATE.IDLE, 4);
        }
    }

    [Fact]
    public void Enemies_of_an_abandoned_scene_do_not_count_towards_lanes()
    {
        Enemy("thug");
        Enemy("thug");
        // Loading a new arena abandons the two thugs above; were they still counted, the lone thug
        // would be given a lane offset.
        Arena();
        var thug = Enemy("thug");
        Play(0.2f);
        Assert.Equal(0, thug.ZSpread);
    }

    [Fact]
    public void A_double_strikes_once_for_each_attack_it_is_given()
    {
        var clone = Spawn("at: [-1, 0, 0]\nEnemyDummyAttacker: {}\nPatrolWaypoint: {}").Require<EnemyDummyAttacker>();
        clone.master = Enemy("thug", thinks: false);
        // Left points towards higher X, where she stands, so the blow can reach her.
        clone.LookAtDirImmediatly(DIRECTION.Left);
        clone.CheckForHit(); // a cue that comes before any attack strikes nothing
        clone.AttackWith(clone.master.AttackList[0].Attacks[0]);
        clone.CheckForHit(0.8f);
        Play(1);
        // Exactly one blow's damage is missing, so neither the early cue nor the second that
        // follows has added another.
        Assert.Equal(Health.MaxHp - clone.lastAttack!.damage, Health.CurrentHp);
    }
}
