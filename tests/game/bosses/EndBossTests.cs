/*
 * Tests the two end bosses: the masked one, who refills his health at half, and the final one, who
 * goes through three phases. Health locks at set shares keep a strong blow from skipping a phase,
 * and several tests strike at just the moments when a lock, a slam and a fall could get in each
 * other's way. Played bouts check the whole course of a fight, while tests with MeetStill call one
 * special. Where such a boss must decide again, the test puts IDLE back into ActiveAIStates.
 */
using static Scuffle.Game.Bosses.EndBossFinalAI;

namespace Scuffle.Tests.Bosses;

public sealed class EndBossTests : BoutTest
{
    private const string Tower = "Stage5-4", Spire = "Stage8-3";

    [Fact]
    public void The_masked_boss_sticks_at_half_floats_refills_changes_look_and_song_and_then_slams_three_times()
    {
        var boss = Meet<EndBossMaskedAI>(Tower);
        var (pool, songs, plain) = (Pool(boss), The<Audiostage5>(), boss.mesh.Material.tint);
        FightUntil(() => boss.readyToOvercharge || boss.overcharging, 120);
        // The fighter's last blow may have been worth more, so exact equality shows that health is
        // held at half.
        Assert.Equal(pool.MaxHp / 2, pool.CurrentHp);
        Assert.True(songs.ad1.IsPlaying && !songs.ad2.IsPlaying);

        FightUntil(() => boss.overcharging && boss.Position.Y > 2.4f);
        Assert.InRange(pool.CurrentHp, pool.MaxHp * 0.6f, pool.MaxHp - 1);
        Assert.Equal(boss.overchargePosition.Position.X, boss.Position.X, 0.01f);
        FightUntil(() => boss.overcharged);
        Assert.Equal(pool.MaxHp, pool.CurrentHp);
        Assert.NotEqual(plain, boss.mesh.Material.tint);
        FightUntil(() => boss.overchargedEffect.Active && songs.ad2.IsPlaying && !songs.ad1.IsPlaying, 0.1f);

        FightUntil(() => boss.specialSlamming, 30);
        // After the refill the lock must be gone, or health would stop at half again.
        FightUntil(() => pool.CurrentHp < pool.MaxHp * 0.4f, 120);
    }

    [Fact]
    public void Each_of_the_three_slams_lands_on_its_mark_where_the_fighter_stood_as_he_began_to_hang()
    {
        var boss = MeetStill<EndBossMaskedAI>(Tower);
        boss.CallSpecialSlam();
        foreach (var x in new[] { -18, -24, -21 })
        {
            // The fighter is placed before the mark appears and moved 1.7 units away after it, so
            // the slam must keep to the mark and miss him.
            Red.Position = new Vector3(x, 0, 0);
            PlayUntil(() => World.FindComponent<TimedMark>() is not null, 3);
            Assert.Equal(x, The<TimedMark>().Position.X, 0.05f);
            Assert.InRange(boss.Position.Y, 1.9f, 2.1f);
            Red.Position = new Vector3(x + 1.7f, 0, 0);
            // Each slam gives the attack a new ID, which tells its strike from the one before
            // although the record is the same.
            var swing = boss.specialSlamAttack.ID;
            PlayUntil(() => boss.specialSlamAttack.ID != swing, 1);
            Assert.Equal(x, boss.Position.X, 0.05f);
            // The old mark has to be gone before the next round, which would otherwise read its
            // place.
            Play(0.3f);
        }

        PlayUntil(() => !boss.specialSlamming, boss.slamRecoveryTime);
        Assert.Equal(Health.MaxHp, Health.CurrentHp);
    }

    [Fact]
    public void Blows_that_break_his_armour_between_two_slams_end_the_series()
    {
        var boss = MeetStill<EndBossMaskedAI>(Tower);
        boss.CallSpecialSlam();
        PlayUntil(() => boss.lastAttack == boss.specialSlamAttack);
        foreach (var goesOn in new[] { true, false })
        {
            // One blow takes 60% of the armour and the series goes on; the second brings the total
            // to 120% and ends it.
            Strike(boss, Blow(stability: boss.specialSlamAttack.armor * 0.6f));
            Frames(2);
            Assert.Equal(goesOn, boss.specialSlamming);
        }
    }

    [Theory]
    [InlineData(Tower)]
    [InlineData(Spire)]
    public void A_killing_blow_is_not_undone_by_a_health_lock(string arena)
    {
        // Both bosses have locks that hold health at a set share, and a blow of 5,000 must get
        // past them.
        var boss = MeetStill<EnemyAI>(arena);
        Strike(boss, Blow(damage: 5000));
        Play(0.2f);
        Assert.True(boss.isDead);
        Assert.Equal(0, Pool(boss).CurrentHp);
    }

    [Fact]
    public void No_blow_skips_the_final_bosss_second_phase()
    {
        var boss = MeetStill<EndBossFinalAI>(Spire);
        // The blow would leave 30%, below the third phase's threshold too, yet health must stop at
        // 75% and the second phase begin.
        Strike(boss, Blow(damage: Pool(boss).MaxHp * 0.7f));
        boss.ActiveAIStates.Add(UNITSTATE.IDLE);
        PlayUntil(() => boss.specialSlamming, 4);
        Assert.Equal((Phase.P2, Pool(boss).MaxHp * 0.75f), (boss.currentPhase, Pool(boss).CurrentHp));
    }

    [Fact]
    public void An_absorbed_blow_that_ends_a_phase_between_two_slams_does_not_freeze_the_final_boss()
    {
        var boss = MeetStill<EndBossFinalAI>(Spire);
        boss.CallSpecialSlam();
        PlayUntil(() => boss.lastAttack == boss.specialSlamAttack);
        // The damage takes him under 75%, so a phase change is due, while the low stability leaves
        // the slam's armour unbroken. The change must still come, though no stagger brings it
        // about.
        Strike(boss, Blow(damage: Pool(boss).MaxHp * 0.3f, stability: 1));
        boss.ActiveAIStates.Add(UNITSTATE.IDLE);
        PlayUntil(() => boss.phaseChanging, 3);
    }

    [Fact]
    public void A_played_fight_takes_the_final_boss_through_his_phases_his_daze_and_his_cut_scene()
    {
        var boss = Meet<EndBossFinalAI>(Spire);
        var pool = Pool(boss);
        FightUntil(() => boss.phaseChanging, 90);
        Assert.Equal(pool.MaxHp * 0.75f, pool.CurrentHp);

        FightUntil(() => boss.exploding, 60);
        FightUntil(() => boss.stunned && boss.animator.animator.StateName == "dazed", 4);
        Assert.Equal(0, boss.invulnerabilityLevel);

        FightUntil(() => boss.p3Cinematic!.director.IsPlaying, 90);
        Assert.Equal((Phase.P3, pool.MaxHp / 2), (boss.currentPhase, pool.CurrentHp));
        Assert.False(boss.enableAI || Red.playerControl);
        FightUntil(() => boss.enableAI && Red.playerControl, 6);

        List<string> timed = [];
        FightUntil(() =>
        {
            Assert.DoesNotContain(boss.enemyState, new[] { UNITSTATE.HIT, UNITSTATE.KNOCKDOWN });
            var now = boss.chaseStorming ? "storm" : boss.specialSlamming ? "slam" : null;
            // A special is noted only when it differs from the last one noted, so its many frames
            // and the pauses between specials add nothing. The list shows them taking turns.
            timed.AddRange(now is null || timed.LastOrDefault() == now ? [] : [now]);

            // Kept alive, so that it does not matter how fast the fighter would win.
            pool.CurrentHp = pool.MaxHp / 2;
            return timed.Count == 3;
        }, 150);
        Assert.Equal(["storm", "slam", "storm"], timed);
        Assert.Equal(Tools.Outcome.Cleared, Bout.PlayToEnd());
        Assert.DoesNotContain(boss.Owner.GetAllInChildren<Particles>(), effect => effect.IsPlaying);
    }

    /// <summary>
    /// The fighter dies early or late in the run-up to the cut scene, so his return falls at
    /// different points of it.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(2.6f)]
    public void A_fighter_who_loses_a_life_as_the_cut_scene_nears_comes_back_and_fights_on(float secondsIn)
    {
        var boss = MeetStill<EndBossFinalAI>(Spire);
        // Starting from the second phase makes the next change the one with the cut scene.
        boss.currentPhase = Phase.P2;
        boss.CallNextPhase();
        Play(secondsIn);
        Strike(Red, new DamageObject(5000, boss.Owner));
        PlayUntil(() => boss.p3Cinematic!.director.IsPlaying);
        while (boss.p3Cinematic!.director.IsPlaying)
        {
            // Coming back to life must not hand control over while the scene plays.
            Assert.False(Red.playerControl || boss.enableAI);
            Frames();
        }

        PlayUntil(() => !Red.isDead && Red.playerControl && boss.enableAI);
        var before = Red.Position.X;
        Keyboard.Push(Key.Right);
        // The right arrow lowers X, as the view looks along the arena from the other side.
        PlayUntil(() => Red.Position.X < before - 1, 4);
        Assert.Equal(2, Red.resourceSystem.lives);
    }

    /// <summary>
    /// The first number is a share of the shock's delay: jumps at 35% and 90% clear it, while one
    /// at 140% comes after the shock has struck.
    /// </summary>
    [Theory]
    [InlineData(0.35f, false)]
    [InlineData(0.9f, false)]
    [InlineData(1.4f, true)]
    public void The_ground_shock_reaches_across_the_arena_and_any_jump_during_its_warning_clears_it(float jumpAt, bool isHit)
    {
        var boss = MeetStill<EndBossFinalAI>(Spire);
        Red.Position = new Vector3(-16, 0, 2);
        boss.CallGroundShock();
        Assert.True(Red.jumpWarning);
        Play(jumpAt * boss.groundShockDelay);
        Keyboard.Tap(Key.Space);
        PlayUntil(() => !boss.groundShocking);
        Assert.Equal(isHit, Health.CurrentHp < Health.MaxHp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_storm_strikes_a_fighter_who_stands_and_misses_one_who_keeps_walking(bool walks)
    {
        var boss = MeetStill<EndBossFinalAI>(Spire);
        (Red.Position, boss.chasingStormDuration) = (new Vector3(-15.6f, 0, 1), 1.6f);
        boss.CallChasingStorm();
        PlayUntil(() => World.FindComponent<ProjectileBehavior>() is not null);
        Play(0.25f);
        if (walks)
        {
            Keyboard.Push(Key.Right);
        }

        PlayUntil(() => !boss.chaseStorming);
        Assert.Equal(walks, Health.CurrentHp == Health.MaxHp);
    }
}
