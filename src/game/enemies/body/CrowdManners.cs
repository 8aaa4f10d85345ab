namespace Scuffle.Game.Enemies;

/// <summary>
/// Keeps a fight readable and fair: enemies ease apart instead of standing inside each other or the fighter, and they come
/// in from out of sight, through the barriers that hold her, and then stay where she can reach them.
/// List it after the AI, whose velocity it corrects.
/// </summary>
public sealed class CrowdManners : Component
{
    private const int MostSteps = 8;

    /// <summary>Others nearer than this push, the harder the nearer.</summary>
    public float elbowRoom = 0.9f;
    public float pushSpeed = 2.6f;

    /// <summary>How near the fighter an enemy may stand between its blows; less than any blow reaches.</summary>
    public float armsLength = 0.85f;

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

    protected override void OnStart() => StepOutOfSight();

    protected override void OnPhysicsStep()
    {
        if (enemy is EnemyAI { enableAI: true, InCameraView: true, doingEntrance: false, IsOccupied: false })
        {
            EaseApart();
        }

        // Whoever is winding up a special stays put, or it would land beside its mark.
        if (enemy is EnemyAI { enableAI: true, invulnerabilityLevel: 0, armor: <= 0 }
            && enemy.enemyState is UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.HIT)
        {
            GiveGround();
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

    /// <summary>The view may reach past a barrier, and nobody should be seen appearing there.</summary>
    private void StepOutOfSight()
    {
        var side = Outside();
        if (side == 0 || Camera.Main is not { } camera)
        {
            return;
        }

        var outwards = new Vector3(side, 0, 0);
        for (var step = 0; step < MostSteps && camera.Sees(Bounds.Around(Position + Vector3.UnitY, Vector3.One)); step++)
        {
            if (!Probe.Ray(Position + Vector3.UnitY, outwards, 1, LayerMask.Of("Environment"), out _))
            {
                Owner.Position += outwards / 2;
            }
        }
    }

    private void GiveGround()
    {
        if (!enemy.target.Exists())
        {
            return;
        }

        var away = Position - enemy.target.Position;
        var (side, velocity) = (Maths.Sign(away.X), enemy.rb.Velocity);
        var wanted = pushSpeed * (1 - MathF.Abs(away.X) / armsLength);
        var isBeside = wanted > 0 && MathF.Abs(away.Z) < 0.5f && MathF.Abs(away.Y) < 0.5f;

        // One who is walking past her to her other side is let through.
        if (isBeside && velocity.X * side > -0.1f && velocity.X * side < wanted)
        {
            enemy.rb.Velocity = velocity with { X = side * wanted };
        }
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
