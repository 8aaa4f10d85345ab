namespace Scuffle.Platform.Cutscenes;

/// <summary>
/// A picture, caption or balloon of a comic. It slides and fades in at its step, and out when its page is turned.
/// </summary>
public sealed class ComicPanel : Component
{
    public int step;

    /// <summary>The step that takes it away; without one it stays until the comic closes.</summary>
    public int? until;

    /// <summary>Where it comes from and where it goes, in canvas units from its place.</summary>
    public Vector2 slideIn = new(120, 0), slideOut = new(-240, 0);

    private Vector2? home;

    internal void Show(float at, int closingStep)
    {
        var coming = Maths.Clamp01(step - at);
        var going = Maths.Clamp01(at + 1 - (until ?? closingStep));
        var (rect, shown) = (Require<Rect>(), coming < 1 && going < 1);
        home ??= rect.Offset;
        rect.Offset = home.Value + slideIn * coming * coming * coming + slideOut * going * going;
        Get<Group>()?.alpha = (1 - coming * coming) * (1 - going);
        Owner.SetActive(shown);
    }

    protected internal override void OnAssembled() => Owner.SetActive(false);
}
