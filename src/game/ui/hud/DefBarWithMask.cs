/*
 * Slides the mask to the share of shield that PlayerResourceSystem reports, listening only while
 * enabled. Without isPlayer the bar is hidden at the start and ignores reports; with it, only
 * objects tagged "Player" count.
 */
namespace Scuffle.Game.UI;

/// <summary>What is left of the fighter's shield.</summary>
public sealed class DefBarWithMask : SlidingMaskBar
{
    public bool isPlayer;

    public void HideOnDestroy() => Show(false);

    protected override void OnEnable() => PlayerResourceSystem.onDefChange += UpdateDef;

    protected override void OnDisable() => PlayerResourceSystem.onDefChange -= UpdateDef;

    protected override void OnStart()
    {
        Show(isPlayer);
        Slide(1);
    }

    private void Show(bool shown)
    {
        mask.Owner.SetActive(shown);
        fill.Owner.SetActive(shown);
    }

    private void UpdateDef(float percentage, SceneObject go)
    {
        if (isPlayer && go.Tag == "Player")
        {
            Slide(percentage);
        }
    }
}
