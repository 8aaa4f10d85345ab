namespace Scuffle.Game.Bosses;

/// <summary>
/// How every boss and elite decides: nothing while a special runs, then whatever is urgent, then the dice and one frame of
/// the chosen intent. A class supplies <c>Busy</c>, <c>ChooseIntent</c> and <see cref="FollowIntent"/>.
/// </summary>
public abstract partial class BossMind<TIntent> : IntentAI<TIntent>
    where TIntent : struct, Enum
{
    /// <summary>The time of a timer that waits for another special to arm it.</summary>
    protected const float Unarmed = -1;

    public SpecialAttackRange SpRange;

    protected ResourceSystem rs = null!;

    public enum SpecialAttackRange { NORANGE }

    /// <summary>False for a boss that goes on with its intent over a dead fighter.</summary>
    protected virtual bool GivesTheDeadRoom => true;

    /// <summary>Free to start a special that is due on its timer.</summary>
    protected bool CanStartSpecial => !IsOccupied && !TargetIsDead;

    protected bool IsNear => range is RANGE.ATTACKRANGE or RANGE.CLOSERANGE;

    /// <summary>Level enough with the fighter in depth for a straight attack.</summary>
    protected bool IsAligned => MathF.Abs(distanceToTarget.Z) <= hitZRange / 2;

    protected bool AtHalfHealth => rs.CurrentHp <= rs.MaxHp / 2;

    /// <summary>Where the fighter stands; without one, where the boss does.</summary>
    protected Vector3 FighterPosition => (target.Live() ?? Owner).Position;

    public override void AI()
    {
        if (Busy || StartUrgent())
        {
            return;
        }

        Reconsider();
        Act();
    }

    public sealed override void AIMovement()
    {
        LookAtTarget(target, true);
        if (TargetIsDead && GivesTheDeadRoom)
        {
            KeepDistance(farRangeDistance);
        }
        else
        {
            FollowIntent();
        }
    }

    /// <summary>True once the game time of a cool-down has come.</summary>
    protected static bool IsDue(float time) => time <= Clock.Now;

    protected static int Pick(IReadOnlyList<int> chains) => chains[Dice.Range(0, chains.Count)];

    /// <summary>Starts what outranks the dice: a phase change, a timed special. True ends this frame's decision.</summary>
    protected virtual bool StartUrgent() => false;

    /// <summary>One frame of the current intent; the boss already faces a living fighter.</summary>
    protected abstract void FollowIntent();

    /// <summary>Walks up as the tactic allows and stands until an attack is due. True when it is time for a chain.</summary>
    protected bool CloseInToStrike()
    {
        if (!InStrikingPosition)
        {
            WalkByTactic();
            return false;
        }

        Halt();
        return AttackIsDue;
    }

    /// <summary>Paces between the far and the middle distance, by way of the boss's two intents for them.</summary>
    protected void Pace(TIntent far, TIntent middle)
    {
        var retreating = EqualityComparer<TIntent>.Default.Equals(currentIntent, far);
        KeepDistance(retreating ? farRangeDistance : midRangeDistance);
        if (range == (retreating ? RANGE.FARRANGE : RANGE.MIDRANGE))
        {
            currentIntent = retreating ? middle : far;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        rs = Require<ResourceSystem>();
    }
}
