namespace Scuffle.Platform.Rendering;

/// <summary>A prop or a piece of scenery, modelled as a list of parts. See docs/content/scenery.md.</summary>
[AssetFolder("shapes")]
public sealed class Shape : Asset, IChecked
{
    /// <summary>Its parameters, with the values they have unless a caller says otherwise.</summary>
    public ShapeSettings with = new();
    public List<ShapePart> parts = [];

    private readonly Dictionary<(ShapeSettings?, int), List<MovingMesh>> built = [];

    /// <summary>The shape as meshes, built once for each set of parameters. The first is all that stands still.</summary>
    public List<MovingMesh> Meshes(ShapeSettings? settings = null, int seed = 0)
    {
        if (!built.TryGetValue((settings, seed), out var meshes))
        {
            var modeller = new Modeller();
            modeller.Model(this, settings, seed);
            meshes =
                built[(settings, seed)] = modeller.Layers.ConvertAll(layer => new MovingMesh(layer.Mesh.ToMesh(), layer.Motion));
        }
        return meshes;
    }

    public void Check(Problems problems) => new ShapeChecker(problems).Check(this);
}
