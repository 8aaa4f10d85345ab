namespace Scuffle.Game.Bosses;

/// <summary>The knife fighter: cuts and backs off, and at times dances out of reach to come down beside the fighter.</summary>
public sealed partial class KnifeAI : ShufflingMind<KnifeAI.INTENT>
{
    /// <summary>The game time from which a shuffle may be rolled.</summary>
    public float shuffleCDTime;

    public enum INTENT { ATTACK0, ATTACK1, SHUFFLE, LUNGE, GETAWAY }

    protected override bool Busy => shuffling;

    protected override bool WantsToShuffle => currentIntent == INTENT.SHUFFLE && !TargetIsDown;

    public override void Check(Problems problems)
    {
        base.Check(problems);
        ExpectTriggers(problems, "Jump", "Kneel");
    }

    protected override void SetUp()
    {
        Plan(INTENT.ATTACK0, 10, 100);
        SetUpShuffleGrid();
        trailFX.emitting = false;
    }

    protected override void ChooseIntent()
    {
        switch (Roll())
        {
            case <= 20 when IsDue(shuffleCDTime):
                shuffleCDTime = Clock.Now + shuffleCD;
                Plan(INTENT.SHUFFLE, 20, 40);
                break;
            case <= 20:
                Plan(INTENT.ATTACK0, 20, 40);
                break;
            case var roll:
                Plan(roll <= 60 ? INTENT.ATTACK1 : INTENT.ATTACK0, 20, 100);
                break;
        }
    }

    protected override void FollowIntent()
    {
        if (currentIntent == INTENT.GETAWAY)
        {
            Retreat();
        }
        else if (CloseInToStrike())
        {
            ATTACK(currentIntent switch { INTENT.ATTACK0 => 0, INTENT.ATTACK1 => 1, _ => Dice.Range(0, 2) });
            Plan(INTENT.GETAWAY, 30, 100);
        }
    }

    /// <summary>Backs away, jabbing at a fighter who keeps up.</summary>
    private void Retreat()
    {
        KeepDistance(farRangeDistance);
        if (range == RANGE.ATTACKRANGE && AttackIsDue)
        {
            ATTACK(0);
            Plan(INTENT.GETAWAY, 10, 20);
        }
    }
}
