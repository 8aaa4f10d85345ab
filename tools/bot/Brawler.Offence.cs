/*
 * Picks a target and the key to hit it with. SpendGauge comes earlier in Act and may claim the
 * turn for a special; otherwise Fight chooses a mark and hands it to Attack, which walks, turns or
 * strikes, one of them per frame. Attack also serves the prompts, the shelter and the foraging,
 * and its false result means only that there was no target.
 */
namespace Scuffle.Tools;

// Choosing whom to hit, and with what.
public sealed partial class Brawler
{
    private const float ArmsLength = 1.0f;
    private const float DepthTolerance = 0.4f;
    private const float CrowdRadius = 2.4f;

    private SceneObject? quarry;

    private int Crowd => seen.Enemies.Count(enemy => CanBeHit(enemy) && IsClose(enemy));

    private bool IsAtBoss => seen.Enemies.Exists(enemy => enemy.IsBoss && CanBeHit(enemy) && IsInReach(enemy.At, 1f));

    private bool RemembersSpecials => IsInSpell(skill.ShareOfTimeWithSpecials, seconds: 23f);

    private static bool CanBeHit(Mark enemy) => !enemy.IsDown && !enemy.IsUntouchable;

    private bool IsClose(Mark enemy) => Vector2.Distance(enemy.At, Me) < CrowdRadius;

    /// <summary>
    /// For a radius of 0.4 this allows 1.4 along the street but only 0.6 in depth.
    /// </summary>
    private bool IsInReach(Vector2 point, float radius) =>
        MathF.Abs(point.X - Me.X) < ArmsLength + radius && MathF.Abs(point.Y - Me.Y) < DepthTolerance + radius / 2f;

    // Mashing keeps the specials' own short gate shut, so the hands rest until the gauge has really been spent.
    private bool SpendGauge()
    {
        var gauge = Pools.CurrentSpecial / Pools.MaxSpecial;
        var isWorthIt = Crowd >= 2 || IsAtBoss;
        // The order decides: at health 0.4 a full gauge still goes to S, because healing is asked
        // before the D that needs a crowd or a boss.
        Key? special = fighter.specialAttacksLocked || !RemembersSpecials || fighter.enraged ? null
            : fighter.canOnlyUseSpecial3 ? Key.D
            : Health < 0.5f && gauge >= 2f / 3f ? Key.S
            : gauge >= 1f && isWorthIt ? Key.D
            : null;
        if (special is { } key && Clock.Frame % 20 == 0)
        {
            hands.Press(key);
        }

        return special != null;
    }

    private bool Fight()
    {
        // Weak points come before enemies. Among enemies Reluctance is added to the distance: one
        // lying 1 m away counts as 4 and loses to one standing at 3.5, while the last quarry's
        // bonus of 1 stops the bot wavering between two.
        var target = (skill.SeeksOpenings ? Nearest(seen.WeakPoints) : null) ?? Nearest(seen.Enemies, Reluctance);
        quarry = target?.Who;
        if (skill.SeeksOpenings && target is { IsUntouchable: true } untouchable && IsClose(untouchable))
        {
            // Keeps the turn with the hands at rest, as blows would be wasted on him.
            return true;
        }

        return Attack(target);
    }

    /// <summary>How many metres further off an enemy counts than he stands.</summary>
    private float Reluctance(Mark enemy) =>
        (enemy.IsDown ? 3f : 0f) + (enemy.IsUntouchable ? 8f : 0f) - (enemy.Who == quarry ? 1f : 0f);

    private bool Attack(Mark? target, Key? blow = null)
    {
        if (target is not { } mark)
        {
            return false;
        }

        var way = mark.At - Me;
        if (!IsInReach(mark.At, mark.Radius))
        {
            // Aims short of the target, on the bot's own side: from X 2 to a mark at 5 with radius
            // 0.4, the goal is 3.9. Reach begins at 1.4, so the blows can start before it gets
            // there.
            var standOff = Maths.Sign(way.X) * (ArmsLength * 0.7f + mark.Radius);
            WalkTo(mark.At - new Vector2(standOff, 0f));
        }
        else if (!Faces(mark.At))
        {
            hands.Steer(new Vector2(Maths.Sign(way.X), 0f));
        }
        else
        {
            hands.Press(blow ?? ChooseBlow(mark));
        }

        return true;
    }

    private Key ChooseBlow(Mark mark)
    {
        // Crowd must be above zero because the mark may be a prop or a weak point with no enemy
        // near.
        var techsWanted = RemembersSpecials && !fighter.techAttacksLocked && !mark.IsDown && Crowd > 0;
        // With Q ready and W not called for, the odds are 1 in 6 for Q, 5 in 18 for a kick and 5
        // in 9 for a punch.
        return techsWanted && fighter.techCD[1] == 0f && (Crowd >= 2 || mark.IsBoss) ? Key.W
            : techsWanted && fighter.techCD[0] == 0f && whim.Next(6) == 0 ? Key.Q
            : whim.Next(3) == 0 ? Hands.Kick
            : Hands.Punch;
    }
}
