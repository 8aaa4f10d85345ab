namespace Scuffle.Game.Enemies;

/// <summary>
/// The plainest enemy: it walks up as its tactic allows and plays its attack list. Every other mind derives from it,
/// most through <see cref="IntentAI{TIntent}"/>.
/// </summary>
public partial class EnemyAI : EnemyActions
{
    public bool enableAI;
    public List<UNITSTATE> ActiveAIStates = [UNITSTATE.IDLE, UNITSTATE.WALK];

    /// <summary>Set while the enemy gives a dead fighter room; nobody else may change its tactic meanwhile.</summary>
    public bool forcingTactic;

    private ENEMYTACTIC lastTactic;

    /// <summary>In range and on safe ground.</summary>
    protected bool InStrikingPosition => range == RANGE.ATTACKRANGE && !cliffSpotted;

    protected bool AttackIsDue => Clock.Now - lastAttackTime > attackInterval;

    /// <summary>Measures the way to the fighter and names its band.</summary>
    public virtual RANGE GetDistanceToTarget()
    {
        if (!target.Exists())
        {
            return RANGE.FARRANGE;
        }

        distanceToTarget = target.Position - Position;
        distance = distanceToTarget.Length();
        var gap = Vector3.Abs(distanceToTarget);
        if (gap.X <= attackRangeDistance)
        {
            return gap.Z >= hitZRange / 2 ? RANGE.ABOVELOCKED : RANGE.ATTACKRANGE;
        }

        if (gap.X < midRangeDistance)
        {
            return RANGE.CLOSERANGE;
        }

        return gap.X > closeRangeDistance && distance < farRangeDistance ? RANGE.MIDRANGE : RANGE.FARRANGE;
    }

    /// <summary>The decision step. It runs only while the enemy stands or walks, once it has seen the fighter.</summary>
    public virtual void AI()
    {
        LookAtTarget(target, true);
        if (!InStrikingPosition || !targetMovement.Exists() || TargetIsDead)
        {
            WalkByTactic();
            return;
        }

        if (AttackIsDue)
        {
            ATTACK();
        }
    }

    public void SetEnemyTactic(ENEMYTACTIC tactic)
    {
        if (!forcingTactic)
        {
            enemyTactic = tactic;
        }
    }

    /// <summary>Turns the registration index held in <see cref="EnemyActions.ZSpread"/> into a lane.</summary>
    public void SetZSpread()
    {
        var lane = zSpreadMultiplier * (ZSpread - 0.5f * (EnemyManager.enemyList.Count - 1)) * 2 * capsule.radius;
        ZSpread = lane > attackRangeDistance ? attackRangeDistance - 0.1f : lane;
    }

    /// <summary>A kind's own preparation, after it has registered and before the body starts.</summary>
    protected virtual void SetUp()
    {
    }

    protected override void OnStart()
    {
        ZSpread = EnemyManager.Register(Owner);

        // By then the rest of the wave has registered too.
        CallLater(nameof(SetZSpread), 0.1f);
        if (randomizeValues)
        {
            SetRandomValues();
        }

        SetUp();
        base.OnStart();
    }

    protected override void OnFrame()
    {
        if (!target.Exists() || !enableAI)
        {
            Ready();
            return;
        }

        range = GetDistanceToTarget();
        if (isDead)
        {
            return;
        }

        if (targetSpotted && ActiveAIStates.Contains(enemyState))
        {
            AI();
        }
        else if (distance < sightDistance)
        {
            targetSpotted = true;
        }
    }

    protected override void OnLateFrame()
    {
        OnLateUpdate();
        if (TargetIsDead != forcingTactic)
        {
            forcingTactic = TargetIsDead;
            (enemyTactic, lastTactic) = (forcingTactic ? ENEMYTACTIC.KEEPMEDIUMDISTANCE : lastTactic, enemyTactic);
        }
    }

    /// <summary>Walks to the distance that the tactic asks for.</summary>
    protected void WalkByTactic()
    {
        var inRange = range == RANGE.ATTACKRANGE;
        switch (enemyTactic)
        {
            case ENEMYTACTIC.ENGAGE when !inRange:
                WalkTo(attackRangeDistance, 0);
                break;
            case ENEMYTACTIC.KEEPCLOSEDISTANCE:
                WalkTo(closeRangeDistance, inRange ? 0 : RangeMarging);
                break;
            case ENEMYTACTIC.KEEPMEDIUMDISTANCE:
                KeepDistance(midRangeDistance);
                break;
            case ENEMYTACTIC.KEEPFARDISTANCE:
                KeepDistance(farRangeDistance);
                break;
            case ENEMYTACTIC.STANDSTILL:
                Ready();
                break;
        }
    }

    protected void KeepDistance(float metres, bool alignZ = false) => WalkTo(metres, RangeMarging, alignZ);
}
