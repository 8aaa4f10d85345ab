namespace Scuffle.Platform.Rendering;

/// <summary>Shows a mesh bent by a skeleton's pose, at the place of that skeleton.</summary>
public sealed class SkinnedVisual : MeshVisual
{
    /// <summary>The component that holds the pose; by default the nearest one on or above this object.</summary>
    public Component? rig;

    public override void Describe(DrawList list)
    {
        if ((rig.Live() as IPose ?? Owner.GetInParents<IPose>()) is not { } pose)
        {
            base.Describe(list);
        }
        else if (Shown is { } shown)
        {
            list.AddMesh(shown, ((Component)pose).Owner.DrawMatrix, this, pose);
        }
    }
}
