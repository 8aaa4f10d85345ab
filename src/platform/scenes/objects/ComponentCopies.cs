namespace Scuffle.Platform.Scenes;

/// <summary>Copying by way of a component, for templates that are referred to by one.</summary>
public static class ComponentCopies
{
    /// <summary>Copies the component's whole object and gives the same component of the copy.</summary>
    public static T Copy<T>(this T original, SceneObject? parent = null)
        where T : Component => Twin(original, original.Owner.Copy(parent));

    public static T Copy<T>(this T original, Vector3 position, Quaternion rotation, SceneObject? parent = null)
        where T : Component => Twin(original, original.Owner.Copy(position, rotation, parent));

    private static T Twin<T>(T original, SceneObject copy)
        where T : Component => copy.GetAll<T>()[original.Owner.GetAll<T>().IndexOf(original)];
}
