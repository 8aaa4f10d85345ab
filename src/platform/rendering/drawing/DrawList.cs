using System.Runtime.InteropServices;

namespace Scuffle.Platform.Rendering;

/// <summary>One part of a mesh, ready to draw.</summary>
public readonly record struct MeshDraw(
    Mesh Mesh, int Part, Material Material, Matrix4x4 World, IPose? Pose, Vector3 Centre, Colour Overlay);

/// <summary>
/// All that one viewpoint sees, as meshes and sprites from far to near. Visuals fill it and the renderer draws it.
/// </summary>
public sealed partial class DrawList
{
    private readonly List<Visual> sorted = [];
    private readonly List<float> depths = [];

    public Viewpoint View { get; private set; }
    public float FloorHeight { get; private set; }
    public List<MeshDraw> Meshes { get; } = [];
    public List<Light> Lights { get; } = [];

    public void Begin(Viewpoint view, float floorHeight = 0)
    {
        (View, FloorHeight) = (view, floorHeight);
        Meshes.Clear();
        Lights.Clear();
        foreach (var batch in batches)
        {
            batch.Clear();
        }
    }

    /// <summary>Has those visuals describe themselves whose layer is in the mask.</summary>
    public void Gather(List<Visual> visuals, LayerMask mask)
    {
        foreach (var visual in visuals)
        {
            if (mask.Has(visual.Owner.Layer))
            {
                // The tiny step keeps visuals at one depth from changing places between frames.
                depths.Add(sorted.Count * 1e-4f - View.DepthOf(visual.Position));
                sorted.Add(visual);
            }
        }

        CollectionsMarshal.AsSpan(depths).Sort(CollectionsMarshal.AsSpan(sorted));
        foreach (var visual in sorted)
        {
            try
            {
                visual.Describe(this);
            }
            catch (Exception exception)
            {
                Log.Fault(visual, exception);
            }
        }

        sorted.Clear();
        depths.Clear();
    }

    /// <summary>Adds a mesh, if it is in view, with the materials of a visual.</summary>
    public void AddMesh(Mesh mesh, in Matrix4x4 world, Visual visual, IPose? pose = null)
    {
        pose = mesh.Weights is null ? null : pose;
        if (InView(mesh, world, pose is not null, out var centre))
        {
            for (var part = 0; part < mesh.Parts.Length; part++)
            {
                Meshes.Add(
                    new MeshDraw(mesh, part, visual.MaterialOf(mesh.Parts[part].Slot), world, pose, centre, visual.Overlay));
            }
        }
    }

    private bool InView(Mesh mesh, in Matrix4x4 world, bool posed, out Vector3 centre)
    {
        var box = mesh.Bounds;
        if (posed)
        {
            // A pose can take any part anywhere within reach of the body.
            var reach = Math.Max(2, box.Max.Y);
            box = Bounds.Around(new Vector3(0, reach / 2, 0), new Vector3(reach * 1.2f));
        }

        box = box.Transformed(world);
        centre = box.Centre;
        return mesh.Triangles.Length > 0 && View.Sees(box);
    }
}
