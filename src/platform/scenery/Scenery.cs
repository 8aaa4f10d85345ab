namespace Scuffle.Platform.Scenery;

/// <summary>
/// A whole set, planned as the parts of one large shape and lit by the lamps among them.
/// It is modelled and baked when first drawn, so a game without a window pays nothing for it.
/// </summary>
public sealed class Scenery : Visual, IChecked
{
    private const int SetsKept = 3;

    /// <summary>The light that reaches everywhere, less the shade of corners.</summary>
    public Colour ambient = new(0.4f, 0.37f, 0.55f);

    /// <summary>Light from one side, such as the moon's, which tells the faces of a thing apart.</summary>
    public Colour key = new(0.14f, 0.16f, 0.24f);
    public Vector3 towardsKey = new(0.5f, 0.75f, 0.4f);

    /// <summary>Below 1, all that does not glow is greyed a little, so that fighters stand out against it.</summary>
    public float saturation = 0.84f;

    /// <summary>Width of the line drawn round solid pieces, in metres.</summary>
    public float ink = 0.014f;
    public int seed;
    public List<ShapePart> parts = [];

    /// <summary>The last few sets built, newest last: a comic shows the same one in panel after panel.</summary>
    private static readonly List<(int Plan, List<MovingMesh> Meshes, List<Lamp> Halos)> Recent = [];

    private List<MovingMesh>? meshes;
    private List<Lamp> halos = [];

    // One for each Finish.
    public Scenery() =>
        materials = [.. new[] { "baked", "wet", "backdrop", "transparent", "additive" }.Select(Content.Load<Material>)];

    public IReadOnlyList<MovingMesh> Meshes => meshes ??= Recall();

    public override void Describe(DrawList list)
    {
        for (var i = 0; i < Meshes.Count; i++)
        {
            Meshes[i].Describe(list, this);
        }
        foreach (var halo in halos)
        {
            var centre = Vector3.Transform(halo.Position, Owner.DrawMatrix);
            if (list.View.Sees(centre, new Vector3(halo.Reach)))
            {
                list.AddHalo(centre, halo.Reach, Colour.From(new Vector4(halo.Colour, 1)));
            }
        }
    }

    public void Check(Problems problems) => new Shape { parts = parts }.Check(problems);

    private static int Digest(List<ShapePart> plan) =>
        plan.Aggregate(0, (digest, part) => HashCode.Combine(digest, part.Fingerprint, Digest(part.Children)));

    private List<MovingMesh> Recall()
    {
        var plan = HashCode.Combine(Digest(parts), ambient, key, towardsKey, saturation, ink, seed);
        var set = Recent.Find(earlier => earlier.Plan == plan);
        if (!Recent.Remove(set))
        {
            set = (plan, Build(), halos);
        }

        Recent.Add(set);
        Recent.RemoveRange(0, Math.Max(0, Recent.Count - SetsKept));
        halos = set.Halos;
        return set.Meshes;
    }

    private List<MovingMesh> Build()
    {
        var modeller = new Modeller { Ink = ink, Fineness = place => place.Z switch { > -9 => 0.6f, > -18 => 1.3f, _ => 4 } };
        modeller.Model(new Shape { parts = parts }, null, seed);
        halos = modeller.Halos;

        var still = modeller.Layers[0].Mesh;
        var occlusion = new Occlusion(still);
        Chunks.DropHiddenFaces(still);
        var baker = new LightBaker(this, modeller.Lamps, occlusion);
        modeller.Layers.ForEach(layer => baker.Bake(layer.Mesh));
        return
        [
            .. Chunks.Cut(still).Select(chunk => new MovingMesh(chunk, null)),
            .. modeller.Layers.Skip(1).Select(layer => new MovingMesh(layer.Mesh.ToMesh(), layer.Motion)),
        ];
    }
}
