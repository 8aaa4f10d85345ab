using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Scuffle.Platform.Physics;

/// <summary>The physics step: hands the game's changes to the solver, and its results back.</summary>
public static class Simulation
{
    private static Jitter2.World? solver;

    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    internal static List<Collider> Colliders { get; private set; } = [];

    internal static List<Body> Bodies { get; private set; } = [];

    /// <remarks>
    /// The solver finds touching pairs in the order of a table hashed with a seed that each launch draws afresh, and its
    /// regular mode solves contacts in the order found; so only its deterministic mode gives the same run twice.
    /// </remarks>
    internal static Jitter2.World Solver => solver ??= new Jitter2.World
    {
        AllowDeactivation = false,
        SolveMode = SolveMode.Deterministic,
        BroadPhaseFilter = new PairFilter(),
    };

    internal static void Step()
    {
        if (Bodies.Count == 0)
        {
            return;
        }

        Bodies.ForEach(static body => body.BeforeStep());
        Colliders.ForEach(Solid.Sync);

        // One thread, so that the same input always gives the same run.
        Solver.Step(Clock.PhysicsDelta, multiThread: false);
        Bodies.ForEach(static body => body.AfterStep());
        Contacts.Report();
    }

    internal static void SmoothForDrawing() => Bodies.ForEach(static body => body.SmoothForDrawing());

    /// <summary>Drops the pairs whose layers pass through each other, and works out those of upright pairs itself.</summary>
    private sealed class PairFilter : IBroadPhaseFilter
    {
        private readonly int[] passThrough = Layers.PassThroughMasks();

        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            (passThrough[LayerOf(a)] & 1 << LayerOf(b)) == 0 && !UprightContacts.TryRegister((SolidShape)a, (SolidShape)b);

        private static int LayerOf(IDynamicTreeProxy proxy) => ((Collider)((RigidBodyShape)proxy).RigidBody.Tag!).Owner.Layer;
    }
}
