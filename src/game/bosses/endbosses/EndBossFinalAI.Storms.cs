/*
 * Runs the ground shock and the chasing storm as routines, each with a flag that makes him Busy
 * and a handle by which it can be stopped. The ground shock warns the fighter, waits, then strikes
 * once. The storm copies a strike from its template at a steady interval, near wherever the
 * fighter is at that moment. The two Interrupt methods clean up after a routine that was stopped
 * halfway.
 */
namespace Scuffle.Game.Bosses;

// The ground shock, which the fighter must jump, and the storm, which she must outrun.
public sealed partial class EndBossFinalAI
{
    /// <summary>
    /// Well above the usual StanceArmor of 60, so it takes more damage to make him flinch out of
    /// the charge.
    /// </summary>
    private const float GroundShockArmor = 200;

    public DamageObject groundShockAttack = new();
    public string groundShockStartTrigger = "";
    public List<SpecialParticleFX> groundShockChargeFX = [];
    public float groundShockDelay, groundShockAfterTime, groundShockCD;

    /// <summary>The template of one strike, which falls and hits by itself.</summary>
    public SceneObject chasingStormProjectile = null!;
    public float chasingStormProjectileInterval, chasingStormProjectileHeight;

    /// <summary>How far from the fighter a strike may fall, in x and z.</summary>
    public Vector3 chasingStormProjectilePosOffset;
    public string chasingStormStartTrigger = "", chasingStormEndTrigger = "";
    public float chasingStormStartDelay, chasingStormStartShootingDelay, chasingStormDuration, chasingStormAfterTime;
    public float chasingStormCD;
    public List<SpecialParticleFX> chasingStormFX = [];
    public SpecialParticleFX chasingStormStrikeFX = null!;

    public bool groundShocking, chaseStorming;
    public float groundShockCDTime, chasingStormCDTime;

    private Routine? groundShockRoutine, stormRoutine;

    /// <summary>
    /// A call during a running shock changes nothing and keeps the old handle, which
    /// InterruptGroundShock needs to stop it.
    /// </summary>
    public void CallGroundShock() => groundShockRoutine = groundShocking ? groundShockRoutine : Run(GroundShock());

    public void CallChasingStorm() => stormRoutine = chaseStorming ? stormRoutine : Run(ChasingStorm());

    private IEnumerable<Wait> GroundShock()
    {
        groundShocking = true;
        targetCombat.Live()?.JumpWarning(0, groundShockDelay);
        armor = GroundShockArmor;
        ResetTriggers(groundShockAttack.animTrigger);
        TakeStance(groundShockStartTrigger);
        groundShockChargeFX.PlayAll();
        yield return Wait.Seconds(groundShockDelay);

        AttackWith(groundShockAttack);
        groundShockChargeFX.StopAll();
        yield return Wait.Seconds(groundShockAttack.duration);

        // The warning is withdrawn only once the attack has run its duration, not when it starts.
        targetCombat.Live()?.StopJumpWarning();
        yield return Wait.Seconds(groundShockAfterTime);
        groundShockCDTime = Clock.Now + groundShockCD;
        groundShocking = false;
    }

    private IEnumerable<Wait> ChasingStorm()
    {
        chaseStorming = true;
        // An end trigger still set from before could close the new storm's animation as soon as it
        // opened.
        ResetTriggers(chasingStormEndTrigger);
        BeginSpecial(chasingStormStartTrigger);
        yield return Wait.Seconds(chasingStormStartDelay);
        chasingStormFX.PlayAll();
        yield return Wait.Seconds(chasingStormStartShootingDelay);

        // The first strike waits one interval. With an interval of 0.5 and a duration of 3
        // seconds, strikes fall at 0.5, 1, 1.5, 2 and 2.5; at 3 the loop is already over.
        var nextStrike = Clock.Now + chasingStormProjectileInterval;
        for (var end = Clock.Now + chasingStormDuration; Clock.Now < end;)
        {
            if (IsDue(nextStrike) && target.Exists())
            {
                CallDownStrike(target.Position);
                // Adds to the planned time and not to the current one, so a late frame does not
                // delay all the strikes after it.
                nextStrike += chasingStormProjectileInterval;
            }

            yield return Wait.Frame;
        }

        animator.SetAnimatorTrigger(chasingStormEndTrigger);
        chasingStormFX.StopAll();
        yield return Wait.Seconds(chasingStormAfterTime);
        // No cooldown is set here, unlike in the ground shock: StartTimedSpecial has already set
        // it on starting the storm.
        chaseStorming = false;
    }

    /// <summary>
    /// Picks a random point around the given position, at a fixed height above it. A spread of 2 in
    /// x gives anything from 2 metres left to 2 metres right.
    /// </summary>
    private void CallDownStrike(Vector3 near)
    {
        var spread = chasingStormProjectilePosOffset;
        var offset = new Vector3(Dice.Range(-spread.X, spread.X), chasingStormProjectileHeight, Dice.Range(-spread.Z, spread.Z));
        chasingStormProjectile.Copy(near + offset, Quaternion.Identity).SetActive(true);
        chasingStormStrikeFX.PlayEffect();
    }

    /// <summary>
    /// Called on a flinch and on a knock-down. The check on the flag keeps hits outside a ground
    /// shock from restarting its cooldown.
    /// </summary>
    private void InterruptGroundShock()
    {
        if (groundShocking)
        {
            Stop(groundShockRoutine);
            groundShocking = false;
            groundShockChargeFX.StopAll();
            targetCombat.Live()?.StopJumpWarning();
            groundShockCDTime = Clock.Now + groundShockCD;
        }
    }

    /// <summary>
    /// Called on a flinch and on death, but a knock-down alone leaves the storm running.
    /// </summary>
    private void InterruptStorm()
    {
        if (chaseStorming)
        {
            Stop(stormRoutine);
            chaseStorming = false;
            chasingStormFX.StopAll();
        }
    }
}
