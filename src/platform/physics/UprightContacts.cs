using Jitter2.Dynamics;

namespace Scuffle.Platform.Physics;

/// <summary>
/// Works out, exactly and without a search, where two upright solids touch when one of them is a pole: fighters are standing
/// capsules, and in a crowd they meet each other and the floor so often that the solver's general search for these pairs
/// took most of a physics step. Any other pair, or a pole whose line has gone into the other's core, is left to the solver.
/// </summary>
internal static class UprightContacts
{
    private const float Coincident = 1e-5f;

    /// <summary>Hands the solver the contact of the pair, if it is of this kind; false leaves the pair to the solver.</summary>
    public static bool TryRegister(SolidShape a, SolidShape b)
    {
        // The solver's own order of the two, so that a pair keeps one record of its contact whoever works it out.
        if (b.ShapeId < a.ShapeId)
        {
            (a, b) = (b, a);
        }

        // The pairs that the solver passes over as well: neither body awake, or neither one it moves.
        var (first, second) = (a.RigidBody, b.RigidBody);
        if (!(first.IsActive || second.IsActive) || !(IsMoved(first) || IsMoved(second)))
        {
            return true;
        }

        var touch = Find(a.Placed, b.Placed, out var onA, out var onB, out var normal);
        if (touch == true)
        {
            Simulation.Solver.RegisterContact(a.ShapeId, b.ShapeId, first, second, onA, onB, normal);
        }

        return touch != null;
    }

    /// <summary>
    /// Whether they touch, with the deepest point of each inside the other and the normal from a to b; null when the
    /// pair is not of this kind or the line of the pole reaches the other's core, so that only a search can say how deep.
    /// </summary>
    public static bool? Find(in Volume a, in Volume b, out Vector3 onA, out Vector3 onB, out Vector3 normal)
    {
        (onA, onB, normal) = (Vector3.Zero, Vector3.Zero, Vector3.Zero);
        if (!a.IsUpright || !b.IsUpright || !(a.IsPole || b.IsPole))
        {
            return null;
        }

        // In the frame of the one that may be a box, the pole stands along y, so both cores are boxes along its axes.
        var (frame, pole) = b.IsPole ? (a, b) : (b, a);
        var (nearestOnFrame, nearestOnPole) = NearestPoints(frame.HalfSize, pole.HalfSize, ToLocal(frame, pole.Centre));
        var between = nearestOnPole - nearestOnFrame;
        var distance = between.Length();
        if (distance > frame.Radius + pole.Radius)
        {
            return false;
        }

        if (distance < Coincident)
        {
            return null;
        }

        var outwards = frame.Rotation.Rotate(between / distance);
        var onFrame = frame.Centre + frame.Rotation.Rotate(nearestOnFrame) + outwards * frame.Radius;
        var onPole = frame.Centre + frame.Rotation.Rotate(nearestOnPole) - outwards * pole.Radius;
        (onA, onB, normal) = b.IsPole ? (onFrame, onPole, outwards) : (onPole, onFrame, -outwards);
        return true;
    }

    private static bool IsMoved(RigidBody body) => body.MotionType == MotionType.Dynamic;

    private static Vector3 ToLocal(in Volume frame, Vector3 point) =>
        Quaternion.Conjugate(frame.Rotation).Rotate(point - frame.Centre);

    // Axis by axis: the facing sides where the two cores are apart, and the middle of their overlap where they are not.
    private static (Vector3 OnFrame, Vector3 OnPole) NearestPoints(Vector3 frameHalf, Vector3 poleHalf, Vector3 offset)
    {
        var (onFrame, onPole) = (Vector3.Zero, Vector3.Zero);
        for (var axis = 0; axis < 3; axis++)
        {
            var (reach, poleReach, along) = (frameHalf[axis], poleHalf[axis], offset[axis]);
            if (MathF.Abs(along) > reach + poleReach)
            {
                var side = Maths.Sign(along);
                onFrame = onFrame.WithElement(axis, side * reach);
                onPole = onPole.WithElement(axis, along - side * poleReach);
                continue;
            }

            var middle = (MathF.Max(-reach, along - poleReach) + MathF.Min(reach, along + poleReach)) * 0.5f;
            (onFrame, onPole) = (onFrame.WithElement(axis, middle), onPole.WithElement(axis, middle));
        }

        return (onFrame, onPole);
    }
}
