/*
 * Runs three attacks as routines, each guarded by its own flag. Shooting and Whirl leave the tier
 * timers alone and set only the rest in Finish; RotationShooting also resets the summon and
 * rotation timers. It keeps the lit zone in shelter, so that LowerShield can darken it after the
 * volley or from DeathCheck, which calls SilenceCannon and EndVolley as well.
 */
namespace Scuffle.Game.Bosses;

// The aimed shot, the whirl, and the rotating volley from which only one lit safe zone shelters.
public sealed partial class BotBossAI
{
    /// <summary>The zone outlasts the volley by this many seconds.</summary>
    private const float ShelterGrace = 0.5f;

    public DamageObject shootingAttack = new();
    public string startShootingTrigger = "", stopShootingTrigger = "";
    public float shootingDelay, shootingAfterDuration;
    public List<SpecialParticleFX> shootingChargingFx = [], shootingFX = [];

    public DamageObject whirlAttack = new();
    public float whirlRecoveryTime;

    public DamageObject rotShootingAttack = new();
    public SceneObject rotShootingPos = null!;
    public string startRotShootingTrigger = "", stopRotShootingTrigger = "";
    public float rotShootingDelay, rotShootingAfterDuration;
    public List<SpecialParticleFX> rotShootingChargingFx = [], rotShootingFX = [];
    public List<BotShield> rotShootingShields = [];

    public bool shooting, whirling, rotShooting;

    /// <summary>
    /// Null until the first rotating volley, and kept after the zone goes dark. LowerShield may
    /// thus reach the same zone again at death, which BotShield.Deactivate allows, since it only
    /// switches things off and empties its list.
    /// </summary>
    private BotShield? shelter;

    public void CallShooting() => StartOnce(ref shooting, Shooting());

    public void CallWhirl() => StartOnce(ref whirling, Whirl());

    public void CallRotationShooting() => StartOnce(ref rotShooting, RotationShooting());

    private IEnumerable<Wait> Shooting()
    {
        ResetTriggers(stopShootingTrigger, shootingAttack.animTrigger);
        BeginSpecial(startShootingTrigger);
        shootingChargingFx.PlayAll();
        yield return Wait.Seconds(shootingDelay);

        AttackWith(shootingAttack);
        shootingFX.PlayAll();
        yield return Wait.Seconds(shootingAttack.duration);

        animator.SetAnimatorTrigger(stopShootingTrigger);
        SilenceCannon();
        yield return Wait.Seconds(shootingAfterDuration);
        EndSpecial();
        Finish(ref shooting);
    }

    private void SilenceCannon()
    {
        shootingFX.StopAll();
        shootingChargingFx.StopAll();
    }

    private IEnumerable<Wait> Whirl()
    {
        EndSpecial();
        AttackWith(whirlAttack);
        // One wait covers both the attack and its recovery, so whirling holds Busy through the
        // two.
        yield return Wait.Seconds(whirlAttack.duration + whirlRecoveryTime);
        EndSpecial();
        Finish(ref whirling);
    }

    private IEnumerable<Wait> RotationShooting()
    {
        // Compares squares, so 0.25 means within 0.5 metres; the assignment after the loop closes
        // the rest. rotShooting is already set, so Busy holds during the walk too.
        while (Vector3.DistanceSquared(Position, rotShootingPos.Position) >= 0.25f)
        {
            WalkTo(rotShootingPos.Position, lookTarget: 1);
            yield return Wait.Frame;
        }

        Owner.Position = rotShootingPos.Position;
        ResetTriggers(stopRotShootingTrigger, rotShootingAttack.animTrigger);
        BeginSpecial(startRotShootingTrigger);
        // The list needs at least one shield; with three, the draw gives index 0, 1 or 2.
        shelter = rotShootingShields[Dice.Range(0, rotShootingShields.Count)];
        shelter.Activate();
        rotShootingChargingFx.PlayAll();
        yield return Wait.Seconds(rotShootingDelay);

        AttackWith(rotShootingAttack);
        rotShootingFX.PlayAll();
        yield return Wait.Seconds(rotShootingAttack.duration);

        animator.SetAnimatorTrigger(stopRotShootingTrigger);
        EndVolley();
        yield return Wait.Seconds(ShelterGrace);

        LowerShield();
        yield return Wait.Seconds(rotShootingAfterDuration);
        // The timers set next make the two specials alternate: with cdSummonTime 30 and an end at
        // 100, the summon is due at 130 and the next rotating volley at 160.
        EndSpecial();
        (cooldownSummon, cooldownRotation) = (Clock.Now + cdSummonTime, Clock.Now + 2 * cdSummonTime);
        Finish(ref rotShooting);
    }

    private void EndVolley()
    {
        rotShootingFX.StopAll();
        rotShootingChargingFx.StopAll();
    }

    private void LowerShield() => shelter.Live()?.Deactivate();
}
