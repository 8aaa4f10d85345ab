/*
 * Keeps a drone at an offset from a tracked object and removes it once its enemy is gone. OnStart
 * detaches it from its parent and places it; after that OnPhysicsStep picks the mode. While both
 * targets exist and the enemy is not in DEATH, Follow eases it towards Station. Otherwise one step
 * stores an escape point in nextPos and sets dead, and later steps run FlyOff until the object is
 * destroyed.
 */
namespace Scuffle.Game.Enemies;

/// <summary>A drone that hovers by an enemy and flies off when that enemy falls. Its first child is the visible model.</summary>
public sealed class HoloDroneAI : Component
{
    private const float EscapeHeight = 20;

    public EnemyActions? target;
    public SceneObject? positionTarget;
    public Vector3 positionOffset;
    public SceneObject? holocone;
    public float speed;

    public bool dead;

    private Vector3 nextPos;
    private DIRECTION dir;
    /// <summary>
    /// Game time at which the hidden model is shown; negative while no reveal is pending.
    /// </summary>
    private float appearTime = -1;

    private Vector3 Station => positionTarget.Exists() ? positionTarget.Position + positionOffset : Position;

    protected override void OnStart()
    {
        Owner.SetParent(null, keepWorld: true);
        Owner.Position = Station;
        if (!target.Exists())
        {
            return;
        }

        Face(target.currentDirection);
        if (target.executeEntrance)
        {
            Owner.Children[0].SetActive(false);
            appearTime = Clock.Now + 0.1f;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (appearTime > 0 && appearTime < Clock.Now)
        {
            appearTime = -1;
            Owner.Children[0].SetActive(true);
            Owner.Position = Station;
        }

        if (dead)
        {
            FlyOff();
        }
        else if (target.Exists() && positionTarget.Exists() && target.enemyState != UNITSTATE.DEATH)
        {
            Follow(target);
        }
        else
        {
            nextPos = Position + new Vector3(0, EscapeHeight, 0);
            holocone?.SetActive(false);
            dead = true;
        }
    }

    /// <summary>The pull grows with the square of the gap, so it hurries when left behind and settles gently.</summary>
    private void Follow(EnemyActions enemy)
    {
        nextPos = Station;
        // With a step of 0.02, a speed of 1 and a gap of 5, pull is 0.02 * 25 = 0.5, half the gap.
        // A gap of 10 gives 2, and the cap at 1 keeps it from overshooting.
        var pull = Clock.Delta * speed * Vector3.DistanceSquared(Position, nextPos);
        Owner.Position = Vector3.Lerp(Position, nextPos, MathF.Min(pull, 1));
        if (enemy.currentDirection != dir)
        {
            Face(enemy.currentDirection);
        }
    }

    private void FlyOff()
    {
        // Covers a tenth of the remaining way per second, so it slows and never quite arrives;
        // hence the test for being within 1 unit.
        Owner.Position = Vector3.Lerp(Position, nextPos, Clock.Delta * 0.1f);
        if (Vector3.DistanceSquared(Position, nextPos) < 1)
        {
            Owner.Destroy();
        }
    }

    private void Face(DIRECTION side)
    {
        dir = side;
        Owner.Rotation = Maths.Euler(0, side == DIRECTION.Right ? 270 : 90, 0);
    }
}
