/*
 * Chooses between cutting, dashing, offering a counter and backing off. ChooseIntent plans one of
 * the four, and FollowIntent runs the method for it at each decision. That method returns true
 * once a move has begun, which brings on a planned retreat; on false, no new plan is made here.
 */
namespace Scuffle.Game.Bosses;

/// <summary>An elite swordsman: he cuts, waits in a counter stance, and runs through a spot that he has marked.</summary>
public sealed partial class RoninAI : Duellist<RoninAI.INTENT>
{
    public enum INTENT { ATTACK, DASH, COUNTER, GETAWAY }

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, dashForwardTrigger, dashEndTrigger);
    }

    protected override void SetUp()
    {
        base.SetUp();
        Plan(INTENT.ATTACK, 10, 30);
    }

    protected override void ChooseIntent()
    {
        // The arms are tested in order, and a move that is still cooling down becomes a cut: a
        // roll of 20 dashes if nextDashTime is due and attacks otherwise.
        var intent = Roll() switch
        {
            <= 15 => IsDue(nextCounterTime) ? INTENT.COUNTER : INTENT.ATTACK,
            <= 30 => IsDue(nextDashTime) ? INTENT.DASH : INTENT.ATTACK,
            <= 95 => INTENT.ATTACK,
            _ => INTENT.GETAWAY,
        };
        Plan(intent, 20, 40);
    }

    protected override void FollowIntent()
    {
        var acted = currentIntent switch
        {
            INTENT.ATTACK => Cut(),
            INTENT.DASH => DashIfThereIsRoom(),
            INTENT.COUNTER => OfferCounter(),
            _ => GetAway(),
        };
        if (acted)
        {
            Plan(INTENT.GETAWAY, 10, 20);
        }
    }

    protected override IEnumerable<Wait> Guard()
    {
        // For the first 0.4 seconds there is no counter point to strike. CounterStance removes the
        // point when this sequence ends.
        yield return Wait.Seconds(0.4f);
        counterPoint = Attach(counterPointPrefab);
        foreach (var wait in Over(counterDuration, _ => LookAtTargetImmediatly(target)))
        {
            yield return wait;
        }
    }

    /// <summary>Unlike other enemies, he does not wait for his attack interval.</summary>
    private bool Cut()
    {
        if (range != RANGE.ATTACKRANGE || IsOccupied)
        {
            WalkTo(attackRangeDistance, 0);
            return false;
        }

        ATTACK(Dice.Range(0, AttackList.Count));
        return true;
    }

    private bool DashIfThereIsRoom()
    {
        // Without room to run, he takes the stance about half the time, whatever nextCounterTime
        // says, and otherwise backs off.
        if (range != RANGE.ATTACKRANGE && !IsOccupied)
        {
            CallDash();
        }
        else if (Dice.Fraction <= 0.5f)
        {
            CallCounterStance();
        }
        else
        {
            KeepDistance(farRangeDistance);
        }

        // Reads the flag that DashSlash or CounterStance raises before its first wait.
        return Busy;
    }

    /// <summary>A fighter who lets him get far may draw a dash even during its cool-down.</summary>
    private bool GetAway()
    {
        KeepDistance(farRangeDistance);
        // The 1 stands for "not far" and matches no case. When he is far, 0.05 dashes, 0.3 sets
        // changeIntentCount to 0, and 0.7 leaves him walking.
        switch (range == RANGE.FARRANGE ? Dice.Fraction : 1)
        {
            case <= 0.1f:
                CallDash();
                break;
            case <= 0.5f:
                changeIntentCount = 0;
                break;
        }

        return dashing;
    }
}
