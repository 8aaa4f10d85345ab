using System.Reflection;

namespace Scuffle.Tests.Bosses;

/// <summary>Floors and kills every boss and elite at several moments of every special, and looks for what is left over.</summary>
public sealed class InterruptionTests : BoutTest
{
    /// <summary>Long enough for a fall, a wake-up attack and a patch of fire to run out.</summary>
    private const float SettlingSeconds = 9;

    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly float[] Moments = [0.08f, 0.35f, 0.6f, 0.85f];

    /// <summary>The arena or elite, the method that starts the special, and about how many seconds it runs.</summary>
    public static TheoryData<string, string, float> Specials => new()
    {
        { "knife-fighter", nameof(KnifeAI.CallShuffle), 3 },
        { "arsonist", nameof(ArsonistAI.CallMolotov), 1.4f },
        { "arsonist", nameof(ArsonistAI.CallBreath), 1.8f },
        { "arsonist", nameof(ArsonistAI.CallKamikaze), 2.2f },
        { "fat-brawler", nameof(FatmanAI.CallRoll), 7 },
        { "fat-brawler", nameof(FatmanAI.CallCrush), 3.5f },
        { "Stage2-3", nameof(PirateBossAI.CallShuffle), 1 },
        { "Stage2-3", nameof(PirateBossAI.CallWaterspout), 6 },
        { "Stage2-3", nameof(PirateBossAI.CallBarrage), 11 },
        { "Stage3-4", nameof(PyroBossAI.CallFlame), 9.5f },
        { "Stage3-4", nameof(PyroBossAI.CallGrenade), 1.5f },
        { "Stage3-4", nameof(PyroBossAI.CallTaunt), 2.5f },
        { "Stage3-4", nameof(PyroBossAI.CallStun), 4.5f },
        { "Stage6-4", nameof(HackerAI.CallShoot), 1.6f },
        { "Stage6-4", nameof(HackerAI.CallBlast), 2.7f },
        { "Stage6-4", nameof(HackerAI.CallTeleportBlast), 3.5f },
        { "Stage6-4", nameof(HackerAI.CallTeleport), 1.2f },
        { "Stage6-4", nameof(HackerAI.CallZone), 9 },
        { "Stage7-3", nameof(BotBossAI.CallShooting), 2.2f },
        { "Stage7-3", nameof(BotBossAI.CallWhirl), 2.8f },
        { "Stage7-3", nameof(BotBossAI.CallRotationShooting), 11 },
        { "Stage7-3", nameof(BotBossAI.CallLeap), 3.6f },
        { "Stage7-3", nameof(BotBossAI.CallCharge), 6 },
        { "Stage7-3", nameof(BotBossAI.CallGroundShock), 4 },
        { "Stage7-3", nameof(BotBossAI.CallBarrage), 7.5f },
        { "ronin", nameof(RoninAI.CallCounterStance), 2.5f },
        { "ronin", nameof(RoninAI.Counter), 1.1f },
        { "ronin", nameof(RoninAI.CallDash), 3.2f },
        { "Stage4-3", nameof(SamuraiBossAI.CallCounterStance), 2.7f },
        { "Stage4-3", nameof(SamuraiBossAI.Counter), 1.6f },
        { "Stage4-3", nameof(SamuraiBossAI.CallDash), 2.5f },
        { "Stage4-3", nameof(SamuraiBossAI.CallCloneDash), 10 },
        { "Stage5-4", nameof(EndBossMaskedAI.CallJumpKick), 1.8f },
        { "Stage5-4", nameof(EndBossMaskedAI.CallShockwave), 2.2f },
        { "Stage5-4", nameof(EndBossMaskedAI.CallFrontalShockwave), 2 },
        { "Stage5-4", nameof(EndBossMaskedAI.CallSlam), 3 },
        { "Stage5-4", nameof(EndBossMaskedAI.CallSpecialSlam), 7.5f },
        { "Stage5-4", nameof(EndBossMaskedAI.CallOvercharge), 5.5f },
        { "Stage8-3", nameof(EndBossFinalAI.CallSlam), 3 },
        { "Stage8-3", nameof(EndBossFinalAI.CallGroundShock), 2.3f },
        { "Stage8-3", nameof(EndBossFinalAI.CallChasingStorm), 7 },
        { "Stage8-3", nameof(EndBossFinalAI.CallExplosion), 6 },
        { "Stage8-3", nameof(EndBossFinalAI.CallNextPhase), 2.5f },
    };

    [Theory]
    [MemberData(nameof(Specials))]
    public void A_fall_in_the_middle_of_a_special_leaves_nothing_behind(string place, string special, float seconds) =>
        Interrupt(place, special, seconds, boss =>
        {
            // As penetrating as the fighter's best blow: what shrugs this off must run to its end just as cleanly.
            var blow = Blow(stability: 1e6f, knockDown: true);
            (blow.invulnerabilityPenLevel, blow.DefenceOverride) = (2, true);
            Strike(boss, blow);
        });

    [Theory]
    [MemberData(nameof(Specials))]
    public void Death_in_the_middle_of_a_special_leaves_nothing_behind(string place, string special, float seconds) =>
        Interrupt(place, special, seconds, Kill);

    /// <summary>Whatever lasts until somebody ends it.</summary>
    private static List<string> Lasting(IEnumerable<Component> among) =>
    [
        .. among.Where(thing => thing.Owner.ActiveInScene && thing.Owner.GetInParents<Canvas>() is null && thing switch
        {
            _ when thing.Owner.GetInParents<EndBossMaskedAI>() is { isDead: false } boss
                && thing.Owner == boss.overchargedEffect => false,
            Particles particles => particles is { loop: true, IsPlaying: true },
            SoundSource sound =>
                sound is { loop: true, IsPlaying: true, group: not SoundGroup.Music } && sound.Owner.Name != "Music",
            TrailVisual trail => trail.emitting && trail.Owner.GetInParents<EnemyAI>() is not null,
            _ => thing is AoeFiller or BreakableObject or Missile or TerrainDamage,
        }).Select(thing => $"{thing.GetType().Name} of {thing.Owner.Name}"),
    ];

    private static IEnumerable<string> BodyFaults(EnemyAI boss) => Failed(
        ("weightless", boss.inZeroG || !boss.rb.useGravity),
        ("not solid", boss.capsule.isTrigger),
        ("hidden", boss.animator.Owner.GetInChildren<SkinnedVisual>() is not { Enabled: true }),
        ("animated at the wrong speed", boss.animator.animator.speed != 1));

    private static IEnumerable<string> SurvivorFaults(EnemyAI boss) => BodyFaults(boss).Concat(Failed(
        ("invulnerable", boss.invulnerabilityLevel > 0 || boss.invulnerableToBeingHit || boss.projectileIntangible),
        ("still busy", boss.GetType().GetProperty("Busy", Hidden)?.GetValue(boss) is true),
        ($"left in {boss.enemyState}", boss.IsOccupied),
        ("off the lane", MathF.Abs(boss.Position.Y) > 0.2f || MathF.Abs(boss.Position.Z) > 2.75f)));

    private static IEnumerable<string> Failed(params (string Fault, bool Found)[] checks) =>
        checks.Where(check => check.Found).Select(check => check.Fault);

    private void Interrupt(string place, string special, float seconds, Action<EnemyAI> interruption)
    {
        foreach (var moment in Moments)
        {
            var boss = MeetStill<EnemyAI>(place);
            var before = Lasting(World.FindComponents<Component>());
            var (room, view) = (RoomCamera.Main!.Room, Camera.Main!.Owner.Parent!.Rotation);
            var deaths = 0;
            EnemyActions.OnUnitDestroy += unit => deaths += unit == boss.Owner ? 1 : 0;
            List<string> faults = [];

            boss.Owner.Send(special);
            Fight(seconds * moment);
            interruption(boss);
            Fight(0.5f);
            if (boss.isDead)
            {
                faults.AddRange(BodyFaults(boss).Concat(Lasting(boss.Owner.GetAllInChildren<Component>()).Except(before)));
            }

            Fight(seconds + SettlingSeconds);
            faults.AddRange(boss.isDead ? [] : SurvivorFaults(boss));
            faults.AddRange(Lasting(World.FindComponents<Component>()).Except(before));
            faults.AddRange(Failed(
                ("slow motion", Clock.Scale != 1 && !World.FindComponents<SingleDialogControl>().Exists(box => box.dialogueOn)),
                ($"{deaths} deaths", deaths != (boss.isDead ? 1 : 0)),
                ("the fighter is not free", Red.shieldInvulnerable || Red.jumpWarning || boss.isGrabbingPlayer),
                ("the camera has not come back", RoomCamera.Main.Room != room || Camera.Main.Owner.Parent.Rotation != view)));
            Assert.True(faults.Count == 0, $"At {seconds * moment:0.0} s: {string.Join(", ", faults)}");
        }
    }
}
