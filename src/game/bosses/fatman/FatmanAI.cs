/*
 * Chooses the fat brawler's intents and turns them into chains, rolls, crushes or footwork.
 * ChooseIntent weighs a roll against the cool-downs and makes a plan; FollowIntent acts on it, and
 * after a strike or special replaces it with a retreat. The specials run as routines whose flags
 * feed Busy. A hit or a knock-down ends them early through CancelSpecials.
 */
namespace Scuffle.Game.Bosses;

/// <summary>The fat brawler: slow hands, a roll that bounces off the walls and leaves him dizzy, and a drop from above.</summary>
public sealed partial class FatmanAI : BossMind<FatmanAI.INTENT>
{
    /// <summary>The chain that reaches a fighter who is not quite in range.</summary>
    private const int LongChain = 2;

    public float nextCloseRangeAttackTime;

    public enum INTENT { ATTACK, ROLL, CRUSH, GETAWAY, CLOSEIN }

    protected override bool Busy => rolling || crushing || stunLocked;

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, rollStartTrigger, rollTrigger, stopRollTrigger);
        ExpectTriggers(problems, crushStartTrigger, crushTrigger, crushHitTrigger);
    }

    protected override void SetUp()
    {
        // He opens by backing off, and no special is due until its full cool-down has passed once.
        Plan(INTENT.GETAWAY, 10, 30);
        crushCDTime = Clock.Now + crushCD;
        rollCDTime = Clock.Now + rollCD;
        nextCloseRangeAttackTime = Clock.Now + 10;
    }

    protected override void ChooseIntent()
    {
        // Order matters, as a special that is not due falls through to a later arm: 30 becomes an
        // attack, 45 closes in, 60 gets away and 75 closes in.
        var (intent, least, below) = IntentAI<INTENT>.Roll() switch
        {
            <= 20 => (INTENT.ATTACK, 10, 20),
            <= 50 when IsDue(rollCDTime) => (INTENT.ROLL, 50, 100),
            <= 35 => (INTENT.ATTACK, 20, 40),
            <= 50 => (INTENT.CLOSEIN, 20, 40),
            <= 80 when IsDue(crushCDTime) => (INTENT.CRUSH, 50, 100),
            <= 65 => (INTENT.GETAWAY, 20, 40),
            <= 80 => (INTENT.CLOSEIN, 20, 40),
            _ => (INTENT.GETAWAY, 20, 40),
        };
        Plan(intent, least, below);
    }

    protected override void FollowIntent()
    {
        switch (currentIntent)
        {
            case INTENT.ROLL:
                CallRoll();
                // Replaces the intent at once, so the next pass does not launch the roll again.
                Plan(INTENT.GETAWAY, 10, 20);
                break;
            case INTENT.CRUSH:
                CallCrush();
                Plan(INTENT.GETAWAY, 10, 20);
                break;
            case INTENT.GETAWAY:
                KeepDistance(farRangeDistance);
                break;
            case INTENT.CLOSEIN:
                KeepDistance(attackRangeDistance);
                break;
            default:
                Fight();
                break;
        }
    }

    protected override void HitTakenCheck() => CancelSpecials();

    protected override void KnockDownCheck() => CancelSpecials();

    protected override void DeathCheck() => EndRollStun();

    private void Fight()
    {
        // A rare lunge from just out of range. If the draw succeeds but no attack is due, this
        // call does nothing and the timer stays as it was.
        if (range == RANGE.CLOSERANGE && IsDue(nextCloseRangeAttackTime) && Dice.Range(0, 20) == 0 && !cliffSpotted)
        {
            if (AttackIsDue)
            {
                StrikeAndRetreat(LongChain);
                nextCloseRangeAttackTime = Clock.Now + 20;
            }
        }
        else if (CloseInToStrike())
        {
            // A fraction of 0.3 gives chain 0, 0.6 gives chain 1 and 0.8 the long one.
            StrikeAndRetreat(Dice.Fraction switch { < 0.45f => 0, < 0.75f => 1, _ => LongChain });
        }
    }

    private void StrikeAndRetreat(int chain)
    {
        ATTACK(chain);
        Plan(INTENT.GETAWAY, 5, 45);
    }

    /// <summary>Dizziness is not cancelled: it goes on under the blows.</summary>
    private void CancelSpecials()
    {
        // The flag must be tested, because EndRoll restarts the cool-down and would put off a roll
        // that never ran.
        if (rolling)
        {
            Stop(rollRoutine);
            DropInvulnerability(RollLevel);
            rollingFX.StopAll();
            // This effect already plays in the roll's last half second, before the stun has begun.
            rollStunFX.StopEffect();
            EndRoll();
        }

        if (crushing)
        {
            Stop(crushRoutine);
            DropInvulnerability(CrushLevel);
            // He may be cut off in mid-air, and would otherwise stay weightless.
            SetWeightless(false);
            crushJumpFX.StopAll();
            EndCrush();
        }
    }
}
