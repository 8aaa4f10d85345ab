namespace Scuffle.Game.Enemies;

/// <summary>
/// Keeps a fight readable and fair: enemies ease apart instead of standing inside each other, and they come in through
/// the barriers that hold the fighter and then stay where she can reach them. List it after the AI, whose velocity it corrects.
/// </summary>
public sealed class CrowdManners : Component
{
    /// <summary>Others nearer than this push, the harder the nearer.</summary>
    public float elbowRoom = 0.9f;
    public float pushSpeed = 2.6f;

    /// <summary>How far inside the barriers the enemy stays.</summary>
    public float edgeMargin = 0.7f;

    /// <summary>Its pace on the way in, against its walk.</summary>
    public float entryPace = 1.4f;

    private static (long Frame, Stretch Span) pen = (-1, Stretch.Endless);

    private EnemyActions enemy = null!;
    private bool hasEntered;

    /// <summary>Takes one step towards the fight. False once the enemy has been inside, and may think for itself.</summary>
    public bool WalkIn()
    {
        if (!hasEntered && Outside() is not 0 and var side)
        {
            enemy.WalkTo(Position - new Vector3(side, 0, 0), lookTarget: 1, speedMultiplier: entryPace);
            return true;
        }

        hasEntered = true;
        return false;
    }

    protected override void OnCreate() => enemy = Require<EnemyActions>();

    protected override void OnPhysicsStep()
    {
        if (enemy is EnemyAI { enableAI: true, InCameraView: true, doingEntrance: false, IsOccupied: false })
        {
            EaseApart();
        }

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

    private void EaseApart()
    {
        var (here, push) = (Position, Vector3.Zero);
        var side = 1;
        foreach (var other in EnemyManager.enemyList)
        {
            // Two on the very same spot part by who came first.
            side = other == Owner ? -1 : side;
            var away = (here - other.Position) with { Y = 0 };
            if (other != Owner && away.LengthSquared() < elbowRoom * elbowRoom && other.Exists())
            {
                push += (away + new Vector3(0, 0, 0.05f * side)).Normalized() * (1 - away.Length() / elbowRoom);
            }
        }

        if (push != Vector3.Zero && Vector3.Dot(enemy.rb.Velocity, push.Normalized()) < pushSpeed / 2)
        {
            enemy.rb.Velocity += Maths.ClampLength(push, 1) * pushSpeed;
        }
    }
}
