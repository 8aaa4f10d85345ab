namespace Scuffle.Platform.Rendering;

/// <summary>A band through a row of points that always faces the camera: a laser, a tracer, a cable.</summary>
public sealed class LineVisual : Visual
{
    /// <summary>Places in the world, wherever the object is.</summary>
    public List<Vector3> points = [];

    public float width = 0.08f;
    public Colour colour = Colour.White;

    /// <summary>The share of its width that burns white.</summary>
    public float core = 0.4f;

    /// <summary>Strength of the soft light round it.</summary>
    public float glow = 0.6f;

    /// <summary>Sets a point, adding points up to it if the line is shorter.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        while (points.Count <= index)
        {
            points.Add(point);
        }

        points[index] = point;
    }

    public override void Describe(DrawList list)
    {
        if (glow > 0)
        {
            AddBand(list, width * 5, colour.WithAlpha(colour.A * glow), SpriteLook.Glow(SpriteShape.Haze));
        }

        AddBand(list, width, colour, new SpriteLook(SpriteShape.Band, Core: core));
    }

    private void AddBand(DrawList list, float across, Colour paint, SpriteLook look)
    {
        Span<RibbonPoint> ribbon = stackalloc RibbonPoint[points.Count];
        for (var i = 0; i < ribbon.Length; i++)
        {
            ribbon[i] = new RibbonPoint(points[i], across, paint);
        }

        list.AddRibbon(ribbon, look);
    }
}
