/*
 * Holds the boss's counter and his lone dash, with the hooks that break them off. Guard puts out
 * the counter point, and CounterAttack slows the game before handing over to the base class's
 * attack. CutAtOnce and CrossToWall serve both this dash and the shadow dash, in that order:
 * strike first, then move. Game speed outlasts the routine that sets it, so InterruptCounter must
 * restore it when a counter is cut off in slow motion.
 */
namespace Scuffle.Game.Bosses;

// The counter in slow motion, and the dash that he makes alone.
public sealed partial class SamuraiBossAI
{
    private const float CounterSpeed = 0.1f, CounterRealSeconds = 0.5f;

    public SpecialParticleFX counterGuardShine = null!;
    public List<SpecialParticleFX> dashIndicatorEffects = [];

    /// <summary>A template one metre long on x, which is stretched over the way of each dash and removes itself.</summary>
    public SceneObject? dashStreak;

    protected override IEnumerable<Wait> Guard()
    {
        yield return Wait.Seconds(0.2f);
        counterGuardShine.PlayEffect();
        yield return Wait.Seconds(0.2f);
        counterPoint = Attach(counterPointPrefab);
        yield return Wait.Seconds(counterDuration);
    }

    protected override IEnumerable<Wait> CounterAttack()
    {
        // Raised here already, because the base sequence runs none of its code until it is
        // enumerated below, and Busy has to hold during the slow motion.
        countering = true;
        counterGuardShine.StopEffect();
        // Slow motion is skipped only for a living fighter who is invulnerable; a missing
        // targetCombat passes this test as well.
        if (targetCombat.Live() is not { invulnerable: true })
        {
            GameSpeed.Set(CounterSpeed);
            // Counted in real time: half a real second at a speed of 0.1 is only 0.05 seconds of
            // game time.
            yield return Wait.RealSeconds(CounterRealSeconds);
            GameSpeed.Set(1);
        }

        foreach (var wait in base.CounterAttack())
        {
            yield return wait;
        }
    }

    protected override IEnumerable<Wait> DashSlash()
    {
        dashing = true;
        ResetTriggers(dashAttack.animTrigger);
        BeginSpecial(dashStanceTrigger);
        LookAtTargetImmediatly(target);
        armor = cloneDashPrepareArmor;
        dashIndicatorEffects.PlayAll();
        yield return Wait.Seconds(dashDelay);

        dashIndicatorEffects.StopAll();
        CutAtOnce(dashAttack);
        CrossToWall(Owner, Ahead);
        yield return Wait.Seconds(dashAfterDuration * 0.2f);
        invulnerabilityLevel = 0;
        yield return Wait.Seconds(dashAfterDuration * 0.8f);

        Ready();
        nextDashTime = Clock.Now + dashCooldown;
        dashing = false;
    }

    /// <summary>When the body refuses the record there is no test, which would strike with whatever he played last.</summary>
    private void CutAtOnce(DamageObject attack)
    {
        // Read before AttackWith, since an ATTACK state seen afterwards could otherwise belong to
        // an earlier move.
        var wasFree = !IsOccupied;
        AttackWith(attack);
        if (wasFree && enemyState == UNITSTATE.ATTACK)
        {
            animator.Check4Hit();
        }
    }

    private void CrossToWall(SceneObject dasher, Vector3 way)
    {
        var from = dasher.Position;
        // Stops one unit short of the wall: with the wall at x = 12 and way along +x, he ends at
        // 11. If no wall is found, he goes 5 units.
        var to = FindWall(from, way, FarAway, out var wall) ? wall.Point with { Y = from.Y } - way : from + way * 5;
        dasher.Position = to;
        if (dashStreak?.Copy((from + to) / 2, Quaternion.Identity) is { } streak)
        {
            // A dash from x = 2 to x = 11 gives a streak 9 long, centred on 6.5.
            streak.LocalScale = new Vector3(MathF.Abs(to.X - from.X), 1, 1);
            streak.SetActive(true);
        }
    }

    private void InterruptCounter()
    {
        // Hits and knockdowns call this whether or not he is countering; without the check, each
        // would push nextCounterTime back.
        if (!counterStanceOn && !countering)
        {
            return;
        }

        if (Clock.Scale < 1)
        {
            GameSpeed.Set(1);
        }

        if (counterStanceOn)
        {
            DropInvulnerability(DashLevel);
            RemoveCounterPoint();
            counterGuardShine.StopEffect();
        }

        StopCountering();
        lastAttackTime = Clock.Now;
        nextCounterTime = Clock.Now + counterCooldown / 2;
    }

    private void InterruptDash()
    {
        if (dashing)
        {
            StopDashing();
            dashIndicatorEffects.StopAll();
            lastAttackTime = Clock.Now;
            nextDashTime = Clock.Now + dashCooldown;
        }
    }
}
