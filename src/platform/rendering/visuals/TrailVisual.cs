/*
 * Records where the object is each time it is described, then draws the recent points as one
 * ribbon, oldest first. Points leave from the front by age or number, so the path must stay in
 * order of time.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>A tapering streak along the path its object has just taken.</summary>
public sealed class TrailVisual : Visual
{
    private const int MostPoints = 48;

    public float seconds = 0.2f;
    public float width = 0.25f;
    public Colour colour = Colour.White;
    public float core = 0.35f;
    public float additive = 0.5f;
    public bool emitting = true;

    private List<(Vector3 Place, float Time)> path = [];

    public void Clear() => path.Clear();

    public override void Describe(DrawList list)
    {
        Record(Owner.DrawPosition);
        Span<RibbonPoint> ribbon = stackalloc RibbonPoint[path.Count];
        for (var i = 0; i < ribbon.Length; i++)
        {
            // Runs from 1 when new towards 0 at the age limit. With 0.2 seconds, a point aged 0.15
            // has 0.25 left: a quarter of the width and half the alpha.
            var fresh = 1 - (Clock.Now - path[i].Time) / seconds;
            ribbon[i] = new RibbonPoint(path[i].Place, width * fresh, colour.WithAlpha(colour.A * Math.Min(1, fresh * 2)));
        }

        list.AddRibbon(ribbon, new SpriteLook(SpriteShape.Band, additive, Core: core));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Otherwise points from just before a brief disabling would be joined to the new place.
        Clear();
    }

    private void Record(Vector3 place)
    {
        // Making room before adding keeps the path within MostPoints, which also bounds the
        // stackalloc in Describe.
        while (path.Count > 0 && (path.Count >= MostPoints || Clock.Now - path[0].Time >= seconds))
        {
            path.RemoveAt(0);
        }

        // The limit is a squared distance, so a point is added only after a move of more than
        // 0.02. An object at rest adds none, and its trail runs out.
        if (emitting && (path.Count == 0 || Vector3.DistanceSquared(path[^1].Place, place) > 0.0004f))
        {
            path.Add((place, Clock.Now));
        }
    }
}
