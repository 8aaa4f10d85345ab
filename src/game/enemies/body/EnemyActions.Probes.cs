namespace Scuffle.Game.Enemies;

// Feeling for the ground, edges and walls along the direction of the last walk.
public partial class EnemyActions
{
    /// <summary>The layers of floors and walls.</summary>
    public LayerMask CollisionLayer;
    public float lookaheadDistance;
    public bool ignoreCliffs;

    public bool isGrounded;
    public bool cliffSpotted;
    public bool wallspotted;

    private readonly List<Collider> probed = [];

    public bool IsGrounded()
    {
        var bounds = capsule.Bounds;
        var foot = bounds.Centre - new Vector3(0, bounds.HalfSize.Y - 0.1f, 0);
        Probe.Capsule(bounds.Centre, foot, capsule.radius, CollisionLayer, probed);
        foreach (var collider in probed)
        {
            if (collider.Owner.Tag == "Ground")
            {
                return isGrounded = true;
            }
        }

        return isGrounded = false;
    }

    public bool PitfallSpotted()
    {
        var ahead = Position + new Vector3((capsule.radius + lookaheadDistance) * moveDirection.Normalized().X, 0.3f, 0);
        return cliffSpotted = !ignoreCliffs && !Probe.Ray(ahead, -Vector3.UnitY, 1, CollisionLayer, out _);
    }

    public bool WallSpottedX() => WallAlong(Vector3.UnitX);

    public bool WallSpottedZ() => WallAlong(Vector3.UnitZ);

    private bool WallAlong(Vector3 axis)
    {
        var centre = Position + capsule.center * new Vector3((int)currentDirection, 1, 1);
        var ahead = centre + moveDirection.Normalized() * axis * lookaheadDistance;
        Probe.Sphere(ahead, 0.9f * capsule.radius, CollisionLayer, probed);
        return wallspotted = probed.Count > 0;
    }

    /// <summary>False off the ground or at an edge; otherwise drops the parts of the heading that lead into a wall.</summary>
    private bool ClearWay(ref Vector3 heading)
    {
        if (!IsGrounded() || PitfallSpotted())
        {
            return false;
        }

        if (heading.X != 0 && WallSpottedX())
        {
            heading.X = 0;
        }

        if (heading.Z != 0 && WallSpottedZ())
        {
            heading.Z = 0;
        }

        return true;
    }
}
