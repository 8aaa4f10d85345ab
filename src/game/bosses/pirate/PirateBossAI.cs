/*
 * Decides what the pirate does between her set pieces. ChooseIntent turns a roll into an intent
 * and FollowIntent acts on it, closing in or lining up until she can strike and then backing away.
 * A DODGE intent makes WantsToShuffle true, and BeginHops, ShowHop and FinishShuffle shape the
 * hops. Dodges come from a small stock that ChooseIntent spends and OnFrame refills, the two
 * sharing shuffleStackCount and nextShuffleStackTime.
 */
namespace Scuffle.Game.Bosses;

/// <summary>The pirate: a fencer who lunges and dodges, and takes turns at a waterspout and a broadside from her ship.</summary>
public sealed partial class PirateBossAI : ShufflingMind<PirateBossAI.INTENT>
{
    private const int MostDodges = 2;
    /// <summary>
    /// The chain number kept for the lunge. It is also the exclusive upper bound of the ordinary
    /// draw, which therefore yields 0, 1 or 2.
    /// </summary>
    private const int LungeChain = 3;

    /// <summary>The longest hop, in cells along the stage and in depth.</summary>
    public Vector2 maxStepsPerMove;
    [NamesSound] public string shuffleSFX = "";

    /// <summary>Dodges in hand, and the game time at which a spent one returns.</summary>
    public int shuffleStackCount = MostDodges;
    public float nextShuffleStackTime;

    public enum INTENT { ATTACK0, ATTACKLUNGE, DODGE, WATERSPOUT, GAINDISTANCE, GAINMIDDISTANCE }

    protected override bool Busy => shuffling || barraging;

    protected override bool WantsToShuffle => currentIntent == INTENT.DODGE;

    public override Vector3 GetNewShufflePosition() => DrawHop(gridPositions, maxStepsPerMove);

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, "Shuffle", "LeapBarrage", "EndLeap", "Barrage");
    }

    protected override void SetUp()
    {
        Plan(INTENT.ATTACK0, 10, 100);
        SetUpShuffleGrid();
        // Arms the waterspout and disarms the broadside, so the waterspout comes first.
        SetNextWaterspoutTime();
        // A hop limit below one cell is raised to one: (0, 3) becomes (1, 3).
        maxStepsPerMove = Vector2.Max(maxStepsPerMove, Vector2.One);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (shuffleStackCount < MostDodges && IsDue(nextShuffleStackTime))
        {
            shuffleStackCount++;
            nextShuffleStackTime = Clock.Now + shuffleCD;
        }
    }

    protected override void ChooseIntent()
    {
        switch (Roll())
        {
            case <= 70:
                Plan(INTENT.ATTACK0, 20, 50);
                break;
            case <= 85:
                Plan(INTENT.ATTACKLUNGE, 60, 100);
                break;
            case var _ when shuffleStackCount == 0:
                (currentIntent, changeIntentCount) = (INTENT.ATTACK0, 0);
                break;
            default:
                shuffleStackCount--;
                // A wait already running is kept; one that has run out is restarted, or the dodge
                // would return on the next frame. With shuffleCD at 6, dodges spent at 100 and 103
                // return at 106 and 112.
                nextShuffleStackTime = IsDue(nextShuffleStackTime) ? Clock.Now + shuffleCD : nextShuffleStackTime;
                (currentIntent, changeIntentCount) = (INTENT.DODGE, 10);
                break;
        }
    }

    protected override void FollowIntent()
    {
        switch (currentIntent)
        {
            case INTENT.ATTACKLUNGE when IsAligned:
                StrikeAndRetreat(LungeChain);
                break;
            case INTENT.ATTACKLUNGE:
                KeepDistance(farRangeDistance, alignZ: true);
                break;
            case INTENT.GAINDISTANCE or INTENT.GAINMIDDISTANCE:
                Pace(INTENT.GAINDISTANCE, INTENT.GAINMIDDISTANCE);
                break;
            // CloseInToStrike is a guard here, so it is called only for intents that no case above
            // has taken.
            case var _ when CloseInToStrike():
                StrikeAndRetreat(Dice.Range(0, LungeChain));
                break;
        }
    }

    protected override float BeginHops(bool firstIsLong)
    {
        animator.SetAnimSpeed(1.6f);
        ResetTriggers("Idle");
        animator.SetAnimatorTrigger("Shuffle");
        return firstIsLong ? 1.5f : 0.5f;
    }

    protected override void BeginHop() => GlobalAudioPlayer.PlaySFXAtPosition(shuffleSFX, Position);

    /// <summary>The first effect goes with hops towards the fighter's side, the second with hops away.</summary>
    protected override void ShowHop(Vector3 cell)
    {
        // With the cell 2 to her left and the fighter 5 to her left, both signs agree and effect 0
        // is wanted; 1 - wanted then picks the other one to stop. An effect already playing is not
        // restarted on each hop.
        var wanted = Maths.Sign(cell.X - Position.X) == Maths.Sign(distanceToTarget.X) ? 0 : 1;
        if (!shuffleFX[wanted].isPlaying())
        {
            shuffleFX[1 - wanted].StopEffect();
            shuffleFX[wanted].PlayEffect();
        }
    }

    protected override IEnumerable<Wait> FinishShuffle()
    {
        animator.SetAnimatorTrigger("Idle");
        if (AtHalfHealth && Dice.Fraction <= 0.2f)
        {
            Plan(INTENT.ATTACKLUNGE, 60, 100);
        }

        StopShuffle();
        yield break;
    }

    protected override void HitTakenCheck()
    {
        if (shuffling)
        {
            StopShuffle();
            StopLastAttackFX();
        }
    }

    private void StrikeAndRetreat(int chain)
    {
        ATTACK(chain);
        Plan(INTENT.GAINDISTANCE, 20, 100);
    }
}
