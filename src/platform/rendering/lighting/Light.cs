namespace Scuffle.Platform.Rendering;

/// <summary>A point of light that colours the toon-shaded things near it, and may show a halo and a pool on the floor.</summary>
public sealed class Light : Visual
{
    public Colour colour = Colour.White;
    public float intensity = 1;
    public float range = 5;

    /// <summary>Radius in metres of the glow round the light itself.</summary>
    public float halo;

    /// <summary>Strength of the patch it throws on the floor.</summary>
    public float pool;

    /// <summary>The share of its brightness that wavers like a flame.</summary>
    public float flicker;

    /// <summary>If set, it dies away over this many seconds after being switched on.</summary>
    public float fadeSeconds;

    private float litAt;

    public float Brightness
    {
        get
        {
            var age = Clock.Now - litAt;
            var waver = 0.5f + 0.3f * MathF.Sin(age * 23 + Position.X) + 0.2f * MathF.Sin(age * 37);
            return intensity * (1 - flicker * waver) * (fadeSeconds > 0 ? Math.Max(0, 1 - age / fadeSeconds) : 1);
        }
    }

    /// <summary>The light that falls on a point, as red, green and blue.</summary>
    public Vector3 At(Vector3 point)
    {
        var closeness = 1 - Vector3.Distance(point, Position) / range;
        return closeness <= 0 ? default : new Vector3(colour.R, colour.G, colour.B) * (closeness * closeness * Brightness);
    }

    public override void Describe(DrawList list)
    {
        list.Lights.Add(this);
        var position = Owner.DrawPosition;
        if (halo > 0)
        {
            list.AddHalo(position, halo, colour.WithAlpha(Math.Min(1, Brightness * 0.6f)));
        }

        if (pool > 0)
        {
            list.AddPool(
                position with { Y = list.FloorHeight }, range * 0.6f, colour.WithAlpha(Math.Min(1, Brightness * pool * 0.5f)));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        litAt = Clock.Now;
    }
}
