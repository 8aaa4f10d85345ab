namespace Scuffle.Game.UI;

/// <summary>A shape on a canvas, as points measured from the centre of its rectangle.</summary>
public sealed class Polygon : Component
{
    public Vector2[] points = [];

    /// <summary>By the even-odd rule.</summary>
    public bool Contains(Vector2 point)
    {
        var inside = false;
        for (int i = 0, before = points.Length - 1; i < points.Length; before = i++)
        {
            var (a, b) = (points[i], points[before]);
            inside ^= a.Y <= point.Y != b.Y <= point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y);
        }

        return inside;
    }
}

/// <summary>Makes its object take pointers only inside the <see cref="Polygon"/> beside it.</summary>
public sealed class PolygonRaycastTarget : Component, IHitFilter
{
    public Polygon? collider;
    public Rect? rectTransform;

    public bool IsRaycastLocationValid(Vector2 screenPoint) =>
        !collider.Exists() || !rectTransform.Exists() || collider.Contains(rectTransform.ScreenToLocal(screenPoint));

    bool IHitFilter.Accepts(Vector2 screenPoint) => IsRaycastLocationValid(screenPoint);

    protected override void OnCreate() => (collider, rectTransform) = (Get<Polygon>(), Get<Rect>());
}
