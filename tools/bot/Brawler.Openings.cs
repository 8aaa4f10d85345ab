namespace Scuffle.Tools;

// What the bosses teach, beyond breaking their weak points.
public sealed partial class Brawler
{
    private const float WardRadius = 2.6f;
    private const float JumpKickRange = 3.4f;
    private const float ShadowInReach = 6f;

    private bool UseOpening() => skill.SeeksOpenings && (KeepOffWard() || BreakWaterspout() || RunDownShadow());

    private bool KeepOffWard()
    {
        var isTempted = seen.Wards.Exists(ward => Vector2.Distance(ward, Me) < WardRadius);
        return isTempted && !IsMarked(Me) && (AnswerThreat() || Crowd == 0);
    }

    /// <summary>It stands in a marked lane, but the mark goes out with it.</summary>
    private bool RunDownShadow()
    {
        if (seen.Shadow is not { } shadow || Vector2.Distance(shadow.At, Me) > ShadowInReach)
        {
            return false;
        }

        if (IsInReach(shadow.At, shadow.Radius))
        {
            return Attack(shadow, Hands.Punch);
        }

        hands.Steer(shadow.At - Me, run: true);
        return true;
    }

    /// <summary>Only a heavy blow gets through the spout: the lunge if it is ready, and otherwise a jump kick.</summary>
    private bool BreakWaterspout()
    {
        if (seen.Waterspout is not { } spout)
        {
            return false;
        }

        var way = spout.At - Me;
        hands.Steer(way);
        if (fighter.GetPlayerMovement().jumpInProgress)
        {
            hands.Press(Hands.Kick);
        }
        else if (MathF.Abs(way.X) < JumpKickRange && MathF.Abs(way.Y) < 1f && Faces(spout.At))
        {
            hands.Press(fighter.techCD[0] == 0f ? Key.Q : Hands.Jump);
        }

        return true;
    }
}
