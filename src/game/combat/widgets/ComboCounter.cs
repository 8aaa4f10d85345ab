/*
 * Listens to the static combo event while enabled and copies the player's count and remaining time
 * to a label and a slider. A counter not marked as the player's switches its own object off at the
 * start.
 */
using System.Globalization;

namespace Scuffle.Game.Combat;

/// <summary>Shows the running combo, and the time left to extend it.</summary>
public sealed class ComboCounter : Component
{
    public SceneObject graphics = null!;
    public Label Counter = null!;
    public Slider TimeSlider = null!;
    public bool isPlayer;

    /// <summary>
    /// No real count is expected to be -1, so even a first count of 0 gets written.
    /// </summary>
    private int shownCount = -1;

    protected override void OnStart() => HideOnDestroy();

    protected override void OnEnable() => PlayerResourceSystem.onComboChange += UpdateCombo;

    protected override void OnDisable() => PlayerResourceSystem.onComboChange -= UpdateCombo;

    public void HideOnDestroy() => Owner.SetActive(isPlayer);

    public void UpdateCombo(int count, float percentage, SceneObject go)
    {
        if (!isPlayer || go.Tag != "Player")
        {
            return;
        }
        // The event may repeat a count while the time changes, so the text is rebuilt only for a
        // new number.
        if (count != shownCount)
        {
            shownCount = count;
            Counter.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        TimeSlider.Value = percentage;
        graphics.SetActive(percentage > 0 && count > 0);
    }
}
