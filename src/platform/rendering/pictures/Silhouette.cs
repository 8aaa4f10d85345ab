namespace Scuffle.Platform.Rendering;

/// <summary>Finds the space that visuals take up, as they are posed.</summary>
internal static class Silhouette
{
    /// <summary>
    /// The vertices of their meshes; without any, the corners of a space that a fighter and a blow would fit in.
    /// </summary>
    public static List<Vector3> Of(List<Visual> visuals)
    {
        var list = new DrawList();
        list.Begin(new Viewpoint(new Vector3(0, 0, -1000), Quaternion.Identity, 120, 1, far: 5000));
        list.Gather(visuals, LayerMask.All);

        var points = new List<Vector3>();
        foreach (var draw in list.Meshes.Where(draw => draw.Part == 0))
        {
            var bones = draw.Pose is null ? default : draw.Pose.SkinMatrices();
            for (var i = 0; i < draw.Mesh.Positions.Length; i++)
            {
                var bone = bones.IsEmpty ? Matrix4x4.Identity : bones[draw.Mesh.Weights![i].A];
                points.Add(Vector3.Transform(Vector3.Transform(draw.Mesh.Positions[i], bone), draw.World));
            }
        }

        return points.Count > 0 ? points : [new(-1.8f, -0.4f, 0), new(1.8f, 3, 0)];
    }
}
