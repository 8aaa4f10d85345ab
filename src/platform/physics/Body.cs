using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Scuffle.Platform.Physics;

/// <summary>Lets physics move its object, but never turn it. The game may set its velocity, or place it, at any time.</summary>
public sealed class Body : Component
{
    public bool useGravity = true;

    /// <summary>Moved only by the game: it pushes others and is not pushed.</summary>
    public bool kinematic;

    public bool detectCollisions = true;

    public float friction = 0.5f;
    public float bounce;

    private Vector3? destination;
    private Vector3 stepStart;
    private Vector3 stepEnd;

    public Vector3 Velocity { get; set; }

    /// <summary>The solver's body, while this one moves freely.</summary>
    [field: NotCopied]
    internal RigidBody? Rigid { get; private set; }

    /// <summary>Moves there during the next physics step, gliding on screen.</summary>
    public void MoveTo(Vector3 position) => destination = position;

    internal void BeforeStep()
    {
        stepStart = Position;
        Position = destination ?? stepStart;
        destination = null;
        if (kinematic)
        {
            LeaveSolver();
            return;
        }

        Rigid ??= EnterSolver();
        if (Position != (Vector3)Rigid.Position)
        {
            Rigid.Position = Position;
        }

        if (Owner.Rotation != (Quaternion)Rigid.Orientation)
        {
            Rigid.Orientation = Owner.Rotation;
        }

        // Gravity goes in before contacts are solved, so that a body at rest reads a vertical speed of zero.
        Rigid.Velocity = useGravity ? Velocity + Simulation.Gravity * Clock.PhysicsDelta : Velocity;
    }

    internal void AfterStep()
    {
        if (Rigid != null)
        {
            (Position, Velocity) = (Rigid.Position, Rigid.Velocity);
            if (useGravity && Rigid.Contacts.Count > 0 && MathF.Abs(Velocity.Y) < 0.1f)
            {
                DragOnFloor();
            }
        }

        stepEnd = Position;
    }

    // Shown one step behind, on its way to where it is. A body that the game placed itself is shown where it was put.
    internal void SmoothForDrawing() =>
        Owner.DrawOffset = Vector3.DistanceSquared(Position, stepEnd) < 1e-4f
            ? (stepStart - stepEnd) * (1f - Clock.PhysicsFraction)
            : Vector3.Zero;

    protected override void OnEnable()
    {
        stepStart = stepEnd = Position;
        Simulation.Bodies.Add(this);
    }

    protected override void OnDisable()
    {
        Simulation.Bodies.Remove(this);
        LeaveSolver();
        Owner.DrawOffset = Velocity = Vector3.Zero;
    }

    // The solver's own friction would also hold a jumping fighter to the wall he runs at.
    private void DragOnFloor()
    {
        var braking = friction * -Simulation.Gravity.Y * Clock.PhysicsDelta;
        Velocity = Maths.MoveTowards(Velocity, Velocity with { X = 0f, Z = 0f }, braking);
    }

    private RigidBody EnterSolver()
    {
        var rigid = Simulation.Solver.CreateRigidBody();
        rigid.SetMassInertia(JSymmetricMatrix.Identity * 0f, 1f, setAsInverse: true);
        (rigid.Friction, rigid.Restitution, rigid.Damping) = (0f, bounce, (0f, 0f));
        rigid.AffectedByGravity = false;
        rigid.BeginCollide += Contacts.NoteCollision;
        return rigid;
    }

    private void LeaveSolver()
    {
        if (Rigid != null)
        {
            Simulation.Solver.Remove(Rigid);
            Rigid = null;
        }
    }
}
