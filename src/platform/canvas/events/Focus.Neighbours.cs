namespace Scuffle.Platform.Interface;

// Which control an arrow leads to.
public static partial class Focus
{
    /// <summary>In units: how much further a control in line may be than one that is not.</summary>
    private const float SidestepCost = 200;

    private static Control? Nearest(Control from, Vector2 direction)
    {
        var test = HitTest.Now;
        var origin = from.Rect.PlacedBounds;
        var list = from.Owner.GetInParents<ScrollView>();
        var (best, bestCost) = ((Control?)null, float.MaxValue);
        foreach (var control in candidates)
        {
            var bounds = control.Rect.PlacedBounds;
            var itsList = control.Owner.GetInParents<ScrollView>();

            // The rest of one's own list comes before what lies beyond it; another list is entered where it shows.
            var cost = Cost(origin, bounds, direction) * (list is not null && itsList == list ? 0.05f : 1);
            var hidden = itsList is not null && itsList != list && !itsList.Rect.PlacedBounds.Contains(bounds.Centre);
            if (cost < bestCost && !hidden && control != from && CanTake(control, test))
            {
                (best, bestCost) = (control, cost);
            }
        }

        return best;
    }

    /// <summary>Straight ahead and near is cheapest; what is not ahead at all cannot be reached.</summary>
    private static float Cost(Area from, Area to, Vector2 direction)
    {
        var (along, across) = direction.X != 0 ? (0, 1) : (1, 0);
        var apart = to.Centre - from.Centre;
        var gap = Vector2.Max(Vector2.Abs(apart) - (from.Size + to.Size) / 2, Vector2.Zero);
        var ahead = Vector2.Dot(apart, direction) > Math.Max(from.Size[along], to.Size[along]) / 2;
        var detour = gap[across] > 0 ? SidestepCost * Canvas.PixelsPerUnit + 4 * gap[across] : 0;
        return ahead ? 1 + gap[along] + detour + 0.1f * Math.Abs(apart[across]) : float.PositiveInfinity;
    }
}
