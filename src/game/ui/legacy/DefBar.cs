/*
 * Copies the shield fraction from a static event to a slider, provided that this bar is marked as
 * the player's and the event's object is tagged "Player"; OnStart hides the slider for others.
 */
namespace Scuffle.Game.UI;

/// <summary>What is left of the fighter's shield, on a slider.</summary>
public sealed class DefBar : Component
{
    public Slider DefSlider = null!;
    public bool isPlayer;

    public void HideOnDestroy() => DefSlider.Owner.SetActive(false);

    protected override void OnEnable() => PlayerResourceSystem.onDefChange += UpdateDef;

    protected override void OnDisable() => PlayerResourceSystem.onDefChange -= UpdateDef;

    protected override void OnStart() => DefSlider.Owner.SetActive(isPlayer);

    private void UpdateDef(float percentage, SceneObject go)
    {
        if (isPlayer && go.Tag == "Player")
        {
            DefSlider.Value = percentage;
        }
    }
}
