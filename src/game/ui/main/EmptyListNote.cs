namespace Scuffle.Game.UI;

/// <summary>Shows a note in place of a list for as long as nothing in the list shows.</summary>
public sealed class EmptyListNote : Component
{
    public SceneObject list = null!;
    public SceneObject note = null!;

    protected override void OnLateFrame()
    {
        var empty = list.Active;
        for (var i = 0; empty && i < list.Children.Count; i++)
        {
            empty = !list.Children[i].Active;
        }

        note.SetActive(empty);
    }
}
