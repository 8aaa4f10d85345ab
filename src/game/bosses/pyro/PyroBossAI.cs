/*
 * Chooses and carries out the pyro's ordinary moves. OnFrame sees to his fire, the saw effect and
 * the grenade stock, ChooseIntent turns a roll into an intent, and FollowIntent acts on it until
 * an attack or a grenade goes off. BackOff then plans a retreat, during which Withdraw may still
 * strike or throw. fadeAwayEnableTime, set by BackOff, spaces out the attacks made while backing
 * away.
 */
namespace Scuffle.Game.Bosses;

/// <summary>The pyro: a saw up close, grenades from afar, and a flamethrower that bares the tank on his back.</summary>
public sealed partial class PyroBossAI : BossMind<PyroBossAI.INTENT>
{
    private const int FadeAwayChain = 3;

    public int[] attackRangeAttacks = [0, 2];
    public int[] closeRangeAttacks = [1];

    /// <summary>The game time from which he may attack while backing away.</summary>
    public float fadeAwayEnableTime;

    public enum INTENT { ATTACK0, ATTACKCLOSERANGE, ATTACKFADEAWAY, GRENADE, FLAMETHROWER, GAINDISTANCE, GAINMIDDISTANCE }

    protected override bool Busy => flameThrowing || launching || taunting || stunLocked;

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, "PreFlameStart", "FlameStart", "Taunt", "ForceIdle",
            grenadeLaunchTrigger, grenadeLeftTrigger, grenadeRightTrigger);
    }

    protected override void SetUp()
    {
        Plan(INTENT.ATTACK0, 10, 100);
        grenadeStackCount = grenadeMaxStack;
        nextFlamethrowerTime = Clock.Now + flameThrowerReadyDelay;
    }

    protected override void OnFrame()
    {
        // The timer can only put him out: &= does not turn a false onFlames true.
        onFlames &= Clock.Now <= onFlamesEndTime;
        ShowSawing();
        RestockGrenades();
        base.OnFrame();
    }

    protected override void ChooseIntent()
    {
        switch (Roll())
        {
            case <= 20:
                Plan(grenadeStackCount >= 1 ? INTENT.GRENADE : INTENT.ATTACK0, 10, 30);
                break;
            case > 30 and <= 60:
                Plan(INTENT.ATTACKCLOSERANGE, 20, 50);
                break;
            case > 60 and <= 90 when IsDue(fadeAwayEnableTime):
                Plan(INTENT.ATTACKFADEAWAY, 20, 50);
                break;
            // Catches what the cases above let through: rolls of 21 to 30, and 61 to 90 while
            // fadeAwayEnableTime is still ahead. A 25, or a 75 that comes too early, becomes
            // ATTACK0.
            case <= 90:
                Plan(INTENT.ATTACK0, 20, 50);
                break;
            default:
                BackOff(20, 50);
                break;
        }
    }

    protected override void FollowIntent()
    {
        switch (currentIntent)
        {
            case INTENT.ATTACKCLOSERANGE:
                if (LineUp())
                {
                    ATTACK(Pick(closeRangeAttacks));
                    BackOff(20, 50);
                }

                break;
            case INTENT.ATTACKFADEAWAY:
                FadeAway();
                break;
            case INTENT.GRENADE:
                TryGrenade();
                break;
            case INTENT.GAINDISTANCE or INTENT.GAINMIDDISTANCE:
                Withdraw();
                break;
            case var _ when CloseInToStrike():
                ATTACK(Pick(attackRangeAttacks));
                BackOff(10, 30);
                break;
        }
    }

    /// <summary>
    /// The latest call decides fadeAwayEnableTime, whatever it held before. An ordinary attack at
    /// 50 sets it to 52, a FadeAway attack at 50 to 56.
    /// </summary>
    private void BackOff(int least, int below, float fadeAwayIn = 2)
    {
        Plan(INTENT.GAINDISTANCE, least, below);
        fadeAwayEnableTime = Clock.Now + fadeAwayIn;
    }

    /// <summary>True when the fighter is near and straight ahead; otherwise takes a step towards that.</summary>
    private bool LineUp()
    {
        if (IsNear && IsAligned)
        {
            return true;
        }

        KeepDistance(closeRangeDistance, alignZ: true);
        return false;
    }

    private void FadeAway()
    {
        // Until LineUp is true this only moves him; the intent and the enable time stay as they
        // were, so a later call can try again.
        if (LineUp())
        {
            ATTACK(FadeAwayChain);
            BackOff(10, 30, fadeAwayIn: 6);
        }
    }

    /// <summary>
    /// The stock is not checked here; ChooseIntent and Withdraw do that before they turn to
    /// grenades.
    /// </summary>
    private void TryGrenade()
    {
        // Too close to throw: he steps back and keeps his intent, so a later call can launch.
        if (range == RANGE.ATTACKRANGE)
        {
            KeepDistance(closeRangeDistance);
            return;
        }

        CallGrenade();
        BackOff(10, 30);
    }

    /// <summary>Paces at a distance, scorching a fighter who follows and shelling one who does not.</summary>
    private void Withdraw()
    {
        // Read before Pace, which is handed both intents and could change the current one.
        var gotAway = currentIntent == INTENT.GAINDISTANCE && range == RANGE.FARRANGE;
        Pace(INTENT.GAINDISTANCE, INTENT.GAINMIDDISTANCE);
        if (IsNear && IsDue(fadeAwayEnableTime) && Dice.Fraction <= 0.8f)
        {
            FadeAway();
        }
        else if (gotAway && grenadeStackCount >= 1 && Dice.Fraction <= 0.5f)
        {
            TryGrenade();
        }
    }
}
