namespace Scuffle.Platform.Figures;

/// <summary>
/// Knows which wraps lie over a place on a form, so that inner layers are dropped or tucked in and never poke through.
/// </summary>
internal sealed class Layering
{
    /// <summary>Centimetres kept between what is tucked in and what tucks it.</summary>
    private const float Clearance = 0.7f;

    private readonly List<(Wrap Wrap, Fitting Fitting)> wraps = [];

    public void Add(Wrap wrap, Fitting fitting) => wraps.Add((wrap, fitting));

    /// <summary>Whether something at this lift is out of sight, well inside the edges of an outer wrap.</summary>
    public bool Covers(Fitting inner, float angle, float along, float lift, bool othersOnly = false) =>
        Over(inner, angle, along, margin: 1)
            .Any(outer => !outer.Wrap.lined && outer.Lift > lift + 0.1f && !(othersOnly && outer.Fitting.Worn == inner.Worn));

    /// <summary>The greatest lift that fits here under a boot, a glove or a hat; infinite where there is none.</summary>
    public float Room(Fitting inner, float angle, float along, float radius = 0) => Over(inner, angle, along, -0.01f - radius)
        .Where(outer => outer.Wrap.tucks && outer.Fitting.Worn != inner.Worn)
        .Select(outer => outer.Lift - Clearance)
        .DefaultIfEmpty(float.PositiveInfinity)
        .Min();

    /// <summary>The lift of the outermost wrap of another garment at or near a place.</summary>
    public float Top(Fitting rider, float angle, float along) => Over(rider, angle, along, margin: -1)
        .Where(outer => !outer.Wrap.lined && outer.Fitting.Worn != rider.Worn)
        .Select(outer => outer.Lift)
        .DefaultIfEmpty()
        .Max();

    /// <summary>Where the wraps that tuck begin and end, for the layers under them to put a ring there.</summary>
    public IEnumerable<float> TuckedEdges(Fitting inner) => wraps
        .Where(outer => outer.Wrap.tucks && outer.Fitting.Form == inner.Form)
        .SelectMany(outer => outer.Wrap.LevelEdges(outer.Fitting));

    private IEnumerable<(Wrap Wrap, Fitting Fitting, float Lift)> Over(Fitting inner, float angle, float along, float margin)
    {
        foreach (var (wrap, outer) in wraps)
        {
            var sameSide = outer.Mirrored == inner.Mirrored;
            if (outer.Form == inner.Form && (sameSide || !outer.Form.paired)
                && wrap.LiftOver(outer, sameSide ? angle : -angle, along, margin) is { } lift)
            {
                yield return (wrap, outer, lift);
            }
        }
    }
}
