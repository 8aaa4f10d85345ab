namespace Scuffle.Platform.Rendering;

/// <summary>A component that poses the bones of skinned meshes.</summary>
public interface IPose
{
    /// <summary>The most bones a skinned mesh may use.</summary>
    const int MaxBones = 64;

    /// <summary>
    /// For each bone, from the mesh's rest space to the posed space of this component's object. Read only when drawing.
    /// </summary>
    ReadOnlySpan<Matrix4x4> SkinMatrices();
}
