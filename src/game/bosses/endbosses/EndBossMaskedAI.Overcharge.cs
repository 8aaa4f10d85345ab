/*
 * Gives the boss his one overcharge of the fight. LockAtHalfHealth stops his health at half and
 * raises readyToOvercharge. The Overcharge routine then plays LeapToSpot and FloatAndRefill back
 * to back, fills his health, attacks and sets overcharged. He is weightless from the start of the
 * leap to the end of the recovery.
 */
namespace Scuffle.Game.Bosses;

// The overcharge: he leaps to his spot, floats while his health refills, and comes down with a blast.
public sealed partial class EndBossMaskedAI
{
    private const float FloatHeight = 2.5f;

    public DamageObject overchargeAttack = new();
    public SceneObject overchargePosition = null!;
    public float overchargeDelay, overchargeRecoveryTime;
    public List<SpecialParticleFX> overchargeChargeFX = [];

    /// <summary>Switched on for the rest of the fight.</summary>
    public SceneObject overchargedEffect = null!;

    public bool readyToOvercharge, overcharging, overcharged;

    private Routine? overchargeRoutine;

    public void CallOvercharge() => Restart(ref overchargeRoutine, Overcharge());

    private void LockAtHalfHealth()
    {
        // With a MaxHp of 1000, a hit that takes him to 430 leaves him at 500. Once overcharged is
        // set this no longer applies, and he can be beaten down to nothing.
        if (!overcharged && !isDead && rs.CurrentHp < rs.MaxHp / 2)
        {
            rs.SetHealth(rs.MaxHp / 2);
            readyToOvercharge = true;
            invulnerabilityLevel = AirborneLevel;
        }
    }

    private IEnumerable<Wait> Overcharge()
    {
        overcharging = true;
        // FloatAndRefill runs no code until the leap is finished, so the time, place and health it
        // reads at its start are those after he has landed.
        foreach (var wait in LeapToSpot().Concat(FloatAndRefill()))
        {
            yield return wait;
        }

        ShowCharge(1);
        rs.SetHealth(rs.MaxHp);
        animator.CamShake(3);
        overchargeChargeFX.StopAll();
        HideLanding();
        AttackWith(overchargeAttack);
        LookAtDirImmediatly(DIRECTION.Right);
        overcharged = true;
        // The first special slam after the overcharge comes after half the usual wait.
        specialSlamCDTime = Clock.Now + specialSlamCD / 2;
        overchargedEffect.SetActive(true);
        yield return Wait.Seconds(overchargeRecoveryTime);

        SetWeightless(false);
        Ready();
        overcharging = false;
    }

    private IEnumerable<Wait> LeapToSpot()
    {
        SetWeightless(true);
        ResetTriggers(overchargeAttack.animTrigger);
        BeginSpecial(slamJumpTrigger);
        invulnerabilityLevel = UnstoppableLevel;
        LookAtTargetImmediatly(overchargePosition);
        yield return Wait.Seconds(slamJumpDelay);

        // Keeps his own height, so the marker object may stand at any level.
        var spot = overchargePosition.Position with { Y = Position.Y };
        foreach (var wait in Arc(Position, spot, SlamHeight, 0.25f))
        {
            yield return wait;
        }

        Owner.Position = spot;
        LookAtDirImmediatly(DIRECTION.Right);
        animator.SetAnimatorTrigger("ForceIdle");
        // The jump is triggered a second time, now for the rise on the spot that follows.
        animator.SetAnimatorTrigger(slamJumpTrigger);
        yield return Wait.Seconds(slamJumpDelay);
    }

    /// <summary>He rises for four fifths of the time, hangs, and drops in the last hundredth.</summary>
    private IEnumerable<Wait> FloatAndRefill()
    {
        // Health is refilled from this starting value, so damage done while he floats is
        // overwritten on the next step.
        var (start, spot, health) = (Clock.Now, Position, rs.CurrentHp);
        overchargeChargeFX.PlayAll();
        ShowLanding(spot, overchargeAttack, overchargeDelay);
        foreach (var wait in Over(overchargeDelay, Charge))
        {
            yield return wait;
        }

        Owner.Position = spot;

        void Charge(float done)
        {
            var refilled = Maths.Lerp(health, rs.MaxHp, done);
            if (done >= 0.99f)
            {
                // With a delay of 5 seconds this curve spans 4.9 to 5. It is joined at 4.95, at
                // its top, so only the fall is seen.
                InterpolateHeightByTime(spot, start + 0.98f * overchargeDelay, start + overchargeDelay, spot.Y, FloatHeight);
                rs.SetHealth(MathF.Floor(refilled));
                return;
            }

            if (done < 0.8f)
            {
                // The curve is twice as long as the rise: with a delay of 5 seconds it would last
                // 8, and he leaves it at 4, at the top. From then until 0.99 nothing sets his
                // height and he hangs there, which is why he must be weightless.
                InterpolateHeightByTime(spot, start, start + 1.6f * overchargeDelay, spot.Y, FloatHeight);
            }

            ShowCharge(done);
            rs.SetHealth(refilled);
        }
    }
}
