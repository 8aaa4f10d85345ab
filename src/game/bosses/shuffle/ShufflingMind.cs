namespace Scuffle.Game.Bosses;

/// <summary>A fighter who dodges by hopping between the cells of a <see cref="ShuffleGrid"/>, and leaps in arcs.</summary>
public abstract class ShufflingMind<TIntent> : BossMind<TIntent>
    where TIntent : struct, Enum
{
    /// <summary>A hop or a leap is snapped to its end from this many metres away.</summary>
    protected const float SnapDistance = 1;

    /// <summary>Corners of the floor and the spacing of its cells, as world x and depth.</summary>
    public Vector2 minBounds, maxBounds, stepDistance = Vector2.One;

    /// <summary>The pace of a hop against the walk.</summary>
    public float shuffleSpeed = 1;
    public float shuffleCD;
    public int shuffleInvulnLevel;
    public List<SpecialParticleFX> shuffleFX = [];

    public bool shuffling;

    protected ShuffleGrid gridPositions;

    private Routine? shuffleRoutine;

    protected abstract float JumpHeight { get; }

    /// <summary>The current intent is to shuffle, and nothing speaks against it.</summary>
    protected abstract bool WantsToShuffle { get; }

    public virtual void SetUpShuffleGrid() => gridPositions = ShuffleGrid.Between(minBounds, maxBounds, stepDistance);

    public abstract Vector3 GetNewShufflePosition();

    public void CallShuffle()
    {
        if (!shuffling)
        {
            shuffleRoutine = Run(ShuffleAround());
        }
    }

    public virtual void StopShuffle()
    {
        Stop(shuffleRoutine);
        shuffleFX.StopAll();
        invulnerabilityLevel = 0;
        animator.SetAnimSpeed(1);
        shuffling = false;
    }

    /// <summary>Sets a jump's height, with <paramref name="dist"/> of <paramref name="maxDist"/> metres to go.</summary>
    public void InterpolateHeight(float dist, float maxDist, float baseHeight) =>
        Owner.Position = Position with { Y = baseHeight + Maths.Lerp(0, JumpHeight, LiftByDistance(dist, maxDist)) };

    protected static Vector2 OnFloor(Vector3 point) => new(point.X, point.Z);

    protected float FloorDistanceTo(Vector3 point) => OnFloor(point - Position).Length();

    protected Vector3 DrawHop(ShuffleGrid grid, Vector2 reach)
    {
        var cell = grid.DrawHop(OnFloor(Position), OnFloor(FighterPosition), reach);
        return new Vector3(cell.X, Position.Y, cell.Y);
    }

    /// <summary>Starts the clip and the effects, and gives the pace of the first hop.</summary>
    protected abstract float BeginHops(bool firstIsLong);

    protected virtual void BeginHop()
    {
    }

    /// <summary>Called on every physics step of a hop.</summary>
    protected virtual void ShowHop(Vector3 cell)
    {
    }

    /// <summary>What follows the hops; it ends with <see cref="StopShuffle"/>.</summary>
    protected abstract IEnumerable<Wait> FinishShuffle();

    protected override void Act()
    {
        if (WantsToShuffle && !IsOccupied)
        {
            CallShuffle();
            changeIntentCount = 0;
        }
        else
        {
            AIMovement();
        }
    }

    protected override void DeathCheck() => StopShuffle();

    private IEnumerable<Wait> ShuffleAround()
    {
        shuffling = true;
        ForceStopMovement();
        invulnerabilityLevel = shuffleInvulnLevel;
        var hops = Dice.Fraction switch { <= 0.6f => 4, <= 0.9f => 6, _ => 10 };
        yield return Wait.Seconds(0.2f);

        for (var hop = 0; hop < hops && target.Exists(); hop++)
        {
            var cell = GetNewShufflePosition();
            var length = FloorDistanceTo(cell);
            var pace = hop == 0 ? BeginHops(length > 2) : length > 8 ? 1.4f : 1;
            BeginHop();
            var headway = new Headway(0.02f);
            do
            {
                if (enemyState is UNITSTATE.DEATH or UNITSTATE.KNOCKDOWN or UNITSTATE.KNOCKDOWNGROUNDED)
                {
                    StopShuffle();
                    yield break;
                }

                ShowHop(cell);
                WalkTo(cell, lookTarget: 2, speedMultiplier: shuffleSpeed * pace);
                yield return Wait.PhysicsStep;
                headway.Note(FloorDistanceTo(cell));
            }
            while (FloorDistanceTo(cell) > SnapDistance && !headway.IsStuck);

            Owner.Position = cell;
        }

        ForceStopMovement();
        foreach (var wait in FinishShuffle())
        {
            yield return wait;
        }
    }
}
