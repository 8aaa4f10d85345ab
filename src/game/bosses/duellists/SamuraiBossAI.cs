/*
 * Picks the sword boss's moves and settles which blows break them. StartUrgent puts a due shadow
 * dash ahead of the plan and answers a long stay at the wall; otherwise ChooseIntent rolls an
 * intent and FollowIntent carries it out. OnFrame keeps the wall state that these and StandUpCheck
 * read. The hooks for hits, falls and death call the Interrupt methods, with armor deciding which
 * dashes survive.
 */
namespace Scuffle.Game.Bosses;

/// <summary>
/// The sword boss. He answers a blow on his stance in slow motion, cuts the length of the arena alone or with a shadow, and
/// will not be kept against a wall or on the floor.
/// </summary>
public sealed partial class SamuraiBossAI : Duellist<SamuraiBossAI.INTENT>
{
    private const float WallReach = 2, WallPatience = 3;

    public List<int> attackRangeAttacks = [0, 1, 2];
    public List<int> pinchAttacks = [3];

    public int knockdownCount;
    public bool backToWall;
    /// <summary>
    /// A moment on Clock.Now, or the negative Unarmed while no countdown runs.
    /// </summary>
    public float getOutOfWallTimer = Unarmed;

    public enum INTENT
    {
        ATTACK0, ATTACKCLOSERANGE, ATTACKFADEAWAY, ATTACKPINCH, COUNTER, DASH, CLONEDASH, GAINDISTANCE, GAINMIDDISTANCE,
    }

    protected override bool Busy => base.Busy || cloneDashing;

    /// <summary>
    /// A unit vector along x; it relies on the facing's number being 1 or -1.
    /// </summary>
    private Vector3 Ahead => new((int)currentDirection, 0, 0);

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, "JumpToCenter", "JumpToCenterLand", "JumpToCorner", "JumpToCornerLand");
    }

    protected override void SetUp()
    {
        base.SetUp();
        Plan(INTENT.ATTACK0, 10, 100);
        nextCloneDash = Clock.Now + cloneDashCooldown / 2;
        HideLanes();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (target.Exists() && enableAI)
        {
            backToWall = FindWall(Position, -Ahead, WallReach, out _);
            // Clear of the wall, the timer is disarmed; on first touch it is armed; after that it
            // is left alone. Touching at 10 sets 13, and stepping away and back starts a new
            // count.
            getOutOfWallTimer = !backToWall ? Unarmed : getOutOfWallTimer < 0 ? Clock.Now + WallPatience : getOutOfWallTimer;
        }
    }

    protected override bool StartUrgent()
    {
        if (IsDue(nextCloneDash) && CanStartSpecial)
        {
            CallCloneDash();
            return true;
        }

        if (getOutOfWallTimer >= 0 && IsDue(getOutOfWallTimer))
        {
            EscapeTheWall();
        }

        // EscapeTheWall only walks or plans, so nothing urgent is reported as begun.
        return false;
    }

    protected override void ChooseIntent()
    {
        var roll = Roll();
        // The arms below are tested in order. In the open, 16 to 35 is for the dash, 36 to 70 for
        // ATTACK0 and the rest for retreat. At the wall the dash band runs to 90 and hides the
        // ATTACK0 arm, so a roll of 60 dashes if that is due.
        var dashBand = backToWall ? 90 : 35;
        var (intent, least, below) = roll switch
        {
            <= 15 => IsDue(nextCounterTime) ? (INTENT.COUNTER, 10, 20) : (INTENT.ATTACK0, 5, 15),
            _ when roll <= dashBand => IsDue(nextDashTime) ? (INTENT.DASH, 10, 30) : (INTENT.ATTACK0, 20, 50),
            <= 70 => (INTENT.ATTACK0, 10, 30),
            _ => (INTENT.GAINDISTANCE, 10, 30),
        };
        Plan(intent, least, below);
    }

    protected override void FollowIntent()
    {
        switch (currentIntent)
        {
            case INTENT.ATTACKPINCH when IsOccupied:
                WalkTo(attackRangeDistance, 0);
                break;
            case INTENT.ATTACKPINCH:
                ATTACK(Pick(pinchAttacks));
                Plan(INTENT.GAINDISTANCE, 10, 20);
                break;
            case INTENT.COUNTER:
                if (OfferCounter())
                {
                    Plan(INTENT.GAINDISTANCE, 10, 30);
                }

                break;
            case INTENT.DASH when range != RANGE.ATTACKRANGE && !IsOccupied && IsAligned:
                CallDash();
                Plan(INTENT.GAINDISTANCE, 15, 25);
                break;
            case INTENT.DASH:
                KeepDistance(farRangeDistance, alignZ: true);
                break;
            case INTENT.GAINDISTANCE or INTENT.GAINMIDDISTANCE:
                Pace(INTENT.GAINDISTANCE, INTENT.GAINMIDDISTANCE);
                break;
            // Takes the intents not matched above, ATTACK0 among them. CloseInToStrike is called
            // as a guard, so this case must stay last.
            case var _ when CloseInToStrike():
                ATTACK(Pick(attackRangeAttacks));
                Plan(INTENT.GAINDISTANCE, 20, 100);
                break;
        }
    }

    protected override void HitTakenCheck()
    {
        // A hit ends the counter whatever armor is left; the dashes go on until it is used up.
        InterruptCounter();
        if (armor <= 0)
        {
            InterruptDash();
            InterruptCloneDash();
        }
    }

    protected override void KnockDownCheck()
    {
        InterruptCounter();
        // Armor saves only the lone dash from a knockdown, and such a fall is not counted. A
        // shadow dash ends here even with armor left.
        if (!dashing || armor <= 0)
        {
            InterruptDash();
            InterruptCloneDash();
            knockdownCount++;
        }
    }

    protected override void StandUpCheck()
    {
        // Two counted falls are needed, and CheckAttackHit resets the count in between.
        if (knockdownCount < 2)
        {
            return;
        }

        if (backToWall && Dice.Fraction < 0.7f)
        {
            EndSpecial();
            ATTACK(Pick(pinchAttacks));
        }
        else
        {
            // Taken without asking nextCounterTime, so a running cooldown does not spare the
            // fighter this answer.
            CallCounterStance();
        }

        Plan(INTENT.GAINDISTANCE, 20, 50);
        knockdownCount = 0;
    }

    protected override void CheckAttackHit() => knockdownCount = 0;

    /// <summary>A killing blow leaves his armour whole, and with it a dash that the other hooks would spare.</summary>
    protected override void DeathCheck() => InterruptDash();

    private void EscapeTheWall()
    {
        // The timer is left as it is, so he comes back here at later decisions until he can strike
        // or leaves the wall.
        if (!IsNear || IsOccupied)
        {
            WalkTo(attackRangeDistance, 0);
            return;
        }

        Plan(INTENT.ATTACKPINCH, 50, 100);
        // If he is still at the wall, OnFrame arms it again for another WallPatience seconds.
        getOutOfWallTimer = Unarmed;
    }

    private bool FindWall(Vector3 from, Vector3 way, float reach, out RayHit hit) =>
        Probe.Ray(from, way, reach, CollisionLayer, out hit);
}
