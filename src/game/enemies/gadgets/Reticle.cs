namespace Scuffle.Game.Enemies;

/// <summary>The one copy of an aiming mark that a sight keeps for as long as it is on target.</summary>
public sealed class Reticle
{
    private SceneObject? shown;

    /// <summary>Puts the mark at a point, making it first if need be. Without a template it hides the mark.</summary>
    public void Show(SceneObject? template, Vector3 at)
    {
        if (template is null)
        {
            Hide();
            return;
        }

        shown = shown.Live() ?? template.Copy(at, template.Rotation);
        shown.SetActive(true);
        shown.Position = at;
    }

    public void Hide()
    {
        shown.Live()?.Destroy();
        shown = null;
    }
}
