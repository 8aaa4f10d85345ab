namespace Scuffle.Platform.Rendering;

/// <summary>Shows a rigid mesh: its own, or else that of an <see cref="IMeshSource"/> on the same object.</summary>
public class MeshVisual : Visual
{
    public Mesh? mesh;

    protected Mesh? Shown => mesh ?? Get<IMeshSource>()?.Mesh;

    public override void Describe(DrawList list)
    {
        if (Shown is { } shown)
        {
            list.AddMesh(shown, Owner.DrawMatrix, this);
        }
    }
}
