namespace Scuffle.Game.Stage;

/// <summary>Lets a scene event make a copy of an object.</summary>
public sealed class GOInstantiator : Component
{
    public SceneObject? originalObject;

    /// <summary>Where the copy is put, and whose child it becomes.</summary>
    public SceneObject? targetTransform, parent;
    public EnableType enableStateOnInstantiate;

    public enum EnableType { None, Enabled, Disabled }

    public void Instantiate(float delay) => Run(Make(delay));

    private IEnumerable<Wait> Make(float delay)
    {
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        if (originalObject.Exists())
        {
            var copy = originalObject.Copy((targetTransform.Live() ?? originalObject).Position, originalObject.Rotation, parent.Live());
            copy.SetActive(enableStateOnInstantiate == EnableType.None ? copy.Active : enableStateOnInstantiate == EnableType.Enabled);
        }
    }
}
