namespace Scuffle.Game.Enemies;

/// <summary>
/// The barriers that hold the fighter let enemies in, but an enemy beyond them is out of her reach, and one that kept its
/// distance from out there would hold the fight up for ever. So, like a wall, they let nobody walk out again: whoever
/// stands beyond the fighter's barriers moves only inwards. The body's queued velocity is applied as it was queued; list
/// this after the AI, so that it holds what would carry the enemy out, as a wall's contact does.
/// </summary>
public sealed class WithinReach : Component
{
    /// <summary>How far inside the barriers the enemy stays.</summary>
    public float edgeMargin = 0.7f;

    private static (long Frame, Stretch Span) pen = (-1, Stretch.Endless);

    private EnemyActions enemy = null!;

    protected override void OnCreate() => enemy = Require<EnemyActions>();

    protected override void OnPhysicsStep()
    {
        if (Outside() * enemy.rb.Velocity.X > 0)
        {
            enemy.rb.Velocity = enemy.rb.Velocity with { X = 0 };
        }
    }

    private static float Barrier(Vector3 origin, float side) =>
        Probe.Ray(origin with { Y = 1 }, new Vector3(side, 0, 0), 100, LayerMask.Of("Barrier"), out var hit)
            ? hit.Point.X
            : side * 1e6f;

    /// <summary>The sign of the side on which the enemy is beyond the fighter's reach, or 0.</summary>
    private int Outside()
    {
        if (!enemy.target.Exists())
        {
            return 0;
        }

        if (pen.Frame != Clock.Frame)
        {
            pen = (Clock.Frame, new Stretch(Barrier(enemy.target.Position, 1), Barrier(enemy.target.Position, -1)));
        }

        return Position.X > pen.Span.Max - edgeMargin ? 1 : Position.X < pen.Span.Min + edgeMargin ? -1 : 0;
    }
}
