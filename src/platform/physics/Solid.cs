/*
 * Keeps each collider's shape in the solver matched to the game. Sync runs for every collider
 * before the solver steps, and rebuilds the shape only when its layer, local volume or host has
 * changed. Otherwise a fixed host merely has its pose updated, and a free host's pose is not
 * written here.
 */
using Jitter2.Dynamics;

namespace Scuffle.Platform.Physics;

/// <summary>A solid collider's shape in the solver: on its body if that moves freely, else on a fixed body of its own.</summary>
internal sealed record Solid(RigidBody Host, SolidShape Shape, int Layer, bool IsFixed)
{
    /// <summary>Brings the solver up to date with whatever the game did to the collider since the last step.</summary>
    public static void Sync(Collider collider)
    {
        if (collider.isTrigger || !collider.IsPresent)
        {
            Remove(collider);
            return;
        }

        var free = collider.Body?.Rigid;
        var pivot = free != null ? collider.Body!.Owner : collider.Owner;
        var (position, rotation) = (pivot.Position, pivot.Rotation);
        // Measured from the pivot, so moving the whole object leaves it unchanged: a collider one
        // metre ahead of its body stays at (0, 0, 1) and needs no rebuild.
        var local = collider.Volume.RelativeTo(position, rotation);
        if (collider.Solid is not { } solid || !solid.StillFits(collider, local, free))
        {
            Remove(collider);
            solid = collider.Solid = Create(collider, free, local);
        }

        // Also places a host that Create has just made, as Create sets no pose.
        if (solid.IsFixed && (position != (Vector3)solid.Host.Position || rotation != (Quaternion)solid.Host.Orientation))
        {
            (solid.Host.Position, solid.Host.Orientation) = (position, rotation);
        }
    }

    public static void Remove(Collider collider)
    {
        // A host the solver no longer holds is skipped, but the collider still forgets its Solid.
        if (collider.Solid is { Host.IsValid: true } solid)
        {
            if (solid.IsFixed)
            {
                Simulation.Solver.Remove(solid.Host);
            }
            else
            {
                // The host belongs to the Body, so only this shape leaves it, and its mass stays
                // as set.
                solid.Host.RemoveShape(solid.Shape, MassInertiaUpdateMode.Preserve);
            }
        }

        collider.Solid = null;
    }

    private static Solid Create(Collider collider, RigidBody? free, Volume local)
    {
        var host = free ?? Simulation.Solver.CreateRigidBody();
        if (free == null)
        {
            (host.MotionType, host.Friction) = (MotionType.Static, 0f);
        }

        var shape = new SolidShape(local);
        host.Tag = collider;
        host.AddShape(shape, MassInertiaUpdateMode.Preserve);
        return new Solid(host, shape, collider.Owner.Layer, IsFixed: free == null);
    }

    /// <summary>
    /// The host test catches a collider that gained, lost or swapped its free body.
    /// </summary>
    private bool StillFits(Collider collider, in Volume local, RigidBody? free) =>
        Layer == collider.Owner.Layer && Shape.Local.Resembles(local) && (free == null ? IsFixed : Host == free);
}
