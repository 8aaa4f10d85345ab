namespace Scuffle.Game.Bosses;

/// <summary>
/// What the two sword fighters share: a stance that nothing hurts and that answers a blow on its counter point, and the
/// tuning of a dash.
/// </summary>
public abstract class Duellist<TIntent> : BossMind<TIntent>
    where TIntent : struct, Enum
{
    /// <summary>What the hooks lower to 0. The stance stands above it, and leaves its level to the body's next "Ready".</summary>
    protected const int DashLevel = 2;

    private const int StanceLevel = 3;
    private const float SheathSeconds = 0.8f;

    public string counterStanceTrigger = "";
    public string counterSheathTrigger = "";
    public float counterDuration;
    public float counterCooldown;
    public DamageObject counterAttack = new();
    public float counterAfterDuration;

    /// <summary>Something breakable that calls <see cref="Counter"/> and removes itself.</summary>
    public SceneObject counterPointPrefab = null!;

    public string dashStanceTrigger = "";
    public float dashCooldown;
    public float dashDelay;
    public DamageObject dashAttack = new();
    public float dashAfterDuration;

    public bool counterStanceOn, countering, dashing;
    public float nextCounterTime, nextDashTime;
    public SceneObject? counterPoint;

    private Routine? stanceRoutine, counterRoutine, dashRoutine;

    protected override bool Busy => counterStanceOn || countering || dashing;

    public void CallCounterStance()
    {
        StopCountering();
        stanceRoutine = Run(CounterStance());
    }

    public void Counter()
    {
        StopCountering();
        counterRoutine = Run(CounterAttack());
    }

    public void CallDash() => Restart(ref dashRoutine, DashSlash());

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, counterStanceTrigger, counterSheathTrigger, dashStanceTrigger);
    }

    protected override void SetUp() =>
        (nextCounterTime, nextDashTime) = (Clock.Now + counterCooldown / 2, Clock.Now + dashCooldown / 2);

    /// <summary>The part of the stance in which the counter point comes out and waits.</summary>
    protected abstract IEnumerable<Wait> Guard();

    protected abstract IEnumerable<Wait> DashSlash();

    protected virtual IEnumerable<Wait> CounterAttack()
    {
        countering = true;
        nextCounterTime = Clock.Now + counterCooldown;
        AttackWith(counterAttack);
        yield return Wait.Seconds(counterAttack.duration);
        invulnerabilityLevel = 0;
        nextCounterTime = Clock.Now + counterCooldown;
        yield return Wait.Seconds(counterAfterDuration);
        lastAttackTime = Clock.Now;
        countering = false;
    }

    /// <summary>Takes the stance if the fighter is near enough to be tempted, and walks up otherwise.</summary>
    protected bool OfferCounter()
    {
        if (range == RANGE.FARRANGE || IsOccupied)
        {
            KeepDistance(closeRangeDistance);
            return false;
        }

        CallCounterStance();
        return true;
    }

    protected void StopCountering()
    {
        Stop(stanceRoutine);
        Stop(counterRoutine);
        counterStanceOn = countering = false;
    }

    protected void StopDashing()
    {
        Stop(dashRoutine);
        dashing = false;
    }

    protected void RemoveCounterPoint()
    {
        counterPoint.Live()?.Destroy();
        counterPoint = null;
    }

    private IEnumerable<Wait> CounterStance()
    {
        counterStanceOn = true;
        BeginSpecial(counterStanceTrigger);
        invulnerabilityLevel = StanceLevel;
        foreach (var wait in Guard())
        {
            yield return wait;
        }

        RemoveCounterPoint();
        animator.SetAnimatorTrigger(counterSheathTrigger);
        invulnerabilityLevel = 0;
        nextCounterTime = Clock.Now + counterCooldown / 2;
        yield return Wait.Seconds(SheathSeconds);

        // Floored while sheathing, he gets up in the usual way; "Ready" would have him walk about on his back.
        if (!KnockdownSequenceRunning && enemyState != UNITSTATE.GROUNDHIT)
        {
            EndSpecial();
        }

        counterStanceOn = false;
    }
}
