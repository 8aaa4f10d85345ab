namespace Scuffle.Tools;

// What the bosses teach, beyond breaking their weak points.
public sealed partial class Brawler
{
    private const float WardRadius = 2.6f;
    private const float JumpKickRange = 3.4f;

    private bool UseOpening() => skill.SeeksOpenings && (KeepOffWard() || BreakWaterspout());

    private bool KeepOffWard()
    {
        var isTempted = seen.Wards.Exists(ward => Vector2.Distance(ward, Me) < WardRadius);
        return isTempted && !IsMarked(Me) && (AnswerThreat() || Crowd == 0);
    }

    /// <summary>Only a heavy blow gets through the spout: the lunge if it is ready, and otherwise a jump kick.</summary>
    private bool BreakWaterspout()
    {
        if (seen.Waterspout is not { } spout)
        {
            return false;
        }

        var way = spout.At - Me;
        if (fighter.GetPlayerMovement().jumpInProgress)
        {
            hands.Steer(way);
            hands.Press(Hands.Kick);
        }
        else if (MathF.Abs(way.X) > JumpKickRange || MathF.Abs(way.Y) > 1f || !Faces(spout.At))
        {
            hands.Steer(way);
        }
        else
        {
            hands.Steer(way);
            hands.Press(fighter.techCD[0] == 0f ? Key.Q : Hands.Jump);
        }

        return true;
    }
}
