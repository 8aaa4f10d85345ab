namespace Scuffle.Platform.Rendering;

/// <summary>Anything that shows in the world. It costs nothing until a camera asks it to describe itself.</summary>
public abstract class Visual : Component
{
    /// <summary>One for each slot of the mesh. The last also serves any further slots.</summary>
    public List<Material> materials = [];

    private Colour flash;
    private float flashEndsAt;
    private float flashSeconds;

    /// <summary>The first material, as this visual's own copy that may be changed freely.</summary>
    public Material Material
    {
        get
        {
            var first = MaterialOf(0);
            if (first.User != this)
            {
                Material = first = first.Clone();
                first.User = this;
            }

            return first;
        }
        set => materials = [value, .. materials.Skip(1)];
    }

    /// <summary>What a <see cref="Flash"/> lays over the materials just now, as strongly as its alpha.</summary>
    public Colour Overlay =>
        Clock.Now < flashEndsAt ? flash.WithAlpha(flash.A * Math.Min(1, 2 * (flashEndsAt - Clock.Now) / flashSeconds)) : default;

    public Material MaterialOf(int slot) =>
        (materials.Count > 0 ? materials[Math.Min(slot, materials.Count - 1)] : null) ?? Material.Plain;

    /// <summary>Flashes every mesh at or below an object, as when a blow lands.</summary>
    public static void FlashAll(SceneObject root, Colour colour, float seconds = 0.1f)
    {
        foreach (var visual in root.GetAllInChildren<Visual>())
        {
            visual.Flash(colour, seconds);
        }
    }

    public void Flash(Colour colour, float seconds = 0.1f) =>
        (flash, flashSeconds, flashEndsAt) = (colour, seconds, Clock.Now + seconds);

    /// <summary>Adds what it shows to the list. Must change nothing that the rules can read.</summary>
    public abstract void Describe(DrawList list);

    protected override void OnEnable()
    {
        // A copy must not go on sharing the private material of its original.
        if (MaterialOf(0).User is not null)
        {
            _ = Material;
        }

        DrawRoster.Visuals.Add(this);
    }

    protected override void OnDisable()
    {
        // Short-lived effects are the ones that come and go, and they stand near the end.
        var index = DrawRoster.Visuals.LastIndexOf(this);
        if (index >= 0)
        {
            DrawRoster.Visuals.RemoveAt(index);
        }
    }
}
