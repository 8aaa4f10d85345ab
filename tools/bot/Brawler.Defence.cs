/*
 * Keeps the bot alive by steering, jumping or guarding according to the current glance. Act asks
 * these checks in a fixed order: shelter, jump warnings, marked ground, then enemy blows. A check
 * that returns true ends the turn. Positions are flat, with X along the street and Y its depth,
 * which LaneEdge bounds.
 */
namespace Scuffle.Tools;

// Staying alive.
public sealed partial class Brawler
{
    private const float ThinShield = 12f;

    private static readonly Vector2[] EscapeWays =
        [new(0f, 1f), new(0f, -1f), new(1f, 0f), new(-1f, 0f), new(1f, 0.6f), new(-1f, 0.6f), new(1f, -0.6f), new(-1f, -0.6f)];

    /// <summary>
    /// The last frame on which JumpWhenWarned ran and saw no warning; Clock.Frame less this is the
    /// warning's age.
    /// </summary>
    private int warnedSince;

    private bool JumpWhenWarned()
    {
        warnedSince = seen.IsWarnedToJump ? warnedSince : Clock.Frame;
        if (Clock.Frame - warnedSince > 24)
        {
            hands.Press(Hands.Jump);
        }

        // True from the warning's first frame, so the bot waits for its jump and starts nothing
        // else.
        return seen.IsWarnedToJump;
    }

    /// <summary>Stays inside a safe zone, on the side of the enemy, and punches whatever can be reached from there.</summary>
    private bool TakeShelter()
    {
        if (seen.Shelter is not { } middle)
        {
            return false;
        }

        var enemy = Nearest(seen.Enemies);
        // At most 0.7 from the middle, towards the enemy; with nobody about, the post is the
        // middle itself.
        var post = middle + Maths.ClampLength((enemy?.At ?? middle) - middle, 0.7f);
        if (Vector2.Distance(Me, post) > 0.3f)
        {
            hands.Steer(post - Me, run: Vector2.Distance(Me, post) > 1.5f);
        }
        else if (enemy is { } mark && IsInReach(mark.At, mark.Radius))
        {
            _ = Faces(mark.At) ? hands.Press(Hands.Punch) : Attack(mark);
        }

        return true;
    }

    private bool LeaveMarkedGround()
    {
        if (!IsMarked(Me))
        {
            return false;
        }

        // Searches outwards in steps of 0.5 up to 8.5, so a near refuge beats a far one, and on
        // each step depth is tried before width.
        for (var distance = 0.5f; distance < 9f; distance += 0.5f)
        {
            foreach (var way in EscapeWays)
            {
                var refuge = Me + way * distance;
                if (MathF.Abs(refuge.Y) <= LaneEdge && !IsMarked(refuge) && IsInView(refuge))
                {
                    hands.Steer(way, run: true);
                    return true;
                }
            }
        }

        return false;
    }

    private static bool IsInView(Vector2 point) =>
        Camera.Main?.WorldToViewport(new Vector3(point.X, 0f, point.Y)).X is > 0.05f and < 0.95f;

    private bool AnswerThreat()
    {
        if (!skill.Defends)
        {
            return false;
        }

        foreach (var threat in seen.Threats)
        {
            // A blow that a punch can interrupt is passed over while its owner is in front and in
            // reach, which leaves the turn to the attack.
            var isBeingPunched = threat.CanBeBeaten && Faces(threat.Origin) && IsInReach(threat.Origin, BodyRadius);
            if (!threat.Reach.Holds(Me, BodyRadius) || isBeingPunched)
            {
                continue;
            }

            if (!threat.CanBeBlocked || Pools.CurrentShield < ThinShield)
            {
                SideStep(threat.Reach);
            }
            else if (Faces(threat.Origin))
            {
                hands.Guard();
            }
            else
            {
                hands.Steer(new Vector2(Maths.Sign(threat.Origin.X - Me.X), 0f));
            }

            return true;
        }

        return false;
    }

    private void SideStep(Patch reach)
    {
        var side = Maths.Sign(Me.Y - reach.Centre.Y);
        var clearance = reach.Half.Y + BodyRadius;
        // With the reach centred at depth 1.2, half 0.6 deep, and the bot above it, clearance is
        // 1.05 and 2.25 lies past LaneEdge, so it runs the other way. Beyond a clearance of 1.575
        // it runs along X instead.
        var hasRoom = MathF.Abs(reach.Centre.Y + side * clearance) < LaneEdge;
        var isTooDeep = clearance > LaneEdge * 0.75f;
        var way = isTooDeep ? new Vector2(Maths.Sign(Me.X - reach.Centre.X), 0f) : new Vector2(0f, hasRoom ? side : -side);
        hands.Steer(way, run: true);
    }
}
