namespace Scuffle.Platform.Rendering;

/// <summary>A prop or a piece of scenery, modelled as a list of parts. See docs/content/scenery.md.</summary>
[AssetFolder("shapes")]
public sealed class Shape : Asset, IChecked
{
    /// <summary>Its parameters, with the values they have unless a caller says otherwise.</summary>
    public ShapeSettings with = new();
    public List<ShapePart> parts = [];

    private static readonly RecentJobs<(Shape, string?, int), List<MovingMesh>> Built = new(kept: 40);

    /// <summary>The shape as meshes. The first is all that stands still.</summary>
    public List<MovingMesh> Meshes(ShapeSettings? settings = null, int seed = 0) => Modelling(settings, seed).Result;

    public void Check(Problems problems) => new ShapeChecker(problems).Check(this);

    internal Job<List<MovingMesh>> Modelling(ShapeSettings? settings, int seed) =>
        Built.Share((this, settings?.Words, seed), new(() => Model(settings, seed)));

    private List<MovingMesh> Model(ShapeSettings? settings, int seed)
    {
        var modeller = new Modeller();
        modeller.Model(this, settings, seed);
        return modeller.Layers.ConvertAll(layer => new MovingMesh(layer.Mesh.ToMesh(), layer.Motion));
    }
}
