namespace Scuffle.Game.Bosses;

// Her shuffle: where it may go, and the leap and the strike that end it.
public sealed partial class KnifeAI
{
    private static readonly Vector2 HopReach = new(2);

    /// <summary>Measures the floor from the walls as she appears, so that she suits any room.</summary>
    public bool getBoundsDinamically;

    /// <summary>Keeps the hops within <see cref="distanceFromCenter"/> cells of the middle of the screen.</summary>
    public bool shuffleAroundCenter;
    public Vector2 distanceFromCenter;
    public TrailVisual trailFX = null!;

    public DamageObject shuffleAttack = new();
    public float shuffleAttackWindUpTime;

    protected override float JumpHeight => 3.5f;

    public override void SetUpShuffleGrid()
    {
        if (getBoundsDinamically)
        {
            GetNewBounds();
        }

        base.SetUpShuffleGrid();
    }

    public void GetNewBounds()
    {
        // She may still be outside the room, about to walk in; the fighter is always inside it.
        var from = (World.FindWithTag("Player") ?? Owner).Position + Vector3.UnitY;
        MeasureRoom(from, LayerMask.Of("Environment", "Barrier"), ref minBounds, ref maxBounds);
    }

    public override Vector3 GetNewShufflePosition()
    {
        if (!shuffleAroundCenter)
        {
            return DrawHop(gridPositions, HopReach);
        }

        var middle = new Vector2((Camera.Main?.Owner ?? Owner).Position.X, (minBounds.Y + maxBounds.Y) / 2);
        return GetNewShufflePosition(middle, (int)distanceFromCenter.X, (int)distanceFromCenter.Y);
    }

    public Vector3 GetNewShufflePosition(Vector2 center, int distanceX, int distanceY) =>
        DrawHop(gridPositions.Around(center, distanceX, distanceY), HopReach);

    public Vector3 GetNewShufflePosition(SceneObject centerTransform, int distanceX, int distanceY) =>
        GetNewShufflePosition(OnFloor(centerTransform.Position), distanceX, distanceY);

    public override void StopShuffle()
    {
        base.StopShuffle();
        trailFX.emitting = false;
    }

    protected override float BeginHops(bool firstIsLong)
    {
        var pace = firstIsLong ? 1.4f : 1;
        shuffleFX.PlayAll();
        trailFX.emitting = true;
        animator.SetAnimSpeed(pace * shuffleSpeed);
        ResetTriggers("Idle");
        return pace;
    }

    protected override IEnumerable<Wait> FinishShuffle()
    {
        TakeStance("Jump");
        shuffleFX.StopAll();
        foreach (var wait in LeapTo(GetNewShufflePosition(target.Live() ?? Owner, 2, 0)))
        {
            yield return wait;
        }

        animator.SetAnimSpeed(1);
        TakeStance("Kneel");
        yield return Wait.Seconds(shuffleAttackWindUpTime);

        StopShuffle();
        GlobalAudioPlayer.PlaySFXAtPosition("TornadoWhoosh2", Position);
        AttackWith(shuffleAttack);
    }

    /// <summary>A backward somersault: she turns to the fighter only as she comes down.</summary>
    private IEnumerable<Wait> LeapTo(Vector3 landing)
    {
        var length = FloorDistanceTo(landing);
        var pace = Math.Clamp(length / 2.5f, 0.15f, 2.5f);
        var headway = new Headway(pace / 30);
        for (var left = length; left > pace / 20 && !headway.IsStuck; headway.Note(left))
        {
            WalkTo(landing, lookTarget: MathF.Abs(landing.X - Position.X) > stepDistance.X / 2 ? 3 : 2, speedMultiplier: pace);
            left = FloorDistanceTo(landing);
            InterpolateHeight(left, length, landing.Y);
            yield return Wait.PhysicsStep;
        }

        Owner.Position = landing;
        LookAtTargetImmediatly(target);
    }
}
