/*
 * Picks the boss's next move and keeps the pauses between moves. ChooseIntent draws an intent from
 * a roll and the cooldowns, and Act starts the matching routine if InCameraView holds, or else
 * lets AIMovement walk to the right distance. Once a special has started the intent becomes NONE,
 * under which AIMovement only faces the fighter. Hits and knock-downs cancel specials, and
 * repeated knock-downs raise the odds of a counter-attack until the boss lands a hit or enough
 * time passes.
 */
namespace Scuffle.Game.Enemies;

/// <summary>The first boss: a showman who leaps onto the fighter, pounds the ground, gloats, and gets up swinging.</summary>
public sealed partial class BossAI : IntentAI<BossAI.INTENT>
{
    public DamageObject wakeUpRetaliation = new();

    /// <summary>Seconds left.</summary>
    public float groundPoundCD, leapCD, wakeUpTimeout;

    /// <summary>Knock-downs in quick succession; each makes the counter-attack likelier.</summary>
    public int wakeUpCount;

    public enum INTENT { ATTACK, GROUNDPOUND, LEAP, NONE }

    protected override bool Busy => leaping || slamming || taunting;

    public override void AIMovement()
    {
        LookAtTarget(target, true);
        switch (currentIntent)
        {
            case INTENT.LEAP:
                KeepDistance(midRangeDistance);
                break;
            case INTENT.GROUNDPOUND:
                KeepDistance(closeRangeDistance);
                break;
            case INTENT.ATTACK when Brawl():
                Plan(INTENT.NONE, 10, 30);
                break;
        }
    }

    protected override void SetUp()
    {
        Plan(INTENT.LEAP, 10, 100);
        // The fight opens with a leap planned, while the first ground pound is half a cooldown
        // away.
        groundPoundCD = groundPoundAttack.cooldown / 2;
    }

    protected override void CoolDown()
    {
        Steps.CoolDown(ref groundPoundCD);
        Steps.CoolDown(ref leapCD);
        // Tested before the timer is lowered, so the count is forgotten on the call after the time
        // has run out.
        if (wakeUpTimeout == 0)
        {
            wakeUpCount = 0;
        }

        Steps.CoolDown(ref wakeUpTimeout);
    }

    protected override void ChooseIntent()
    {
        // A special that is still cooling gives its share of the rolls to ATTACK, not to the other
        // special: a 30 with leapCD above 0 ends in the default case.
        switch (Roll())
        {
            case <= 40 when leapCD <= 0:
                Plan(INTENT.LEAP, 40, 60);
                break;
            case > 40 and <= 80 when groundPoundCD <= 0:
                Plan(INTENT.GROUNDPOUND, 40, 60);
                break;
            default:
                Plan(INTENT.ATTACK, 10, 30);
                break;
        }
    }

    protected override void Act()
    {
        switch (currentIntent)
        {
            case INTENT.LEAP when InCameraView:
                CallLeap();
                break;
            case INTENT.GROUNDPOUND when InCameraView:
                CallGroundPound();
                break;
            default:
                AIMovement();
                return;
        }

        // Reached only when a special has started; the default case returns and keeps its intent.
        Plan(INTENT.NONE, 15, 40);
    }

    protected override void HitTakenCheck() => CancelSpecials();

    protected override void KnockDownCheck()
    {
        CancelSpecials();
        // The threshold is 25 at first, then 50, 75 and 100 as unanswered knock-downs add up.
        if (Roll() <= 25 + 25 * wakeUpCount)
        {
            WakeUpRetaliate(wakeUpRetaliation);
            (wakeUpCount, wakeUpTimeout) = (0, 0);
        }
        else
        {
            wakeUpCount++;
            // Covers the time on the ground and getting up, which leaves one second on his feet
            // for the next knock-down to count.
            wakeUpTimeout = KnockdownTimeout + standUpTime + 1;
        }
    }

    protected override void HitPlayer()
    {
        (wakeUpCount, wakeUpTimeout) = (0, 0);
        switch (lastAttack?.name)
        {
            // The dice condition covers both punches, about three in ten, while a ground pound
            // that hits leads to a taunt every time.
            case "Punch END" or "Punch 2 END" when Dice.Fraction >= 0.7f:
            case "Ground Pound":
                CallTaunt(0.5f);
                break;
            case "Shoulder" when Dice.Fraction >= 0.9f:
                CallTaunt(1.2f);
                break;
        }
    }
}
