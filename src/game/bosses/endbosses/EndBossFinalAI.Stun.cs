/*
 * Makes the boss blow up and then stand dazed after a set loss of health. HealthDamageCheck calls
 * CheckStunThreshold outside phase 1, which raises stunExplosionReady; StartUrgent answers with
 * CallExplosion, and Explosion hands over to Stun. Stun ends by arming the next threshold, which
 * closes the circle.
 */
namespace Scuffle.Game.Bosses;

// Each time he has lost enough health he overloads: a blast, and then a daze in which he is wide open.
public sealed partial class EndBossFinalAI
{
    /// <summary>
    /// Stands for "not armed": health does not fall this low, so the comparison in
    /// CheckStunThreshold fails.
    /// </summary>
    private const float NoThreshold = -1000;
    private const float ComingRoundSeconds = 0.8f;

    public DamageObject explosionAttack = new();
    public string explosionStartTrigger = "";
    public float explosionDelay;
    public List<SpecialParticleFX> explosionChargeFx = [];

    public float stunDurationP2, stunDurationP3;

    /// <summary>The health that he must lose between the end of one daze and the next blast.</summary>
    public float stunHPThreshold;
    public List<SpecialParticleFX> phaseP2Stunned = [], phaseP3AuraStunned = [];

    public float nextStunHpThreshold = NoThreshold;
    public bool stunExplosionReady, exploding, stunned;

    public void CallExplosion()
    {
        if (!exploding)
        {
            Run(Explosion());
        }
    }

    public void CallStun()
    {
        if (!stunned)
        {
            Run(Stun());
        }
    }

    /// <summary>
    /// Measured from the health at the time of the call. If he comes out of a daze at 350 with a
    /// stunHPThreshold of 150, the next blast is due at 200, and what he lost while dazed does not
    /// count.
    /// </summary>
    private void ArmStun() => nextStunHpThreshold = rs.CurrentHp - stunHPThreshold;

    private void CheckStunThreshold()
    {
        if (rs.CurrentHp <= nextStunHpThreshold)
        {
            // Disarmed first, so further hits cannot ask for a second blast before ArmStun runs
            // again.
            nextStunHpThreshold = NoThreshold;
            InterruptOnHit();
            stunExplosionReady = true;
        }
    }

    private IEnumerable<Wait> Explosion()
    {
        exploding = true;
        StopLastAttackFX();
        TakeStance(explosionStartTrigger);
        explosionChargeFx.PlayAll();
        // The mark lies at height 0, whatever his own height is, and lasts as long as the charge.
        ShowLanding(Position with { Y = 0 }, explosionAttack, explosionDelay);
        invulnerabilityLevel = UnstoppableLevel;
        yield return Wait.Seconds(explosionDelay);

        explosionChargeFx.StopAll();
        HideLanding();
        AttackWith(explosionAttack);
        yield return Wait.Seconds(explosionAttack.duration);

        invulnerabilityLevel = 0;
        CallStun();
        exploding = false;
    }

    private IEnumerable<Wait> Stun()
    {
        stunned = true;
        // Read once, so that the effects stopped at the end are the ones started here.
        var last = currentPhase == Phase.P3;
        var daze = last ? phaseP3AuraStunned : phaseP2Stunned;
        ForceStopMovement();
        StopLastAttackFX();
        animator.SetAnimatorTrigger("Idle");
        animator.SetAnimatorFloat("StunState", 1);
        // The aura gives way to the dazed effects and comes back after the daze only in phase 3.
        phaseP3Aura.StopAll();
        daze.PlayAll();
        yield return Wait.Frame;

        invulnerabilityLevel = 0;
        yield return Wait.Seconds(last ? stunDurationP3 : stunDurationP2);
        daze.StopAll();
        if (last)
        {
            phaseP3Aura.PlayAll();
        }

        // Fades the dazed pose out: StunState is 0.5 after 0.4 seconds. He still counts as
        // stunned, and so as Busy, until this is done.
        foreach (var wait in Over(ComingRoundSeconds, done => animator.SetAnimatorFloat("StunState", 1 - done)))
        {
            yield return wait;
        }

        animator.SetAnimatorFloat("StunState", 0);
        ArmStun();
        stunned = false;
    }
}
