namespace Scuffle.Game.Bosses;

/// <summary>
/// The robot: it holds the arena with area attacks, which come round on four timers that outrank the dice.
/// Nothing but death interrupts one of its specials.
/// </summary>
public sealed partial class BotBossAI : BossMind<BotBossAI.INTENT>
{
    private const int UntouchableLevel = 4;
    private const int TierFrames = 100;
    private const float OpeningSeconds = 3;

    /// <summary>Seconds between two of a tier: A is the leap and the charge, B the barrage and the ground shock.</summary>
    public float cdATime, cdBTime;

    /// <summary>Seconds between a summon and a rotating volley, which take turns.</summary>
    public float cdSummonTime;

    /// <summary>The rest that every special leaves before most others.</summary>
    public float nextActionCooldown;

    public float cooldownA, cooldownB, cooldownSummon, cooldownRotation, nextActionTime;

    public enum INTENT
    {
        SHOOT, WHIRL, ROTATIONSHOOT, LEAP, CHARGE, GROUNDSHOCK, BARRAGE, SUMMON, GAINDISTANCE, GAINMIDDISTANCE, CLOSEDISTANCE,
    }

    protected override bool Busy =>
        shooting || whirling || rotShooting || leaping || callingAid || charging || groundShocking || barraging;

    protected override bool GivesTheDeadRoom => false;

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, startShootingTrigger, stopShootingTrigger, startRotShootingTrigger, stopRotShootingTrigger,
            startLeapTrigger, leapTrigger, summonTrigger, summonEndTrigger, chargeStartTrigger, groundShockStartTrigger,
            barragePrepareTrigger, barrageShotTrigger, barrageEndTrigger);
    }

    protected override void SetUp()
    {
        Plan(INTENT.SHOOT, 10, 100);
        groundShockSlider.Owner.SetActive(false);
        (cooldownA, cooldownB) = (Clock.Now + cdATime, Clock.Now + cdBTime);
        (cooldownSummon, cooldownRotation) = (Clock.Now + cdSummonTime, Clock.Now + 2 * cdSummonTime);
        nextActionTime = Clock.Now + OpeningSeconds;
        LookAtDirImmediatly(DIRECTION.Left);
    }

    protected override void ChooseIntent()
    {
        if (DueTier() is { } special)
        {
            (currentIntent, changeIntentCount) = (special, TierFrames);
            return;
        }

        var roll = Roll();
        var intent = roll switch
        {
            <= 40 => INTENT.SHOOT,
            <= 80 => INTENT.WHIRL,
            <= 85 => INTENT.GAINDISTANCE,
            <= 90 => INTENT.GAINMIDDISTANCE,
            _ => INTENT.CLOSEDISTANCE,
        };
        Plan(intent, 10, roll <= 80 ? 20 : 30);
    }

    protected override void FollowIntent()
    {
        if (StartIntendedSpecial())
        {
            Plan(currentIntent == INTENT.WHIRL ? INTENT.GAINMIDDISTANCE : INTENT.CLOSEDISTANCE, 20, 100);
            return;
        }

        switch (currentIntent)
        {
            case INTENT.ROTATIONSHOOT:
                Ready();
                break;
            case INTENT.SHOOT or INTENT.GAINMIDDISTANCE:
                KeepDistance(midRangeDistance, alignZ: currentIntent == INTENT.SHOOT);
                break;
            case INTENT.LEAP or INTENT.BARRAGE or INTENT.GAINDISTANCE:
                KeepDistance(farRangeDistance);
                break;
            default:
                WalkTo(closeRangeDistance, 0);
                break;
        }
    }

    /// <summary>
    /// Death has stopped the routines. The charge's sounds go quiet; and a dead robot leaves no shot, shock or volley marked
    /// on the floor, nor a safe zone lit, where its last special had them.
    /// </summary>
    protected override void DeathCheck()
    {
        if (charging)
        {
            CutThrusters();
        }

        SilenceCannon();
        CallOffShock();
        EndVolley();
        LowerShield();
    }

    private static INTENT Either(INTENT heads, INTENT tails) => Dice.Fraction < 0.5f ? heads : tails;

    private INTENT? DueTier() =>
        IsDue(cooldownSummon) ? INTENT.SUMMON
        : IsDue(cooldownRotation) ? INTENT.ROTATIONSHOOT
        : IsDue(cooldownB) ? Either(INTENT.BARRAGE, INTENT.GROUNDSHOCK)
        : IsDue(cooldownA) ? Either(INTENT.LEAP, INTENT.CHARGE)
        : null;

    private bool StartIntendedSpecial()
    {
        var rested = IsDue(nextActionTime);
        Action? special = currentIntent switch
        {
            INTENT.SHOOT when rested && IsAligned => CallShooting,
            INTENT.WHIRL when range == RANGE.CLOSERANGE || (rested && range == RANGE.ATTACKRANGE) => CallWhirl,
            INTENT.ROTATIONSHOOT when rested => CallRotationShooting,
            INTENT.LEAP when rested => CallLeap,
            INTENT.CHARGE when rested => CallCharge,
            INTENT.BARRAGE when rested => CallBarrage,
            INTENT.GROUNDSHOCK => CallGroundShock,
            INTENT.SUMMON => CallAid,
            _ => null,
        };
        special?.Invoke();
        return special is not null;
    }

    private void StartOnce(ref bool running, IEnumerable<Wait> special)
    {
        if (!running)
        {
            running = true;
            Run(special);
        }
    }

    private void Finish(ref bool running)
    {
        nextActionTime = Clock.Now + nextActionCooldown;
        running = false;
    }
}
