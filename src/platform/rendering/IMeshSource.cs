namespace Scuffle.Platform.Rendering;

/// <summary>A component that supplies the mesh of the visual beside it. It is asked only when something is drawn.</summary>
public interface IMeshSource
{
    Mesh Mesh { get; }
}
