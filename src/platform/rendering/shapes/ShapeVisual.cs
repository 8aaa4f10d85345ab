namespace Scuffle.Platform.Rendering;

/// <summary>Shows a <see cref="Shape"/>, lit and inked like a character.</summary>
public sealed class ShapeVisual : Visual, IMadeAhead, IChecked
{
    public Shape shape = null!;

    /// <summary>Values for the shape's parameters, and for <c>paint</c>.</summary>
    public ShapeSettings? with;
    public int seed;

    // One for each Finish.
    public ShapeVisual() =>
        materials = [.. new[] { "toon", "toon", "baked", "transparent", "additive" }.Select(Content.Load<Material>)];

    Job IMadeAhead.Job => shape.Modelling(with, seed);

    public override void Describe(DrawList list)
    {
        foreach (var mesh in shape.Meshes(with, seed))
        {
            mesh.Describe(list, this);
        }
    }

    public void Check(Problems problems)
    {
        if (shape is null)
        {
            problems.Add("a ShapeVisual needs a shape");
            return;
        }
        foreach (var name in (with ?? new()).Values.Keys)
        {
            problems.Expect("parameter", name, shape.with.Values.Keys.Append("paint"));
        }
    }
}
