/*
 * Fights are played frame by frame here, and the tests check which blows land, how enemies stand
 * and what remains when one is gone. Each test calls Arena first, spawns enemies and then
 * alternates between advancing the clock (Frames, Play, PlayUntil) and reading state, so the order
 * of the waits is part of what is tested. Enemies spawned with thinks: false do nothing by
 * themselves and are driven by the test, while the others choose their own moves. Red is the
 * fighter they face, and Health holds the hit points that their blows take.
 */
namespace Scuffle.Tests.Enemies;

public class PlayedFightTests : ArenaTest
{
    /// <summary>
    /// Feeds the two theories that run one scenario per kind; rifleman-drone appears only in the
    /// attack theory below.
    /// </summary>
    public static TheoryData<string> Kinds => ["thug", "rogue", "brute", "swordsman", "rifleman", "boss-first"];

    [Theory]
    [InlineData("thug", "Jab,Cross,Haymaker,Kick,Headbutt")]
    [InlineData("rogue", "Slash,Backslash,Stab,LungeStab,Shoot")]
    [InlineData("brute", "Hook,Haymaker,Hammer,Headbutt,Grab,Charge")]
    [InlineData("swordsman", "Slash,Backslash,Stab,Overhead,Dash")]
    [InlineData("rifleman", "Jab,Kick,Shoot,Shoot2")]
    [InlineData("rifleman-drone", "Shoot,Shoot2")]
    [InlineData("boss-first", "Jab,Cross,Haymaker,Hook,Uppercut,Shoulder,GroundPound,Drop")]
    public void Every_attack_of_a_kind_lands_on_a_passive_fighter_after_a_fair_warning(string kind, string attacks)
    {
        Arena();
        var enemy = Enemy(kind);
        // The names are animation triggers. A landed attack removes its animTrigger, and removing
        // one that isn't listed does nothing, so an extra attack doesn't fail the test but a
        // listed one that never lands does.
        var missing = attacks.Split(',').ToHashSet();
        var (lastBlow, lastFree) = (Clock.Now, Clock.Now);
        for (var frame = 0; frame < 300 * 60 && missing.Count > 0; frame++)
        {
            Frames();
            // A dash can run while IsOccupied is false, so these flags are read as well; without
            // them such a lead-in would count as free time and shorten the measured warning.
            var aiming = enemy is RogueAI { shooting: true } or SoldierRangedAI { shooting: true }
                or SoldierMeleeAI { dashing: true } or BossAI { leaping: true };
            // Stands still while the enemy is busy or aiming, so Clock.Now - lastFree is the
            // length of the current wind-up.
            lastFree = enemy.IsOccupied || aiming ? lastFree : Clock.Now;
            if (Health.CurrentHp < Health.MaxHp)
            {
                // An enemy last free at 10.0 s may hit at 10.4 s, but a hit at 10.3 s is too
                // sudden and fails.
                Assert.True(Clock.Now - lastFree >= 0.34f, $"{enemy.lastAttack!.name} came after {Clock.Now - lastFree} s");
                missing.Remove(enemy.lastAttack.animTrigger);
                // Health below the maximum is how a blow is noticed, so it is refilled each time;
                // otherwise the next frame would count the same blow again.
                Health.SetHealth(Health.MaxHp);
                lastBlow = Clock.Now;
            }

            // Fails after 15 s without a blow and gives the distance, rather than running through
            // all 18,000 frames.
            Assert.True(Clock.Now - lastBlow < 15, $"{kind} hovers at {enemy.distanceToTarget}");
        }

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_kind_enters_flinches_falls_is_hit_on_the_ground_gets_up_and_dies(string kind)
    {
        Arena();
        var enemy = Enemy(kind, thinks: false);
        var clips = enemy.animator.animator;
        enemy.DoEntrance();
        // A blow during the entrance is refused; the same blow must count once doingEntrance is
        // over.
        Assert.False(Strike(enemy, Blow()));
        PlayUntil(() => !enemy.doingEntrance, 2);

        Assert.True(Strike(enemy, Blow()));
        Play(0.1f);
        Assert.Equal(UNITSTATE.HIT, enemy.enemyState);
        Assert.StartsWith("flinch", clips.StateName);
        PlayUntil(() => enemy.enemyState == UNITSTATE.IDLE, 1);

        Floor(enemy);
        // Height is awaited before the grounded state, so a knockdown that skips the flight
        // through the air fails here.
        PlayUntil(() => enemy.Position.Y > 0.3f, 1);
        PlayUntil(() => enemy.enemyState == UNITSTATE.KNOCKDOWNGROUNDED, 2);
        Assert.InRange(enemy.Position.X, -7, -4.8f);
        // An enemy lying down ignores an ordinary blow and takes only one marked isGroundAttack.
        Assert.False(Strike(enemy, Blow()));
        Assert.True(Strike(enemy, new DamageObject { damage = 1, isGroundAttack = true }));
        Assert.Equal(UNITSTATE.GROUNDHIT, enemy.enemyState);
        PlayUntil(() => enemy.enemyState == UNITSTATE.IDLE && clips.StateName == "idle", 3);

        Play(0.2f);
        Assert.True(Strike(enemy, Blow(damage: 5000)));
        Play(0.3f);
        Assert.Equal("death", clips.StateName);
        // The enemy leaves enemyList while its death clip still plays; the object itself goes
        // later, which the last wait checks.
        Assert.Empty(EnemyManager.enemyList);
        PlayUntil(() => !enemy.Exists());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_passive_fighter_loses_a_life_to_any_kind(string kind)
    {
        Arena();
        var enemy = Enemy(kind);
        PlayUntil(() => enemy.TargetIsDead, 90);
    }

    [Fact]
    public void Three_of_six_engage_and_another_steps_in_after_a_kill()
    {
        Arena(halfWidth: 12);
        Health.invulnerable = true;
        // Places them at x = -5, 6, -7, 8, -9 and 10, so a higher index is further from the
        // middle, with depths cycling through -1, 0 and 1.
        var gang = Enumerable.Range(0, 6).Select(i => Content.Prefab("enemies/thug").Require<EnemyAI>()
            .Copy(new Vector3(i % 2 == 0 ? -5 - i : 5 + i, 0, i % 3 - 1), Quaternion.Identity)).ToList();
        Frames(2);
        EnemyManager.SetEnemyTactics();
        Red.invulnerable = true;
        Play(12);
        Assert.All(gang[..3], thug => Assert.NotNull(thug.lastAttack));
        // A null lastAttack means that the thug hasn't attacked at all in these 12 seconds.
        Assert.All(gang[3..], thug => Assert.True(thug.lastAttack is null && thug.distance > 2));

        Kill(gang[0]);
        // The kill frees one place: the fourth thug takes it, while the fifth must still hold
        // back.
        PlayUntil(() => gang[3].lastAttack is not null);
        Assert.Equal(ENEMYTACTIC.KEEPMEDIUMDISTANCE, gang[4].enemyTactic);
    }

    [Fact]
    public void An_engaged_enemy_keeps_to_its_lane_as_far_off_in_depth_as_its_reach()
    {
        Arena();
        var thug = Enemy("thug");
        Play(0.2f);
        thug.ZSpread = 1.2f;
        Play(4);
        // The difference is signed: a positive ZSpread puts the thug at a lower Z than Red.
        Assert.Equal(1.2f, Red.Position.Z - thug.Position.Z, 0.3f);
    }

    [Fact]
    public void Enemies_that_come_from_one_side_stand_beside_each_other_not_in_one_spot()
    {
        Arena();
        Red.invulnerable = true;
        var (first, second) = (Enemy("thug", -4), Enemy("thug", -5));
        Play(4);
        Assert.True(first.distance < 2 && second.distance < 2);
        // Both must have come close, yet their centres stay at least 90% of two radii apart; with
        // a radius of 0.4 that is 0.72.
        Assert.True(Vector3.Distance(first.Position, second.Position) > 2 * first.capsule.radius * 0.9f);
    }

    [Fact]
    public void An_enemy_backing_away_stops_at_the_barrier_that_holds_the_fighter()
    {
        Arena("/Wall: { layer: Barrier, at: [-4.5, 0, 0], BoxCollider: { size: [1, 9, 9] } }");
        var thug = Enemy("thug", x: -3);
        EnemyManager.ForceEnemyTactic(ENEMYTACTIC.KEEPFARDISTANCE);
        // The wall reaches from x = -5 to -4. With Red on the other side of the thug, backing away
        // leads straight into it.
        Red.Position = new Vector3(-1, 0, 0);
        Play(3);
        Assert.InRange(thug.Position.X, -4, -2);
    }

    [Fact]
    public void Arrows_point_at_enemies_out_of_view()
    {
        Arena("/Arrows: { Canvas: {}, EnemyIndicatorControl: { IndicatorLeft: L, IndicatorRight: R }, "
            + "/L: { Rect: {} }, /R: { Rect: {} } }", 30);
        var arrows = World.Find("Arrows")!.Require<EnemyIndicatorControl>();
        (bool, bool) Shown() => (arrows.IndicatorLeft.Owner.Active, arrows.IndicatorRight.Owner.Active);
        Enemy("thug", x: -12);
        Play(0.1f);
        // The pair is (IndicatorLeft, IndicatorRight): an enemy at negative x switches on
        // IndicatorRight, one at positive x IndicatorLeft.
        Assert.Equal((false, true), Shown());
        var lurker = Enemy("thug", x: 14, thinks: false);
        // The thug walks into view and its arrow goes out, while the lurker doesn't think and so
        // stays outside.
        PlayUntil(() => Shown() == (true, false));
        lurker.Owner.Destroy();
        PlayUntil(() => Shown() == (false, false), 0.2f);
    }

    [Fact]
    public void A_laser_ends_on_the_fighter_and_a_flinch_puts_it_out()
    {
        Arena();
        var rogue = (RogueAI)Enemy("rogue");
        var laser = rogue.Require<LineVisual>();
        PlayUntil(() => laser.Enabled);
        Assert.InRange(laser.points[1].X - Red.Position.X, -0.3f, 0.3f);
        Strike(rogue, Blow());
        Frames(2);
        Assert.False(laser.Enabled || rogue.shooting);
        Assert.Null(World.Find("reticle"));
        // The interrupted shot still costs the full cooldown.
        Assert.Equal(rogue.rangedAttack.cooldown, rogue.rangedCD);
    }

    [Theory]
    [InlineData(300)]
    [InlineData(45)]
    public void A_laser_points_the_way_its_gunner_mostly_faces_even_in_mid_turn(float yaw)
    {
        Arena();
        var rogue = Enemy("rogue", thinks: false);
        rogue.Owner.Rotation = Maths.Euler(0, yaw, 0);
        // Switched on by hand, as an enemy that doesn't think never aims. Both yaws must give the
        // same end point, on Red.
        rogue.Require<GunLaserSight>().laserOn = true;
        Frames(2);
        Assert.InRange(rogue.Require<LineVisual>().points[1].X - Red.Position.X, -0.3f, 0.3f);
    }

    [Fact]
    public void A_gunner_taken_away_while_aiming_takes_its_reticle_with_it()
    {
        Arena();
        var rogue = (RogueAI)Enemy("rogue");
        PlayUntil(() => World.Find("reticle") is not null);
        rogue.Owner.Destroy();
        Frames(2);
        Assert.Null(World.Find("reticle"));
    }

    [Fact]
    public void A_swordsman_dashes_through_blows_in_his_stance_and_hops_back_when_crowded()
    {
        Arena();
        var swordsman = (SoldierMeleeAI)Enemy("swordsman");
        swordsman.CallDash();
        // The blow falls between the call and the dash itself, which must still follow within 1.1
        // s.
        Strike(swordsman, Blow(stability: 20));
        PlayUntil(() => swordsman.lastAttack == swordsman.dashAttack, 1.1f);

        Red.invulnerable = true;
        // lastAttack holds only the latest move, so the set remembers earlier ones and the two
        // hops may come in either order.
        HashSet<DamageObject?> seen = [];
        PlayUntil(() =>
        {
            seen.Add(swordsman.lastAttack);
            if (swordsman is { dashing: true, IsOccupied: false })
            {
                // Keeps the fighter right in front of him during each approach, which is the
                // crowding that makes him hop back.
                Red.Position = swordsman.Position + new Vector3((int)swordsman.currentDirection, 0, 0);
            }

            return seen.Contains(swordsman.dashBackAttack) && seen.Contains(swordsman.dashBackJump);
        }, 200);
    }

    [Fact]
    public void A_drone_follows_its_owner_and_leaves_when_he_dies()
    {
        Arena();
        var owner = Enemy("rifleman-drone", x: -6);
        var drone = The<HoloDroneAI>();
        Play(3);
        Assert.InRange(drone.Position.X - owner.Position.X, -1, 1);
        Kill(owner);
        PlayUntil(() => !drone.Exists(), 40);
    }
}
