/*
 * Chooses the hacker's intents and launches the matching special, or keeps her away from the
 * fighter. ChooseIntent weighs a roll against the cool-downs, and FollowIntent carries the plan
 * out over repeated calls. Specials go through Launch, which starts the routine and at once plans
 * a retreat. Being hit cancels a shot or zone, while a knock-down cancels the blast and teleport
 * as well.
 */
namespace Scuffle.Game.Bosses;

/// <summary>The hacker: she fights through her drone, slips away as a hologram, and shelters under a brittle dome.</summary>
public sealed partial class HackerAI : BossMind<HackerAI.INTENT>
{
    private const int ShieldedLevel = 3;

    /// <summary>Decision frames for which she backs away before she shoots regardless.</summary>
    private const int DistancingFrames = 20;

    public string bubbleGumPopTrigger = "", bubbleGumForceStopTrigger = "";
    public SpecialParticleFX bubbleGumPopFX = null!;

    public int shootDistancingTimeoutCount;

    public enum INTENT { ATTACK, SHOOT, BLAST, ENTERZONE, TELEPORT, GETAWAY }

    protected override bool Busy => shooting || blasting || zoning || teleporting;

    public void PopGum()
    {
        // The opposite trigger is cleared first, so that one still pending cannot undo this one
        // afterwards; StopGum does the same the other way round.
        ResetTriggers(bubbleGumForceStopTrigger);
        animator.SetAnimatorTrigger(bubbleGumPopTrigger);
        bubbleGumPopFX.PlayEffect();
    }

    public void StopGum()
    {
        ResetTriggers(bubbleGumPopTrigger);
        animator.SetAnimatorTrigger(bubbleGumForceStopTrigger);
        bubbleGumPopFX.StopEffect();
    }

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, bubbleGumPopTrigger, bubbleGumForceStopTrigger, shootTrigger, zoneTrigger, teleportTrigger);
    }

    protected override void SetUp()
    {
        rendMat = mesh.Material;
        // Cloned before any fade has touched the material, because Solidify restores her from it.
        originalMaterial = rendMat.Clone();
        GetAway(10, 30);
        (shootCDTime, blastCDTime, zoneCDTime) = (FirstDue(shootCD), FirstDue(blastCD), FirstDue(zoneCD));
        GetNewBounds();

        // Between half and all of the cool-down: 10 seconds gives a first use after 5 to 10. The
        // teleport gets no such wait here.
        static float FirstDue(float coolDown) => Clock.Now + coolDown * Dice.Range(0.5f, 1f);
    }

    protected override void OnStart()
    {
        base.OnStart();
        SummonDrone();
    }

    protected override void ChooseIntent()
    {
        // Guards make the order matter. A 45 is a blast if due, else a teleport if due, else a
        // retreat; a 35 tries the teleport first and then the shot.
        switch (Roll())
        {
            case > 40 and <= 50 when IsDue(blastCDTime):
                Plan(INTENT.BLAST, 10, 20);
                break;
            case > 30 and <= 50 when IsDue(teleportCDTime):
                Plan(INTENT.TELEPORT, 10, 20);
                break;
            case <= 40 when IsDue(shootCDTime):
                Plan(INTENT.SHOOT, 50, 100);
                shootDistancingTimeoutCount = DistancingFrames;
                break;
            case > 50 and <= 80:
                Plan(INTENT.ATTACK, 10, 20);
                break;
            case > 80 and <= 90 when IsDue(zoneCDTime):
                Plan(INTENT.ENTERZONE, 10, 20);
                break;
            default:
                GetAway(20, 40);
                break;
        }
    }

    protected override void FollowIntent()
    {
        switch (currentIntent)
        {
            // Each call that finds the fighter near uses up one of the frames. Once she is far
            // enough away, the next case shoots without waiting for the rest.
            case INTENT.SHOOT when IsNear && shootDistancingTimeoutCount > 0:
                WalkTo(farRangeDistance, 0);
                shootDistancingTimeoutCount--;
                break;
            case INTENT.SHOOT:
                // The count reaches zero only if backing off did not shake the fighter; then she
                // teleports if she can, and shoots if not.
                Launch(shootDistancingTimeoutCount <= 0 && IsDue(teleportCDTime) ? CallTeleport : CallShoot);
                break;
            case INTENT.BLAST:
                Launch(range == RANGE.ATTACKRANGE ? CallBlast : CallTeleportBlast);
                break;
            case INTENT.ENTERZONE:
                Launch(CallZone);
                break;
            case INTENT.TELEPORT:
                // While the fighter is not near she just walks off, and the intent stays in place.
                Retreat(0, teleport: IsNear);
                break;
            case INTENT.GETAWAY:
                Retreat(RangeMarging, teleport: IsNear && IsCornered && IsDue(teleportCDTime));
                break;
            case INTENT.ATTACK when CloseInToStrike():
                ATTACK(0);
                // The drone rams along with her own blow, unless it is busy.
                drone.Live()?.MeleeAttackTarget(AimPoint, 0);
                GetAway(30, 100);
                break;
        }
    }

    protected override void HitTakenCheck()
    {
        StopGum();
        // This and the next test must come before the cancels, which lower the flags they read.
        if (zoning)
        {
            drone.followTarget = DroneAI.DroneFollowTarget.Master;
        }

        if (shooting || zoning)
        {
            GetAway(20, 40);
        }

        CancelShot();
        CancelZone();
    }

    protected override void KnockDownCheck()
    {
        StopGum();
        CancelShot();
        CancelBlast();
        CancelTeleport();
        CancelZone();
    }

    private void GetAway(int least, int below) => Plan(INTENT.GETAWAY, least, below);

    private void Launch(Action special)
    {
        // The plan follows the call at once, so the same intent is not launched a second time.
        special();
        GetAway(10, 20);
    }

    private void Retreat(float margin, bool teleport)
    {
        WalkTo(farRangeDistance, margin);
        if (teleport)
        {
            Launch(CallTeleport);
        }
    }

    private void MaybePopGum(float chance)
    {
        if (Dice.Fraction < chance)
        {
            PopGum();
        }
    }
}
