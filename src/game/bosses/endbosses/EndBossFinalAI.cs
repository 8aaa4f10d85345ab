namespace Scuffle.Game.Bosses;

/// <summary>
/// The last boss: the masked boss's charged moves, in three phases. From the second on, steady damage makes him blow up and
/// stand dazed; in the third he calls down the storm, and nothing makes him flinch.
/// </summary>
public sealed partial class EndBossFinalAI : EndBossAI<EndBossFinalAI.INTENT>
{
    public List<int> overchargedAttacks = [0, 1, 2];
    public List<int> p3Attacks = [3, 4];

    public enum INTENT { ATTACK0, JUMPKICK, SHOCKWAVE, FRONTSHOCKWAVE, SLAM, GROUNDSHOCK, GAINDISTANCE, GAINMIDDISTANCE }

    protected override bool Busy => base.Busy || groundShocking || chaseStorming || exploding || stunned || phaseChanging;

    protected override int SlamLevel => 0;

    /// <summary>The cut-scene of phase 3 must end with this, or he stands idle for good.</summary>
    public void EnableAI(bool enable) => enableAI = enable;

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, groundShockStartTrigger, chasingStormStartTrigger, chasingStormEndTrigger,
            explosionStartTrigger, phaseChangeP2Trigger, phaseChangeP3Trigger);
    }

    protected override void SetUp()
    {
        base.SetUp();
        EnterPhase(Phase.P1);
    }

    protected override bool StartUrgent()
    {
        if (phaseChangeReady && currentPhase != Phase.P3)
        {
            phaseChangeReady = false;
            CallNextPhase(phaseChangeReadyNext);
            return true;
        }

        if (stunExplosionReady && currentPhase != Phase.P1)
        {
            stunExplosionReady = false;
            CallExplosion();
            return true;
        }

        return CanStartSpecial && StartTimedSpecial();
    }

    protected override void ChooseIntent()
    {
        var intent = Roll() switch
        {
            < 60 => INTENT.ATTACK0,
            < 70 => INTENT.JUMPKICK,
            < 80 => PrefersFrontalWave ? INTENT.FRONTSHOCKWAVE : INTENT.SHOCKWAVE,
            >= 90 when currentPhase != Phase.P1 && IsDue(groundShockCDTime) => INTENT.GROUNDSHOCK,
            _ when IsDue(slamCDTime) => INTENT.SLAM,
            _ => Dice.Fraction < 0.5f ? INTENT.ATTACK0 : INTENT.GAINDISTANCE,
        };
        Plan(intent, 20, 50);
    }

    protected override void FollowIntent()
    {
        switch (currentIntent)
        {
            case INTENT.GAINDISTANCE or INTENT.GAINMIDDISTANCE:
                Pace(INTENT.GAINDISTANCE, INTENT.GAINMIDDISTANCE);
                break;
            case INTENT.GROUNDSHOCK:
                CallGroundShock();
                Plan(INTENT.GAINDISTANCE, 20, 50);
                break;
            case INTENT.ATTACK0 when Strike():
            case INTENT.JUMPKICK when Attempt(Special.JumpKick):
            case INTENT.SHOCKWAVE when Attempt(Special.Shockwave):
            case INTENT.FRONTSHOCKWAVE when Attempt(Special.FrontalShockwave):
            case INTENT.SLAM when Attempt(Special.Slam):
                Plan(INTENT.GAINDISTANCE, 20, 50);
                break;
        }
    }

    protected override void HitTakenCheck()
    {
        if (armor <= 0 && !infiniteArmor)
        {
            InterruptOnHit();
        }
    }

    protected override void KnockDownCheck()
    {
        base.KnockDownCheck();
        InterruptGroundShock();
    }

    /// <summary>He lies where he fell to the end of the scene, so nothing that he had going may play on over him.</summary>
    protected override void DeathCheck()
    {
        InterruptStorm();
        explosionChargeFx.StopAll();
        phaseChangeP3ChargeFX.StopAll();
        phaseP2Stunned.StopAll();
        phaseP3AuraStunned.StopAll();
        phaseP3Aura.StopAll();
    }

    private void InterruptOnHit()
    {
        InterruptLeaps();
        InterruptGroundShock();
        InterruptStorm();
    }

    /// <summary>In phase 3 the special slam and the storm take turns: each disarms itself and arms the other.</summary>
    private bool StartTimedSpecial()
    {
        switch (currentPhase)
        {
            case Phase.P2 when IsDue(specialSlamCDTime):
                CallSpecialSlam();
                specialSlamCDTime = Clock.Now + specialSlamCD;
                return true;
            case Phase.P3 when specialSlamCDTime > 0 && IsDue(specialSlamCDTime):
                CallSpecialSlam();
                (specialSlamCDTime, chasingStormCDTime) = (Unarmed, Clock.Now + chasingStormCD);
                return true;
            case Phase.P3 when chasingStormCDTime > 0 && IsDue(chasingStormCDTime):
                CallChasingStorm();
                (chasingStormCDTime, specialSlamCDTime) = (Unarmed, Clock.Now + specialSlamCD);
                return true;
            default:
                return false;
        }
    }

    /// <summary>One frame of the melee intent; in phase 3 his blows reach out to close range.</summary>
    private bool Strike()
    {
        var last = currentPhase == Phase.P3;
        var reaches = last && range == RANGE.CLOSERANGE && !cliffSpotted;
        if (reaches)
        {
            Halt();
        }

        var strikes = reaches ? AttackIsDue : CloseInToStrike();
        if (strikes)
        {
            ATTACK(Pick(last ? p3Attacks : overchargedAttacks));
        }

        return strikes;
    }
}
