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
            var place = (targetTransform.Live() ?? originalObject).Position;
            var copy = originalObject.Copy(place, originalObject.Rotation, parent.Live());
            if (enableStateOnInstantiate != EnableType.None)
            {
                copy.SetActive(enableStateOnInstantiate == EnableType.Enabled);
            }
        }
    }
}
