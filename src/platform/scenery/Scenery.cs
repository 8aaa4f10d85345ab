namespace Scuffle.Platform.Scenery;

/// <summary>
/// A whole set, planned as the parts of one large shape and lit by the lamps among them.
/// It is modelled and baked only for a window, so a game without one pays nothing for it.
/// </summary>
public sealed class Scenery : Visual, IMadeAhead, IChecked
{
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

    /// <summary>A comic shows the same set in panel after panel.</summary>
    private static readonly RecentJobs<int, Model> Recent = new(kept: 3);

    private Job<Model>? building;

    // One for each Finish.
    public Scenery() =>
        materials = [.. new[] { "baked", "wet", "backdrop", "transparent", "additive" }.Select(Content.Load<Material>)];

    public IReadOnlyList<MovingMesh> Meshes => Building.Result.Meshes;

    Job IMadeAhead.Job => Building;

    private Job<Model> Building => building ??= Recall();

    public override void Describe(DrawList list)
    {
        for (var i = 0; i < Meshes.Count; i++)
        {
            Meshes[i].Describe(list, this);
        }
        foreach (var halo in Building.Result.Halos)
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

    private Job<Model> Recall() => Recent.Share(
        HashCode.Combine(Digest(parts), ambient, key, towardsKey, saturation, ink, seed), new(Build) { IsLong = true });

    private Model Build()
    {
        var modeller = new Modeller { Ink = ink, Fineness = place => place.Z switch { > -9 => 0.6f, > -18 => 1.3f, _ => 4 } };
        modeller.Model(new Shape { parts = parts }, null, seed);

        var still = modeller.Layers[0].Mesh;
        var occlusion = new Occlusion(still);
        Chunks.DropHiddenFaces(still, modeller.StillVolumes);
        var baker = new LightBaker(this, modeller.Lamps, occlusion);
        modeller.Layers.ForEach(layer => baker.Bake(layer.Mesh));
        List<MovingMesh> meshes =
        [
            .. Chunks.Cut(still).Select(chunk => new MovingMesh(chunk, null)),
            .. modeller.Layers.Skip(1).Select(layer => new MovingMesh(layer.Mesh.ToMesh(), layer.Motion)),
        ];
        return new Model(meshes, modeller.Halos);
    }

    private sealed record Model(List<MovingMesh> Meshes, List<Lamp> Halos);
}
