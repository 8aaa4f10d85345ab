/*
 * Draws a shape's meshes, which come from a modelling job that is kept until the shape, its
 * settings or the seed is replaced. Describe and IMadeAhead.Job both go through Modelling, so work
 * ordered ahead is the work that drawing uses.
 */
namespace Scuffle.Platform.Rendering;

/// <summary>Shows a <see cref="Shape"/>, lit and inked like a character.</summary>
public sealed class ShapeVisual : Visual, IMadeAhead, IChecked
{
    public Shape shape = null!;

    /// <summary>Values for the shape's parameters, and for <c>paint</c>.</summary>
    public ShapeSettings? with;
    public int seed;

    private (Shape?, ShapeSettings?, int) modelled;
    private Job<List<MovingMesh>>? modelling;

    // One for each Finish.
    public ShapeVisual() =>
        materials = [.. new[] { "toon", "toon", "baked", "transparent", "additive" }.Select(Content.Load<Material>)];

    Job IMadeAhead.Job => Modelling();

    public override void Describe(DrawList list)
    {
        foreach (var mesh in Modelling().Result)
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
            // Paint is accepted even if the shape does not declare it, since Modeller reads it
            // separately.
            problems.Expect("parameter", name, shape.with.Values.Keys.Append("paint"));
        }
    }

    private Job<List<MovingMesh>> Modelling()
    {
        // Comparing here catches a reassigned field at the next use. Formulas changed inside the
        // same settings object would go unnoticed.
        if (modelling is null || modelled != (shape, with, seed))
        {
            (modelled, modelling) = ((shape, with, seed), shape.Modelling(with, seed));
        }

        return modelling;
    }
}
