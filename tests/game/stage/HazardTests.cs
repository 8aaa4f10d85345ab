/*
 * Checks the things that fly, burn, fall or break: shots, lobs, grenades, burning ground,
 * barrages, aim marks and crates. Most tests spawn one object from text into the arena that the
 * constructor sets up, let time run, and then look for what is left. Tagged objects such as Blast
 * and Fire stand in for the effects, so a burst can be found and counted by its tag. Damage is
 * read from the fighter's health, which starts at its maximum.
 */
using Scuffle.Tests.Enemies;

namespace Scuffle.Tests.Stage;

public class HazardTests : ArenaTest
{
    /// <summary>
    /// Kept flush left and ending inside ProjectileBehavior on purpose: tests put lines such as a
    /// position before it, and the aim display test adds an indented movement line after it. A new
    /// component at the end would take over that line.
    /// </summary>
    private const string Shell = """
        Body: { useGravity: false }
        ProjectileBehavior:
          targetLayers: [Player, Environment]
          speedMultiplier: 8
          projectileAttack: { damage: 7, CollSize: 0.4, CollZRange: 0.4 }
          spawnOnDestroy: { tag: Blast }
          spawnOnHitPoint: true
        """;

    public HazardTests() => Arena();

    /// <summary>
    /// Started at X = -3, the shot either meets the fighter near 0 and bursts at the edge of his
    /// body, or flies the other way to the wall at -7 and hurts nobody.
    /// </summary>
    [Theory]
    [InlineData(1, -0.24f, 7)]
    [InlineData(-1, -7, 0)]
    public void A_shot_bursts_on_the_fighter_or_the_wall_it_meets(float heading, float burstX, float damage)
    {
        Spawn("at: [-3, 1, 0]\n" + Shell).Require<ProjectileBehavior>().SetMovement(heading, 0, 0);
        PlayUntil(() => World.FindWithTag("Blast") is not null, 1);
        Assert.Equal(burstX, World.FindWithTag("Blast")!.Position.X, 0.1f);
        Assert.Equal(Health.MaxHp - damage, Health.CurrentHp);
    }

    [Fact]
    public void A_lob_arcs_to_its_target_and_leaves_one_patch()
    {
        var bottle = Spawn("""
            at: [6, 1, 2]
            Body: { useGravity: false }
            ProjectileLobbedBehavior:
              { targetLayers: Environment, maxHeight: 3, speedMultiplier: 8, targetPosition: [-4, 0, 2], launchOnStart: true,
                projectileAttack: &box { CollSize: 0.2, CollZRange: 0.2 }, destroyAttack: *box, spawnOnHitGround: { tag: Fire } }
            """);
        // X = 1 is halfway from 6 to -4, where the arc peaks at its starting height plus
        // maxHeight: 1 + 3 = 4.
        PlayUntil(() => bottle.Position.X < 1, 0.8f);
        Assert.Equal(4, bottle.Position.Y, 0.05f);
        PlayUntil(() => !bottle.Exists(), 1);
        // The bottle has an attack in flight and another on its end, yet it may leave only one
        // fire.
        Assert.Equal(-4, Assert.Single(World.FindAllWithTag("Fire")).Position.X, 0.4f);
    }

    /// <summary>
    /// With projAttackTestOnly the attack in flight finds the target without hurting it. Its 50
    /// damage must not appear, only the 9 of the blast.
    /// </summary>
    [Fact]
    public void A_grenade_only_feels_its_way_in_flight_and_hurts_with_its_blast()
    {
        Spawn("""
            at: [4, 1, 0]
            Body: { useGravity: false }
            ProjectileLobbedBehavior:
              { targetLayers: Player, maxHeight: 2, speedMultiplier: 12, launchOnStart: true, projAttackTestOnly: true,
                projectileAttack: { damage: 50, CollSize: 0.2, CollZRange: 0.2 },
                destroyAttack: { name: Explosion, damage: 9, CollSize: 3, CollZRange: 3 } }
            """);

        Play(2);

        Assert.Equal(Health.MaxHp - 9, Health.CurrentHp);
        Assert.Equal(["Explosion!", "Damaged!!! :  9 / True"], Logged.TakeLast(2).Select(entry => entry.Text));
    }

    [Fact]
    public void Burning_ground_strikes_on_a_beat_until_it_is_worn_out()
    {
        var fire = Spawn("TerrainDamage: { targetLayers: Player, hitCooldown: 0.5, maxHits: 3, "
            + "areaDamage: { damage: 2, CollSize: 9, CollZRange: 3 } }");
        // The first strike falls at once and the second at 0.5, so 2 x 2 = 4 are lost by now. The
        // third uses up maxHits and removes the fire, for 6 in all.
        Play(0.7f);
        Assert.Equal(Health.MaxHp - 4, Health.CurrentHp);
        Play(1);
        Assert.Equal((Health.MaxHp - 6, false), (Health.CurrentHp, fire.Exists()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_barrage_stops_once_and_ends_when_its_last_shell_is_gone(bool cutShort)
    {
        // This shell is the pattern that the barrage copies, but it is live and falls as well.
        // From a height of 50 it does not land during the test, so it adds no Blast to the count.
        var shell = Spawn("active: true\nat: [0, 50, 0]\n" + Shell).Require<ProjectileBehavior>();
        (shell.movement, shell.selfDestructionTime) = (-Vector3.UnitY, 99);
        var barrage = Spawn("""
            BarrageController:
              { duration: 2, minInterval: 0.2, maxInterval: 0.2, minPos: [-6, 5, 1.5], maxPos: [-2, 5, 1.5],
                pickTarget: true, targetingCooldown: 0.7 }
            """).Require<BarrageController>();
        barrage.projectilePrefabs = [shell];
        barrage.maxPos.Z = 2.5f;
        List<string> events = [];
        barrage.onStopBarrage.Add(() => events.Add("stop"));
        // The shells in flight are children of the barrage. Reading their number inside the event
        // proves that the end waits for the last of them.
        barrage.onEndBarrage.Add(() => events.Add($"end with {barrage.Owner.Children.Count}"));
        barrage.StartBarrage();
        Play(0.5f);
        if (cutShort)
        {
            // Stopping by hand must not lead to a second stop event when the barrage's time would
            // have run out.
            barrage.StopBarrage();
        }

        Play(3);
        Assert.Equal(["stop", "end with 0"], events);
        // One shell every 0.2 seconds gives 10 in the full 2 seconds, and 3 by the cut at 0.5: at
        // 0, 0.2 and 0.4.
        Assert.Equal(cutShort ? 3 : 10, World.FindAllWithTag("Blast").Count);
    }

    [Fact]
    public void An_aim_display_marks_the_spot_a_shell_will_hit()
    {
        Spawn("at: [3, 6, 1]\n" + Shell + "\n  movement: [0, -1, 0]\nProjectileTargetDisplay: "
            + "{ muzzle: ., distance: 20, tracking: true, copyBehaviorLayerMask: true, reticleParticle: { tag: Mark } }");
        Frames(2);
        // The mark lies straight below the shell, 0.1 above the floor, and must go once the shell
        // has come down.
        Assert.True(Vector3.Distance(new(3, 0.1f, 1), World.FindWithTag("Mark")!.Position) < 0.01f);
        PlayUntil(() => World.FindWithTag("Mark") is null, 2);
    }

    [Fact]
    public void A_crate_breaks_under_blows_from_nobody_and_pops_its_item_but_not_out_of_view()
    {
        var crate = Spawn("extends: props/crate\nat: [30, 0, 0]\n"
            + "with: { drops: { spawnItem: prefab:items/health, spawnChance: 1 } }");
        var prop = crate.Require<BreakableObject>();
        // At X = 30 the crate is out of view, so the blow is refused. The same crate takes damage
        // as soon as it is moved to 3.
        Assert.False(Strike(prop, new DamageObject()));
        crate.Position = new Vector3(3, 0, 0);
        // The blow names no inflictor, and the crate has to take it all the same.
        Strike(prop, new DamageObject { damage = 5 });
        Assert.Equal(6, prop.healthPoints);
        Strike(prop, new DamageObject { damage = 5 });
        Play(0.2f);
        Assert.False(crate.Exists());
        // The item must already be above 2 just 0.2 seconds after the blow, which shows that it
        // pops up instead of appearing on the floor.
        Assert.True(The<HealItem>().Position.Y > 2);
    }

    [Fact]
    public void A_floor_mark_fills_and_an_animated_projectile_blinks_away_with_its_parent()
    {
        var thing = Spawn("""
            AoeFiller:
              { fillSprite: Fill, endScale: 4, introAnimOnEnable: true, introAnimObj: ., endAnimScale: 3, duration: 1 }
            /Fill: { SpriteVisual: {}, ProjectileAnimator: {} }
            """);
        Frames();
        thing.Require<AoeFiller>().SetProgress(0.5f);
        // Half progress of endScale 4 gives a scale of 2 on all axes of the fill sprite.
        Assert.Equal(new Vector3(2), thing.Children[0].LocalScale);
        // The animator sits on the child, but when its blinking ends the parent must go too. That
        // happens between 2.4 and 2.7 seconds from here, after the intro has brought the parent to
        // endAnimScale.
        The<ProjectileAnimator>().FlickerCoroutine(0.5f);
        Play(2.4f);
        Assert.Equal((true, new Vector3(3)), (thing.Exists(), thing.LocalScale));
        PlayUntil(() => !thing.Exists(), 0.3f);
    }
}
