namespace Scuffle.Platform.Interface;

/// <summary>Fades or locks everything below it at once.</summary>
public sealed class Group : Component
{
    public float alpha = 1;

    /// <summary>Whether the controls below answer.</summary>
    public bool interactable = true;

    /// <summary>When off, pointers pass through everything below.</summary>
    public bool blocks = true;

    /// <summary>Whether no group on or above an object locks it.</summary>
    public static bool Allows(SceneObject? item) =>
        item is null || (item.Get<Group>() is not { Enabled: true, interactable: false } && Allows(item.Parent));

    /// <summary>Shows it and lets it take input, or hides it and lets input through.</summary>
    public void Show(bool shown) => (alpha, interactable, blocks) = (shown ? 1 : 0, shown, shown);
}
