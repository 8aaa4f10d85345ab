namespace Scuffle.Game.Enemies;

/// <summary>
/// Keeps a fight readable and fair: enemies ease apart instead of standing inside each other, and one that has come into
/// the camera's room stays where the fighter can reach it. List it after the AI, whose velocity it corrects.
/// </summary>
public sealed class CrowdManners : Component
{
    /// <summary>Others nearer than this push, the harder the nearer.</summary>
    public float elbowRoom = 0.9f;
    public float pushSpeed = 2.6f;

    /// <summary>How far inside the room's edges the enemy stops.</summary>
    public float edgeMargin = 1.1f;

    private EnemyActions enemy = null!;
    private bool hasEntered;

    protected override void OnStart() => enemy = Require<EnemyActions>();

    protected override void OnPhysicsStep()
    {
        if (enemy is EnemyAI { enableAI: true, targetSpotted: true, InCameraView: true, doingEntrance: false, IsOccupied: false })
        {
            EaseApart();
        }

        if (enemy.cameraController.Live()?.Room is { } room)
        {
            StayInside(room.span.Min + edgeMargin, room.span.Max - edgeMargin);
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

    private void StayInside(float least, float most)
    {
        var (x, velocity) = (Position.X, enemy.rb.Velocity);
        hasEntered |= x > least && x < most;
        if (hasEntered && ((x <= least && velocity.X < 0) || (x >= most && velocity.X > 0)))
        {
            enemy.rb.Velocity = velocity with { X = 0 };
        }
    }
}
