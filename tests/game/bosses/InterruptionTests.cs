/*
 * Times a special that runs undisturbed, then meets the boss again for each fraction in Moments,
 * strikes at that point of the special, and compares what still lasts in the world with a snapshot
 * taken just before it began. Specials supplies the cases to both theories, which differ only in
 * the interruption they hand to Interrupt. LeadUp and Perform bring the boss to the state from
 * which the special starts. The fault helpers return names, and a moment passes when the gathered
 * list is empty.
 */
using System.Reflection;

namespace Scuffle.Tests.Bosses;

/// <summary>Floors and kills every boss and elite at several moments of every special, and looks for what is left over.</summary>
public sealed class InterruptionTests : BoutTest
{
    /// <summary>Long enough for a fall, a wake-up attack and a patch of fire to run out.</summary>
    private const float SettlingSeconds = 9;

    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    /// <summary>
    /// Fractions of the special's undisturbed length: one of 4 s is struck at 0.32, 1.4, 2.4 and
    /// 3.4 s.
    /// </summary>
    private static readonly float[] Moments = [0.08f, 0.35f, 0.6f, 0.85f];

    /// <summary>
    /// The key is the place given to MeetStill, the value the type that Specials searches for
    /// public methods without parameters, declared in the boss's own namespace and named
    /// Call-something or Counter. A boss missing here, or a special named otherwise, is not tested.
    /// </summary>
    private static readonly Dictionary<string, Type> Minds = new()
    {
        ["knife-fighter"] = typeof(KnifeAI),
        ["arsonist"] = typeof(ArsonistAI),
        ["fat-brawler"] = typeof(FatmanAI),
        ["ronin"] = typeof(RoninAI),
        ["Stage2-3"] = typeof(PirateBossAI),
        ["Stage3-4"] = typeof(PyroBossAI),
        ["Stage4-3"] = typeof(SamuraiBossAI),
        ["Stage5-4"] = typeof(EndBossMaskedAI),
        ["Stage6-4"] = typeof(HackerAI),
        ["Stage7-3"] = typeof(BotBossAI),
        ["Stage8-3"] = typeof(EndBossFinalAI),
    };

    /// <summary>The arena or elite, and the method that starts the special, after those that lead up to it.</summary>
    public static IEnumerable<object[]> Specials =>
    [
        .. from mind in Minds
           from method in mind.Value.GetMethods()
           where method.DeclaringType!.Namespace == mind.Value.Namespace && method.GetParameters() is []
           where method.Name.StartsWith("Call", StringComparison.Ordinal) || method.Name == nameof(RoninAI.Counter)
           select new object[] { mind.Key, method.Name },
        ["Stage8-3", "CallNextPhase CallNextPhase"],
        ["Stage8-3", "CallNextPhase CallNextPhase CallExplosion"],
    ];

    /// <summary>
    /// One point of damage aims at a fall rather than a death, but Interrupt still asks isDead
    /// before it chooses its checks.
    /// </summary>
    [Theory]
    [MemberData(nameof(Specials))]
    public void A_fall_in_the_middle_of_a_special_leaves_nothing_behind(string place, string calls) =>
        Interrupt(place, calls, boss => Strike(boss, BestBlow(damage: 1)));

    [Theory]
    [MemberData(nameof(Specials))]
    public void Death_in_the_middle_of_a_special_leaves_nothing_behind(string place, string calls) =>
        Interrupt(place, calls, boss =>
        {
            // The last blow of a fight: no single blow takes a boss from full health to none.
            Pool(boss).SetHealth(1);
            // Ten damage against one health kills if the blow lands. If the special shrugs it off,
            // the boss is judged as a survivor.
            Strike(boss, BestBlow(damage: 10));
        });

    /// <summary>As penetrating as the fighter's best blow: what shrugs this off must run to its end just as cleanly.</summary>
    private static DamageObject BestBlow(float damage)
    {
        var blow = Blow(damage, stability: 1e6f, knockDown: true);
        (blow.invulnerabilityPenLevel, blow.DefenceOverride) = (2, true);
        return blow;
    }

    /// <summary>Whatever lasts until somebody ends it.</summary>
    private static List<string> Lasting(IEnumerable<Component> among) =>
    [
        .. among.Where(thing => thing.Owner.ActiveInScene && thing.Owner.GetInParents<Canvas>() is null && thing switch
        {
            // His charged look, which he keeps in death.
            _ when thing.Owner.GetInParents<EndBossMaskedAI>() is { } boss && thing.Owner == boss.overchargedEffect => false,
            _ when thing.Owner.GetInParents<EndBossFinalAI>() is { isDead: false } boss
                && boss.phaseP3Aura.Contains(thing.Owner.GetInParents<SpecialParticleFX>()!) => false,
            SpriteVisual mark => mark.Owner.Tag == "Danger",
            Particles particles => particles is { loop: true, IsPlaying: true },
            SoundSource sound =>
                sound is { loop: true, IsPlaying: true, group: not SoundGroup.Music } && sound.Owner.Name != "Music",
            TrailVisual trail => trail.emitting && trail.Owner.GetInParents<EnemyAI>() is not null,
            _ => thing is AoeFiller or BreakableObject or Missile or TerrainDamage,
        }).Select(thing => $"{thing.GetType().Name} of {thing.Owner.Name}"),
    ];

    /// <summary>
    /// Faults that neither a living nor a dead boss may show. A boss with no skinned visual at all
    /// also counts as hidden, since null fails the pattern, and the checks on a particular boss
    /// type are false for the others.
    /// </summary>
    private static IEnumerable<string> BodyFaults(EnemyAI boss) => Failed(
        ("weightless", boss.inZeroG || !boss.rb.useGravity),
        ("not solid", boss.capsule.isTrigger),
        ("hidden", boss.animator.Owner.GetInChildren<SkinnedVisual>() is not { Enabled: true }),
        ("a hologram", boss is HackerAI { mesh.Material.hologram: > 0 }),
        ("the shock bar", boss is BotBossAI { groundShockSlider.Owner.Active: true }),
        ("animated at the wrong speed", boss.animator.animator.speed != 1));

    /// <summary>
    /// Adds what only a living boss must have regained. It holds only after settling, since a boss
    /// still getting up is rightly occupied. The lane reaches 2.75 to either side of zero in Z and
    /// 0.2 in height.
    /// </summary>
    private static IEnumerable<string> SurvivorFaults(EnemyAI boss) => BodyFaults(boss).Concat(Failed(
        ("invulnerable", boss.invulnerabilityLevel > 0 || boss.invulnerableToBeingHit || boss.projectileIntangible),
        ("still busy", IsBusy(boss)),
        ($"left in {boss.enemyState}", boss.IsOccupied),
        ("off the lane", MathF.Abs(boss.Position.Y) > 0.2f || MathF.Abs(boss.Position.Z) > 2.75f)));

    /// <summary>
    /// Keeps the names whose condition is true. The conditions are all worked out before the call,
    /// so one check cannot guard a later one against null.
    /// </summary>
    private static IEnumerable<string> Failed(params (string Fault, bool Found)[] checks) =>
        checks.Where(check => check.Found).Select(check => check.Fault);

    /// <summary>
    /// Read by reflection because Busy is not public. The lookup finds a protected property of a
    /// base class but not a private one, and a boss type without it fails with a null reference.
    /// </summary>
    private static bool IsBusy(EnemyAI boss) => (bool)boss.GetType().GetProperty("Busy", Hidden)!.GetValue(boss)!;

    /// <summary>The fighter stands idle, and a summon lasts until its aid is beaten.</summary>
    private static IEnumerable<Wait> FellAid(BotBossAI robot)
    {
        yield return Wait.Until(() => robot.currentAid.Count > 0);
        yield return Wait.Seconds(4);
        // Walks a copy, because a killed aid leaves currentAid and ForEach throws if its own list
        // changes on the way. The routine ends after this one round of aid.
        robot.currentAid[..].ForEach(Kill);
    }

    /// <summary>
    /// Meets the boss and runs the leading calls to their end, in order. With no calls it simply
    /// returns the boss as met.
    /// </summary>
    private EnemyAI LeadUp(string place, string[] calls)
    {
        var boss = MeetStill<EnemyAI>(place);
        if (boss is BotBossAI robot)
        {
            // Started before the calls, so that it runs alongside them. A summon ends only when
            // its aid is dead, and without this Perform would wait in vain for the robot to be
            // free.
            robot.Run(FellAid(robot));
        }

        Array.ForEach(calls, call => Perform(boss, call));
        return boss;
    }

    /// <summary>Lets a special run undisturbed, and gives its seconds.</summary>
    private float Perform(EnemyAI boss, string special)
    {
        var start = Clock.RealNow;
        boss.Owner.Send(special);
        // Gives the special time to begin; otherwise the boss could still look free at the first
        // check and the measured length would be close to nothing.
        Fight(0.1f);
        // Being free takes all three: not busy, not occupied and the AI switched back on. Death
        // also ends the wait, as a dead boss may never meet them.
        FightUntil(() => boss.isDead || (!IsBusy(boss) && !boss.IsOccupied && boss.enableAI), 60);
        return Clock.RealNow - start;
    }

    private void Interrupt(string place, string calls, Action<EnemyAI> interruption)
    {
        // The last word is the special to interrupt and the words before it lead up to it.
        // "CallNextPhase CallNextPhase CallExplosion" gives two phase changes and then
        // CallExplosion; a single word leaves first empty.
        var (first, special) = (calls.Split(' ')[..^1], calls.Split(' ')[^1]);
        var seconds = Perform(LeadUp(place, first), special);
        foreach (var moment in Moments)
        {
            var boss = LeadUp(place, first);
            // Taken after the lead-up, so that effects of an earlier phase are not blamed on the
            // special. Entries are texts of type and owner name, and Except compares those texts,
            // so several alike leftovers are reported once.
            var before = Lasting(World.FindComponents<Component>());
            var (room, view) = (RoomCamera.Main!.Room, Camera.Main!.Owner.Parent!.Rotation);
            var deaths = 0;
            // Compares owners so that the death of an aid is not counted. Both boss and deaths are
            // new in each pass, so a handler from an earlier pass cannot alter this count.
            EnemyActions.OnUnitDestroy += unit => deaths += unit == boss.Owner ? 1 : 0;
            List<string> faults = [];

            boss.Owner.Send(special);
            Fight(seconds * moment);
            interruption(boss);
            Fight(0.5f);
            if (boss.isDead)
            {
                // A corpse is examined half a second after the blow, and only its own children are
                // searched; the rest of the world gets the full settling time first.
                faults.AddRange(BodyFaults(boss).Concat(Lasting(boss.Owner.GetAllInChildren<Component>()).Except(before)));
            }

            // Waits the special's whole length again on top of settling, because a special that
            // shrugged off the blow still has to run out.
            Fight(seconds + SettlingSeconds);
            faults.AddRange(boss.isDead ? [] : SurvivorFaults(boss));
            faults.AddRange(Lasting(World.FindComponents<Component>()).Except(before));
            // A dead boss must have announced its death exactly once and a living one not at all.
            // Slow motion is excused while a dialogue is open.
            faults.AddRange(Failed(
                ("slow motion", Clock.Scale != 1 && !World.FindComponents<SingleDialogControl>().Exists(box => box.dialogueOn)),
                ($"{deaths} deaths", deaths != (boss.isDead ? 1 : 0)),
                ("aid that outlives the robot", World.FindComponents<EnemyAI>().Exists(other => other != boss && !other.isDead)),
                ("the fighter is not free", Red.shieldInvulnerable || Red.jumpWarning || boss.isGrabbingPlayer),
                ("the camera has not come back", RoomCamera.Main.Room != room || Camera.Main.Owner.Parent.Rotation != view)));
            Assert.True(faults.Count == 0, $"At {seconds * moment:0.0} s: {string.Join(", ", faults)}");
        }
    }
}
