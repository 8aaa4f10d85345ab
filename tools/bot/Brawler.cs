namespace Scuffle.Tools;

/// <summary>The bot in a fight: each frame, the first of its concerns that applies gets the hands.</summary>
public sealed partial class Brawler(Hands hands, Skill skill, int seed)
{
    private const float BodyRadius = 0.45f;
    private const float LaneEdge = 2.1f;

    private readonly Random whim = new(seed);
    private PlayerCombat fighter = null!;
    private Glance seen = null!;

    private Vector2 Me => Patch.Flat(fighter.Position);

    private PlayerResourceSystem Pools => fighter.resourceSystem;

    private float Health => Pools.CurrentHp / Pools.MaxHp;

    public void Act(PlayerCombat self, Glance glance)
    {
        (fighter, seen) = (self, glance);
        _ = FollowPrompt() || TakeShelter() || Dither() || UseOpening()
            || JumpWhenWarned() || LeaveMarkedGround() || AnswerThreat()
            || SpendGauge() || GetUnstuck() || Forage() || Fight() || MoveOn();
        NoteHeadway();
    }

    /// <summary>Only walks on, for a run that is meant to stand still in its first fight.</summary>
    public void Stroll(PlayerCombat self, Glance glance)
    {
        (fighter, seen) = (self, glance);
        _ = GetUnstuck() || MoveOn();
        NoteHeadway();
    }

    /// <summary>True for a share of every so many seconds.</summary>
    private static bool IsInSpell(float share, float seconds) => Clock.RealNow % seconds < share * seconds;

    private bool Dither() => IsInSpell(skill.ShareOfTimeDithering, seconds: 4f);

    private bool Faces(Vector2 point) => (point.X - Me.X) * (int)fighter.currentDirection > 0f;

    private bool IsMarked(Vector2 point) => seen.MarkedGround.Exists(patch => patch.Holds(point, BodyRadius));

    private Mark? Nearest(List<Mark> marks, Func<Mark, float>? penalty = null) =>
        marks.Count == 0 ? null : marks.MinBy(mark => Vector2.Distance(mark.At, Me) + (penalty?.Invoke(mark) ?? 0f));
}
