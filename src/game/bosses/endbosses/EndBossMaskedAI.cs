/*
 * Picks and carries out the masked boss's moves, using regular or charged attack records depending
 * on overcharged. ChooseIntent rolls an intent, Adopt turns it into a plan, and FollowIntent acts
 * on it and then plans a retreat. StartUrgent can start the special slam or the overcharge apart
 * from that roll. A regular chain arms attackFollowUpOn, which HitPlayer spends on a chance of one
 * more special.
 */
namespace Scuffle.Game.Bosses;

/// <summary>The masked boss. Beaten to half health he overcharges: he refills it, and fights on with stronger moves.</summary>
public sealed partial class EndBossMaskedAI : EndBossAI<EndBossMaskedAI.INTENT>
{
    /// <summary>
    /// Chain numbers for ATTACK; FollowIntent picks from this list, or from the next one once he is
    /// overcharged.
    /// </summary>
    public List<int> regularAttacks = [0, 2, 4];
    public List<int> overchargedAttacks = [1, 3, 5];

    public DamageObject jumpKickAttack = new();
    public DamageObject shockwaveAttack = new();
    public DamageObject frontalShockwaveAttack = new();
    public DamageObject slamAttack = new();
    public List<SpecialParticleFX> jumpEffects = [];

    /// <summary>The chain that he is playing may be followed up with a special.</summary>
    public bool attackFollowUpOn;

    private Routine? followUp;

    public enum INTENT { ATTACK0, JUMPKICK, SHOCKWAVE, FRONTSHOCKWAVE, SLAM, GAINDISTANCE, GAINMIDDISTANCE }

    protected override bool Busy => base.Busy || overcharging;

    protected override float StanceArmor => overcharged ? 150 : 60;

    protected override int SlamLevel => AirborneLevel;

    protected override List<SpecialParticleFX> JumpEffects => overcharged ? jumpOverchargeEffects : jumpEffects;

    protected override void SetUp()
    {
        base.SetUp();
        overchargedEffect.SetActive(false);
    }

    protected override DamageObject Played(DamageObject charged) => overcharged ? charged : Regular(charged);

    /// <summary>The regular record sets the pace even once he is overcharged.</summary>
    protected override float HoldSeconds(DamageObject charged) => Regular(charged).duration;

    protected override bool StartUrgent()
    {
        if (overcharged && IsDue(specialSlamCDTime) && CanStartSpecial)
        {
            CallSpecialSlam();
            specialSlamCDTime = Clock.Now + specialSlamCD;
            return true;
        }

        // Read before the flag is cleared below, so the call that starts the overcharge still
        // returns true, as does one that finds him occupied or above half health while it is
        // pending.
        var waiting = readyToOvercharge && !overcharged;
        if (waiting && AtHalfHealth && !IsOccupied)
        {
            CallOvercharge();
            readyToOvercharge = false;
        }

        return waiting;
    }

    protected override void ChooseIntent()
    {
        // Arms are tried in order: 75 gives a shockwave; 85 gives a slam if one is due, otherwise
        // a chain or a retreat.
        var intent = Roll() switch
        {
            < 60 => INTENT.ATTACK0,
            < 70 => INTENT.JUMPKICK,
            < 80 => PrefersFrontalWave ? INTENT.FRONTSHOCKWAVE : INTENT.SHOCKWAVE,
            _ when IsDue(slamCDTime) => INTENT.SLAM,
            _ => Dice.Fraction < 0.5f ? INTENT.ATTACK0 : INTENT.GAINDISTANCE,
        };
        Adopt(intent);
    }

    protected override void FollowIntent()
    {
        switch (currentIntent)
        {
            case INTENT.GAINDISTANCE or INTENT.GAINMIDDISTANCE:
                Pace(INTENT.GAINDISTANCE, INTENT.GAINMIDDISTANCE);
                break;
            case INTENT.ATTACK0 when CloseInToStrike():
                ATTACK(Pick(overcharged ? overchargedAttacks : regularAttacks));
                // With |= an overcharged chain arms nothing, but leaves a flag set earlier as it
                // was.
                attackFollowUpOn |= !overcharged;
                Adopt(INTENT.GAINDISTANCE);
                break;
            // A guard runs only when its own intent matches, so one call makes at most one
            // attempt. If that fails, the intent stands.
            case INTENT.JUMPKICK when Attempt(Special.JumpKick):
            case INTENT.SHOCKWAVE when Attempt(Special.Shockwave):
            case INTENT.FRONTSHOCKWAVE when Attempt(Special.FrontalShockwave):
            case INTENT.SLAM when Attempt(Special.Slam):
                attackFollowUpOn = false;
                Adopt(INTENT.GAINDISTANCE);
                break;
        }
    }

    protected override void HitPlayer()
    {
        // Cleared before the draw, so an armed chain gets a single chance: 0.7 starts the
        // follow-up, 0.5 forfeits it.
        if (attackFollowUpOn && AttackSeqCounter == 0)
        {
            attackFollowUpOn = false;
            if (Dice.Fraction > 0.6f)
            {
                Restart(ref followUp, FollowUpAttack(0.1f));
            }
        }
    }

    protected override void HitTakenCheck()
    {
        if (armor <= 0)
        {
            LockAtHalfHealth();
            InterruptLeaps();
        }
    }

    protected override void KnockDownCheck()
    {
        // Otherwise a follow-up still in its delay would launch a special after he has been
        // knocked down.
        Stop(followUp);
        base.KnockDownCheck();
    }

    private void Adopt(INTENT intent)
    {
        var (least, below) = overcharged && intent == INTENT.GAINDISTANCE ? (10, 15) : (20, 50);
        Plan(intent, least, below);
    }

    /// <summary>
    /// A record that matches none of the three comes out as slamAttack, so a new charged move needs
    /// its own line here.
    /// </summary>
    private DamageObject Regular(DamageObject charged) =>
        charged == jumpKickAttackOvercharged ? jumpKickAttack
        : charged == shockwaveAttackOvercharged ? shockwaveAttack
        : charged == frontalShockwaveAttackOvercharged ? frontalShockwaveAttack
        : slamAttack;

    private IEnumerable<Wait> FollowUpAttack(float delay)
    {
        yield return Wait.Seconds(delay);
        if (Dice.Fraction < 0.5f)
        {
            CallJumpKick();
        }
        else
        {
            CallFrontalShockwave();
        }

        Plan(INTENT.GAINDISTANCE, 20, 100);
    }
}
