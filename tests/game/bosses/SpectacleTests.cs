/*
 * Plays whole fights and ticks off the sights a boss has to show, failing with the names of those
 * that did not come up. Each fact hands Watch a place and a list of named predicates; Watch meets
 * the boss in seeded bouts, ticks the game and drops a sight as soon as its predicate holds. The
 * list of unseen sights outlives the single bout, so they may be spread over several fights.
 * Predicates are read after a tick, so a state that begins and ends within one tick goes
 * unnoticed.
 */
namespace Scuffle.Tests.Bosses;

/// <summary>Every phase, special and mechanic comes up by itself in played fights, with nothing called by the test.</summary>
public sealed class SpectacleTests : BoutTest
{
    /// <summary>
    /// A multiple of three, which gives the practised, the novice and the idle fighter up to six
    /// bouts each.
    /// </summary>
    private const int MostBouts = 18;
    /// <summary>
    /// Compared with Clock.RealNow. A bout that reaches it does not fail the test but makes way for
    /// the next seed.
    /// </summary>
    private const float LongestBout = 240;

    /// <summary>
    /// Shuffling by itself would also hold for a low hop, so the somersault asks for a height above
    /// 3 as well.
    /// </summary>
    [Fact]
    public void The_knife_fighter() => Watch<KnifeAI>("knife-fighter",
        ("hops with a trail", knife => knife.trailFX.emitting),
        ("a somersault", knife => knife.shuffling && knife.Position.Y > 3),
        ("the strike out of the kneel", knife => knife.lastAttack == knife.shuffleAttack));

    [Fact]
    public void The_arsonist() => Watch<ArsonistAI>("arsonist",
        ("a bottle", _ => Shows<ProjectileLobbedBehavior>()),
        ("fire breath", arsonist => arsonist.lastAttack == arsonist.flameBreathAttack),
        ("the fuse", arsonist => arsonist.kamikazeOn && arsonist.kamikazeAoeFiller.progress > 0.5f),
        ("the bomb", arsonist => arsonist.kamikazeAttackDone));

    [Fact]
    public void The_fat_brawler() => Watch<FatmanAI>("fat-brawler",
        ("a roll", fat => fat.lastAttack == fat.rollAttack),
        ("a daze", fat => fat.stunLocked),
        ("a drop from above", fat => fat.lastAttack == fat.crushAttack && fat.Position.Y > 1));

    [Fact]
    public void The_ronin() => Watch<RoninAI>("ronin",
        ("the stance", ronin => ronin.counterPoint.Exists()),
        ("a counter", ronin => ronin.countering),
        ("marker and arrow", ronin => ronin.dashTarget.Exists() && ronin.dashTargetArrow.Exists()),
        ("the dash", ronin => ronin.lastAttack == ronin.dashAttack));

    /// <summary>
    /// Shows would accept a projectile from any source, so barraging ties the falling shot to the
    /// barrage.
    /// </summary>
    [Fact]
    public void The_pirate() => Watch<PirateBossAI>("Stage2-3",
        ("hops", pirate => pirate.shuffling),
        ("the waterspout", pirate => pirate.lastAttack == pirate.waterspoutAttack),
        ("the ship", pirate => pirate.barrageCannonControl.isShipReady()),
        ("falling shot", pirate => pirate.barraging && Shows<ProjectileBehavior>()));

    [Fact]
    public void The_pyro() => Watch<PyroBossAI>("Stage3-4",
        ("the filling floor", pyro => pyro.flameChargeIndicators.Exists(side => side.Owner.Active)),
        ("the flame", pyro => pyro.lastAttack == pyro.flameAttack),
        ("a stun through the tank", pyro => pyro.stunLocked),
        ("a grenade", _ => Shows<ProjectileLobbedBehavior>()),
        ("the blast on waking", pyro => pyro.lastAttack == pyro.WakeUpBlastAttack));

    /// <summary>
    /// The lanes are counted, and exactly two have to be lit in the same tick; one or three do not
    /// pass.
    /// </summary>
    [Fact]
    public void The_samurai() => Watch<SamuraiBossAI>("Stage4-3",
        ("a counter in slow motion", samurai => samurai.countering && Clock.Scale < 1),
        ("a dash", samurai => samurai.lastAttack == samurai.dashAttack),
        ("two lit lanes", samurai => samurai.indicators.Count(lane => lane.Owner.Active) == 2),
        ("the shadow's cut", samurai => samurai.shadowClone.Exists() && samurai.lastAttack == samurai.cloneDashAttack));

    [Fact]
    public void The_masked_boss() => Watch<EndBossMaskedAI>("Stage5-4",
        ("a slam", boss => boss.slamming && boss.Position.Y > 1),
        ("the overcharge", boss => boss.overcharging && boss.Position.Y > 2.2f),
        ("the triple slam", boss => boss.lastAttack == boss.specialSlamAttack));

    /// <summary>
    /// The order inside the conditions matters: the dome is tested with Exists before the drone is
    /// read, and a null from Live makes "is true" false instead of throwing.
    /// </summary>
    [Fact]
    public void The_hacker() => Watch<HackerAI>("Stage6-4",
        ("a shot", hacker => hacker.shooting && hacker.drone.laser.Exists()),
        ("a ram", hacker => hacker.drone.Live()?.meleeing is true),
        ("a hologram", hacker => hacker.teleporting && hacker.mesh.Material.hologram == 1),
        ("a blast", hacker => hacker.blasting && hacker.mesh.Material.hologram > 0.9f),
        ("a shot from the dome", hacker => hacker.zoneDome.Exists() && hacker.drone.shooting),
        ("a broken dome", hacker => hacker.zoneBreakAttack.hasID));

    /// <summary>
    /// The pattern on the slider is simply false when the slider is null, and otherwise asks for a
    /// bar active in the scene and more than 0.9 full. The last sight depends on the fighter too:
    /// she has to be shielded while the volley is still the robot's last attack.
    /// </summary>
    [Fact]
    public void The_robot() => Watch<BotBossAI>("Stage7-3",
        ("a shot", robot => robot.lastAttack == robot.shootingAttack),
        ("a whirl", robot => robot.lastAttack == robot.whirlAttack),
        ("live lines after a leap", robot => robot.leaping && Shows<TerrainDamage>()),
        ("a crash", robot => robot.lastAttack == robot.chargeHitBlastAttack),
        ("the shock bar", robot => robot.groundShockSlider is { Owner.ActiveInScene: true, Value: > 0.9f }),
        ("falling shells", robot => robot.barraging && Shows<ProjectileBehavior>()),
        ("aid", robot => robot.currentAid.Count > 0 && robot.invulnerabilityLevel > 0),
        ("shelter from the volley", robot => robot.lastAttack == robot.rotShootingAttack && Red.shieldInvulnerable));

    [Fact]
    public void The_final_boss() => Watch<EndBossFinalAI>("Stage8-3",
        ("the overload", boss => boss.lastAttack == boss.explosionAttack),
        ("a daze", boss => boss.stunned),
        ("the jump warning", boss => boss.groundShocking && Red.jumpWarning),
        ("the triple slam", boss => boss.lastAttack == boss.specialSlamAttack),
        ("the storm", boss => boss.chaseStorming && Shows<ProjectileBehavior>()));

    /// <summary>
    /// Searches the whole world and does not ask who made the component, so callers add a boss
    /// state where the find must belong to one attack.
    /// </summary>
    private static bool Shows<T>()
        where T : Component => World.FindComponent<T>() is not null;

    /// <summary>Plays bouts until all has been seen: a practised fighter, a novice and an idle one, in turn.</summary>
    private void Watch<T>(string place, params (string Name, Func<T, bool> Shows)[] sights)
        where T : EnemyAI
    {
        var unseen = sights.ToList();
        for (var seed = 1; seed <= MostBouts && unseen.Count > 0; seed++)
        {
            // Seeds 1, 2 and 3 give a practised, a novice and an idle fighter, and then the round
            // repeats. A null skill leaves the choice to Meet.
            var boss = Meet<T>(place, idle: seed % 3 == 0, seed, seed % 3 == 2 ? Tools.Skill.Novice : null);
            // A bout stops at the boss's death, at the time limit or when nothing is left to see,
            // whichever comes first.
            for (var end = Clock.RealNow + LongestBout; unseen.Count > 0 && !boss.isDead && Clock.RealNow < end;)
            {
                Bout.Tick();
                // Runs the predicates still in the list, so a sight goes at its first success and
                // is not asked about again, even in later bouts.
                unseen.RemoveAll(sight => sight.Shows(boss));
            }
        }

        // Comparing names instead of the tuples makes the failure message read as a list of what
        // was missed.
        Assert.Empty(unseen.Select(sight => sight.Name));
    }
}
