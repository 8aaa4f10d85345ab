/*
 * Moves the bot about: WalkTo steers towards a goal around marked ground, Forage picks errands,
 * and MoveOn heads for the next fight when nothing else applies. NoteHeadway runs after each turn
 * and counts frames of fruitless walking; GetUnstuck reads that count on the next turn and starts
 * a detour. The errand and the places given up are remembered from frame to frame.
 */
namespace Scuffle.Tools;

// Getting about: to things worth having, round obstacles, and on to the next fight.
public sealed partial class Brawler
{
    private const int FramesToNoticeAWall = 40;
    private const float RunningDistance = 3.5f;

    private readonly List<Vector2> outOfReach = [];
    private Vector2 lastHeadwayAt;
    private int framesWithoutHeadway;
    /// <summary>
    /// Steer this way until the given frame; a past frame means no detour.
    /// </summary>
    private (Vector2 Way, int Until) detour;
    /// <summary>
    /// The thing now being fetched and the frame on which it became the goal; food, weapons and
    /// props share it.
    /// </summary>
    private (Vector2 Goal, int Since) errand;

    private void WalkTo(Vector2 goal)
    {
        var way = goal - Me;
        var isAboutToStepIn = IsMarked(Me + Maths.ClampLength(way, 0.6f));
        if (!isAboutToStepIn)
        {
            hands.Steer(way, run: MathF.Abs(way.X) > RunningDistance);
        }
        else if (FindLanePast(Me.X + Maths.Sign(way.X)) is { } lane)
        {
            // Shifts in depth alone until within 0.15 of the clear lane, then goes forward along
            // it. When no lane is found nothing is steered, and the bot waits for the marks to go.
            hands.Steer(new Vector2(MathF.Abs(lane - Me.Y) < 0.15f ? way.X : 0f, lane - Me.Y));
        }
    }

    private float? FindLanePast(float x)
    {
        // The shift runs 0, 0.3, -0.3, 0.6, -0.6 and so on, so the smallest change of depth wins.
        for (var shift = 0f; shift < 2f * LaneEdge; shift = shift > 0f ? -shift : 0.3f - shift)
        {
            if (MathF.Abs(Me.Y + shift) <= LaneEdge && !IsMarked(new Vector2(x, Me.Y + shift)))
            {
                return Me.Y + shift;
            }
        }

        return null;
    }

    private bool Forage()
    {
        var isQuiet = seen.Enemies.Count == 0;
        // Food is fetched in the middle of a fight only below half health.
        if ((isQuiet || Health < 0.5f) && Fetch(seen.Food))
        {
            return true;
        }

        if (fighter.GetCurrentWeapon() == null && Crowd == 0 && Fetch(seen.Weapons))
        {
            _ = fighter.itemInRange.Exists() && hands.Press(Hands.Punch);
            return true;
        }

        return isQuiet && Nearest(seen.Props) is { } prop && IsWorthTheWalk(prop.At) && Attack(prop);
    }

    private bool Fetch(List<Vector2> things)
    {
        // The count must be tested first, since MinBy throws on an empty list of vectors.
        if (things.Count == 0 || things.MinBy(thing => Vector2.Distance(thing, Me)) is var nearest && !IsWorthTheWalk(nearest))
        {
            return false;
        }

        WalkTo(nearest);
        return true;
    }

    // What cannot be had within a few seconds lies behind a wall or in a fire, and is given up for good.
    private bool IsWorthTheWalk(Vector2 goal)
    {
        // A goal that moved less than 1 m is the same errand and keeps its clock; any other starts
        // anew. After 7 seconds the place is listed, and from the next call things within 0.5 m of
        // it are refused.
        errand = Vector2.Distance(errand.Goal, goal) < 1f ? errand : (goal, Clock.Frame);
        var isGivenUp = outOfReach.Exists(earlier => Vector2.Distance(earlier, goal) < 0.5f);
        if (!isGivenUp && Clock.Frame - errand.Since > 7 * Clock.FramesPerSecond)
        {
            outOfReach.Add(goal);
        }

        return !isGivenUp;
    }

    private bool MoveOn()
    {
        // In the dome the fight comes to her.
        var usualWay = EnemyHordeWaveSystem.currentHordeSystem.Exists() ? 0 : (int)DIRECTION.Right;
        var onwards = seen.Beckoning != 0 ? seen.Beckoning : usualWay;
        // The goal lies beyond RunningDistance, so the bot runs. With 0 the goal is its own
        // position.
        WalkTo(Me + new Vector2(onwards * 2f * RunningDistance, 0f));
        return true;
    }

    private bool GetUnstuck()
    {
        if (framesWithoutHeadway > FramesToNoticeAWall)
        {
            framesWithoutHeadway = 0;
            // Near the edge of the street it turns back to the middle; elsewhere a coin toss gives
            // -1 or 1. The detour lasts 15 to 44 frames.
            var side = MathF.Abs(Me.Y) > 1.5f ? -MathF.Sign(Me.Y) : whim.Next(2) * 2 - 1;
            detour = (new Vector2(0f, side), Clock.Frame + whim.Next(15, 45));
        }

        if (Clock.Frame < detour.Until)
        {
            hands.Steer(detour.Way);
        }

        return Clock.Frame < detour.Until;
    }

    private void NoteHeadway()
    {
        var state = fighter.GetPlayerMovement().playerState.currentState;
        var isWalking = hands.IsSteering && state is UNITSTATE.WALK or UNITSTATE.RUN or UNITSTATE.IDLE;
        // Measured from the last point of headway, not from the last frame, so a slow walk still
        // counts once it adds up to 0.2. Standing idle while steering counts as being stuck; blows
        // and jumps reset the count.
        if (isWalking && Vector2.Distance(Me, lastHeadwayAt) < 0.2f)
        {
            framesWithoutHeadway++;
        }
        else
        {
            (lastHeadwayAt, framesWithoutHeadway) = (Me, 0);
        }
    }
}
