namespace Scuffle.Platform.Figures;

/// <summary>A layer over a stretch of a form: skin, a sleeve, a boot, a cap of hair, an open coat.</summary>
public sealed class Wrap : Piece
{
    /// <summary>The lift below which a rim cannot be seen from the game's camera.</summary>
    private const float ThinCloth = 1.5f;

    /// <summary>Its two edges along the form, each from the front round to the back. By default the form's own ends.</summary>
    public Profile from = -1000;
    public Profile to = 1000;

    /// <summary>Height above the form, from one edge to the other.</summary>
    public Profile lift = 0;

    /// <summary>Degrees left open either side of <see cref="opening"/>, from one edge to the other.</summary>
    public Profile gap = 0;
    public float opening;

    /// <summary>Depth of the folds that deepen towards the <see cref="from"/> edge.</summary>
    public float pleats;

    /// <summary>Radius of a cord along the edges, in the paint <see cref="trim"/>.</summary>
    public float piping;
    public string? trim;

    /// <summary>It hangs free and shows its inside, instead of closing on the body at its edges.</summary>
    public bool lined;

    /// <summary>It presses other garments under it, however loose they are.</summary>
    public bool tucks;

    private bool IsOpen => gap.Max > 0;

    internal override void Make(Fitting fitting)
    {
        var places = Places(fitting);
        var cloth = places.Select(row => Array.ConvertAll(row, place => StitchAt(fitting, place))).ToList();
        var reversed = fitting.Form.Reversed;
        var rimless = lined || lift.Max <= (fitting.IsCoarse ? ThinCloth : 0);
        fitting.Sew(new Sheet(rimless ? cloth : WithRim(fitting, places, cloth)) { InsideOut = reversed }, this);
        if (lined)
        {
            var lining = places.Select(row => Array.ConvertAll(row, place => StitchAt(fitting, place.Lowered(0.5f))));
            fitting.Sew(new Sheet(lining) { InsideOut = !reversed }, this, paint + "--");
        }

        foreach (var edge in piping > 0 ? Edges(fitting, cloth) : [])
        {
            fitting.Sew(Tube.Cord(fitting, edge, piping), this, trim ?? paint + "-");
        }
    }

    /// <summary>Its lift over a place that is at least <paramref name="margin"/> inside its edges, or null.</summary>
    internal float? LiftOver(Fitting fitting, float angle, float along, float margin)
    {
        angle -= fitting.Shift.X;
        var (low, high) = Span(fitting, angle);
        var inset = margin > 0 && !(from.IsLevel && to.IsLevel) ? margin * 3 : margin;
        if ((along < low + inset && low > fitting.Form.Start) || (along > high - inset && high < fitting.Form.End))
        {
            return null;
        }

        var outside = IsOpen && FromFront(angle - opening) < gap.At(Progress(fitting, along)) + margin * 12;
        return outside ? null : LiftAt(fitting, angle, along);
    }

    internal IEnumerable<float> LevelEdges(Fitting fitting) =>
        new[] { from, to }.Where(edge => edge.IsLevel).Select(edge => edge.Max + fitting.Shift.Y);

    private List<Place[]> Places(Fitting fitting)
    {
        var sides = 2 * fitting.Count(fitting.Form.sides / 2f, 3) * (pleats > 0 ? 2 : 1);
        var columns = Math.Max(3, (int)MathF.Ceiling(sides * (1 - gap.Min / 180)));
        return [.. Rings(fitting).Select(Row)];

        Place[] Row(float ring) => [.. Fractions(columns).Select((across, column) => PlaceAt(fitting, ring, across, column))];
    }

    /// <summary>The form's own rings, the edges, and one for each turn of the profiles that has none near it.</summary>
    private IEnumerable<float> Rings(Fitting fitting)
    {
        var (first, last) = Extent(fitting);
        var shared = fitting.Form.Rings(fitting.Count(1)).Concat(tucks ? [] : fitting.Tailor.Layering.TuckedEdges(fitting));
        List<float> rings = [first, last, .. shared.Where(along => along > first && along < last)];
        var turns = Fractions(Math.Max(1, Math.Max(lift.Count, gap.Count) - 1)).Select(t => float.Lerp(first, last, t));
        var unringed = turns.Where(turn => rings.TrueForAll(ring => MathF.Abs(ring - turn) > (last - first) / 8));
        return rings.Concat(unringed).Distinct().Order();
    }

    /// <summary>Rings beyond a shaped edge collapse onto it, so the rest stay level with those of the other layers.</summary>
    private Place PlaceAt(Fitting fitting, float ring, float across, int column)
    {
        var (angle, along) = (0f, ring);
        for (var pass = 0; pass < 3; pass++)
        {
            var open = gap.At(Progress(fitting, along));
            angle = opening + float.Lerp(open, 360 - open, across);
            var (low, high) = Span(fitting, angle);
            along = Math.Clamp(ring, low, high);
        }

        var fold = (1 - MathF.Cos(column * MathF.PI / 2)) / 2 * pleats * (1 - Progress(fitting, along));
        var height = LiftAt(fitting, angle, along) + fold;
        angle += fitting.Shift.X;
        return new Place(angle, along, tucks ? height : MathF.Min(height, fitting.RoomAt(angle, along)));
    }

    private Stitch StitchAt(Fitting fitting, Place place) => new(
        fitting.Form.Point(place.Angle, place.Along, place.Lift),
        fitting.WeightsAt(place.Angle, place.Along),
        Progress(fitting, place.Along),
        !tucks && fitting.Tailor.Layering.Covers(fitting, place.Angle, place.Along, place.Lift + pleats));

    /// <summary>Folds every edge in to the body, which gives the cloth its thickness.</summary>
    private IEnumerable<Stitch[]> WithRim(Fitting fitting, List<Place[]> places, List<Stitch[]> cloth)
    {
        var (first, last) = Extent(fitting);
        Stitch Sunk(Place place, Stitch edge) => edge with { Position = fitting.Form.Point(place.Angle, place.Along, -0.3f) };
        Stitch[] Row(int i, bool sunk)
        {
            var row = sunk ? [.. places[i].Zip(cloth[i], Sunk)] : cloth[i];
            return IsOpen ? [Sunk(places[i][0], row[0]), .. row, Sunk(places[i][^1], row[^1])] : row;
        }

        var middle = Enumerable.Range(0, cloth.Count).Select(i => Row(i, false));
        return [Row(0, first > fitting.Form.Start), .. middle, Row(cloth.Count - 1, last < fitting.Form.End)];
    }

    private IEnumerable<IEnumerable<Stitch>> Edges(Fitting fitting, List<Stitch[]> cloth)
    {
        if (from.Max > fitting.Form.Start)
        {
            yield return cloth[0];
        }

        if (to.Min < fitting.Form.End)
        {
            yield return cloth[^1];
        }

        if (IsOpen)
        {
            yield return cloth.Select(row => row[0]);
            yield return cloth.Select(row => row[^1]);
        }
    }

    private float LiftAt(Fitting fitting, float angle, float along)
    {
        var (low, high) = Span(fitting, angle);
        return lift.At(Maths.InverseLerp(low, high, along));
    }

    private (float Low, float High) Span(Fitting fitting, float angle)
    {
        var round = FromFront(angle) / 180;
        var low = OnForm(fitting, from.At(round));
        return (low, MathF.Max(low, OnForm(fitting, to.At(round))));
    }

    private (float First, float Last) Extent(Fitting fitting) =>
        (OnForm(fitting, from.Min), OnForm(fitting, MathF.Max(from.Min, to.Max)));

    private float Progress(Fitting fitting, float along)
    {
        var (first, last) = Extent(fitting);
        return Maths.InverseLerp(first, last, along);
    }

    private static float OnForm(Fitting fitting, float along) =>
        Math.Clamp(along + fitting.Shift.Y, fitting.Form.Start, fitting.Form.End);

    private static float FromFront(float angle) => MathF.Abs(MathF.IEEERemainder(angle, 360));

    private readonly record struct Place(float Angle, float Along, float Lift)
    {
        public Place Lowered(float depth) => this with { Lift = Lift - depth };
    }
}
