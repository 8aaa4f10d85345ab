/*
 * Runs the ronin's dash as one routine: DashSlash tracks the fighter, freezes a spot, waits,
 * slides there and attacks. The effects on show are held in dashTarget and dashTargetArrow, and
 * ClearDashEffects destroys them between phases. Hits and knockdowns lead to InterruptDash, which
 * does the tidying that the stopped routine no longer can. A finished dash costs the whole
 * dashCooldown and a broken one half.
 */
namespace Scuffle.Game.Bosses;

// The dash: a marker and an arrow follow the fighter and lock, and he runs to that spot and cuts.
public sealed partial class RoninAI
{
    /// <summary>
    /// While any of this is left, HitTakenCheck lets the dash go on; a knockdown ends it
    /// regardless.
    /// </summary>
    private const float WindUpArmor = 100;
    private static readonly Vector3 MarkerLift = new(0, 0.015f, 0);

    public string dashForwardTrigger = "";
    public string dashEndTrigger = "";
    public float dashTargetingDelay;
    public float dashDistancePerSecond;
    public float dashEndStanceDuration;
    public SpecialParticleFX dashAuraFx = null!;

    /// <summary>Templates: what lies on the locked spot, the marker, and the arrow, whose +z is turned to the ronin.</summary>
    public SpecialParticleFX dashAuraEndFx = null!, dashTargetFx = null!, dashTargetArrowFx = null!;

    public SpecialParticleFX? dashTarget, dashTargetArrow;

    protected override IEnumerable<Wait> DashSlash()
    {
        dashing = true;
        ResetTriggers(dashForwardTrigger, dashEndTrigger, dashAttack.animTrigger);
        BeginSpecial(dashStanceTrigger);
        LookAtTargetImmediatly(target);
        armor = WindUpArmor;
        ClearDashEffects();
        dashAuraFx.PlayEffect();
        (dashTarget, dashTargetArrow) = (ShowOnFighter(dashTargetFx), ShowOnFighter(dashTargetArrowFx));
        // Read once from the fresh copy, because Track overwrites the arrow's rotation at each
        // step and needs the template's own tilt back.
        var tilt = dashTargetArrow.Owner.Euler.X;
        foreach (var wait in Over(dashTargetingDelay, _ => Track(tilt)))
        {
            yield return wait;
        }

        ClearDashEffects();
        // Put into dashTarget in place of the marker just destroyed, so that the same clean-up
        // removes it after the cut or on an interruption.
        dashTarget = ShowOnFighter(dashAuraEndFx);
        dashTarget.Owner.Position = FloorUnderFighter();
        // A copy, so the fighter can step away during dashDelay. It takes the ronin's own height,
        // which keeps the run level.
        var locked = FighterPosition with { Y = Position.Y };
        yield return Wait.Seconds(dashDelay);

        foreach (var wait in RunTo(locked))
        {
            yield return wait;
        }

        AttackWith(dashAttack);
        ClearDashEffects();
        yield return Wait.Seconds(dashAfterDuration * 0.2f);
        // Ends the protection a fifth of the way into the recovery: with dashAfterDuration at 1,
        // he can be punished for the last 0.8 seconds.
        invulnerabilityLevel = 0;
        yield return Wait.Seconds(dashAfterDuration * 0.8f);

        LookAtTargetImmediatly(target);
        animator.SetAnimatorTrigger(dashEndTrigger);
        yield return Wait.Seconds(dashEndStanceDuration);
        Ready();
        nextDashTime = Clock.Now + dashCooldown;
        dashing = false;
    }

    protected override void HitTakenCheck()
    {
        if (armor <= 0)
        {
            InterruptDash();
        }
    }

    protected override void KnockDownCheck() => InterruptDash();

    /// <summary>
    /// Not an iterator itself: the level, the trigger and the starting point are set when it is
    /// called, before the first step of the returned sequence.
    /// </summary>
    private IEnumerable<Wait> RunTo(Vector3 spot)
    {
        const float shortestRun = 0.02f;
        invulnerabilityLevel = DashLevel;
        animator.SetAnimatorTrigger(dashForwardTrigger);
        var start = Position;
        var seconds = Vector3.Distance(start, spot) / dashDistancePerSecond;
        // At a speed of 20, a spot 0.3 away would take 0.015 seconds, so he is simply put there. A
        // spot he already stands on gives 0 and ends here too.
        if (seconds < shortestRun)
        {
            Owner.Position = spot;
            return [];
        }

        return Over(seconds, done => Owner.Position = Vector3.Lerp(start, spot, done));
    }

    private SpecialParticleFX ShowOnFighter(SpecialParticleFX template)
    {
        var copy = template.Copy(FighterPosition + MarkerLift, template.Owner.LocalRotation);
        copy.PlayEffect();
        return copy;
    }

    private Vector3 FloorUnderFighter()
    {
        var found = Probe.Ray(FighterPosition + MarkerLift, -Vector3.UnitY, 10, CollisionLayer, out var floor);
        // With no floor within 10 below, the fighter's own height has to do.
        return (found ? floor.Point : FighterPosition) + MarkerLift;
    }

    private void Track(float tilt)
    {
        LookAtTargetImmediatly(target);
        dashTarget!.Owner.Position = FloorUnderFighter();
        var arrow = dashTargetArrow!.Owner;
        arrow.Position = FighterPosition + MarkerLift;
        var way = Position - arrow.Position;
        // Atan2 of x over z is the yaw that turns +z along way: a ronin straight along +x of the
        // arrow gives 90 degrees.
        arrow.Rotation = Maths.Euler(tilt, float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)), 0);
    }

    private void ClearDashEffects()
    {
        dashAuraFx.StopEffect();
        // The fields keep their references after destruction and may be null before the first
        // dash, so Live() lets this run at any time, even twice in a row.
        dashTarget.Live()?.Owner.Destroy();
        dashTargetArrow.Live()?.Owner.Destroy();
    }

    private void InterruptDash()
    {
        if (dashing)
        {
            ClearDashEffects();
            StopDashing();
            DropInvulnerability(DashLevel);
            nextDashTime = Clock.Now + dashCooldown / 2;
            Plan(INTENT.GETAWAY, 20, 40);
        }
    }
}
