namespace Scuffle.Platform.Rendering;

/// <summary>A scene's sky, fog and the light on everything that is not baked. The one switched on last holds.</summary>
public sealed class Atmosphere : Component
{
    public Colour skyTop = new(0.04f, 0.03f, 0.11f);
    public Colour skyHorizon = new(0.2f, 0.11f, 0.3f);

    public Colour fogColour = new(0.15f, 0.1f, 0.26f);

    /// <summary>
    /// Metres from the camera at which the fog begins, and at which it hides <see cref="fogDensity"/> of a thing.
    /// </summary>
    public float fogStart = 14;
    public float fogEnd = 70;
    public float fogDensity = 0.85f;

    /// <summary>Towards the main light.</summary>
    public Vector3 keyDirection = new(0.45f, 0.7f, 0.55f);
    public Colour keyColour = new(1.08f, 1.02f, 0.94f);

    /// <summary>The light on whatever faces away from the main one.</summary>
    public Colour shadeColour = new(0.48f, 0.44f, 0.66f);

    /// <summary>Towards the rim light.</summary>
    public Vector3 rimDirection = new(-0.85f, 0.45f, -0.25f);
    public Colour rimColour = new(0.25f, 0.6f, 0.8f);

    public Colour ink = new(0.03f, 0.02f, 0.06f);

    /// <summary>Strength of the halo round everything that glows.</summary>
    public float halos = 1;

    /// <summary>Strength of the streaks on wet materials, and the height of the ground that mirrors them.</summary>
    public float reflections = 1;
    public float floorHeight;

    /// <summary>How much the picture darkens towards its corners.</summary>
    public float vignette = 0.5f;

    /// <summary>The look of a scene that sets none.</summary>
    public static Atmosphere Plain { get; } = new();

    public static Atmosphere Current => DrawRoster.Atmospheres.Count > 0 ? DrawRoster.Atmospheres[^1] : Plain;

    protected override void OnEnable() => DrawRoster.Atmospheres.Add(this);

    protected override void OnDisable() => DrawRoster.Atmospheres.Remove(this);
}
