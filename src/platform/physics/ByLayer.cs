namespace Scuffle.Platform.Physics;

/// <summary>
/// The colliders on a set of layers, in the order they came, so that a query passes over only those it may find. In a
/// crowd every fighter feels for floors and walls each frame, and going through all the other fighters to do so made the
/// crowd's cost grow with its square. A list is made again once a collider has come or gone, or an object changed layer.
/// </summary>
internal static class ByLayer
{
    private static Dictionary<int, Sorted> lists = [];

    /// <summary>Grows whenever a collider comes or goes.</summary>
    public static int RosterChanges { get; set; }

    public static List<Collider> On(LayerMask mask)
    {
        if (!lists.TryGetValue(mask.Bits, out var sorted))
        {
            lists[mask.Bits] = sorted = new Sorted();
        }

        var now = (RosterChanges, SceneObject.LayerChanges);
        if (sorted.MadeFor != now)
        {
            sorted.MadeFor = now;
            sorted.Colliders.Clear();
            foreach (var collider in Simulation.Colliders)
            {
                if (mask.Has(collider.Owner.Layer))
                {
                    sorted.Colliders.Add(collider);
                }
            }
        }

        return sorted.Colliders;
    }

    private sealed class Sorted
    {
        public List<Collider> Colliders { get; } = [];

        public (int Roster, int Layers) MadeFor { get; set; } = (-1, -1);
    }
}
