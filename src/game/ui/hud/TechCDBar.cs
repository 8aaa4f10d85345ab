/*
 * Shows one tech's cool-down as a fill, a tint and a number of seconds. A static combat event
 * drives it while the component is enabled, and events for other tech indexes are dropped.
 * Initialize sets the idle look at start and again if an event finds the bar hidden.
 */
using System.Globalization;

namespace Scuffle.Game.UI;

/// <summary>Greys a tech's button and counts down on it while the tech cools.</summary>
public sealed class TechCDBar : Component
{
    private static readonly Colour Ready = new(1, 1, 1, 0.7f);
    private static readonly Colour Cooling = new(0.3f, 0.3f, 0.3f, 0.6f);

    /// <summary>Its fill is the share of the cool-down that is left.</summary>
    public Image TechCDSlider = null!;

    public Label TechCDText = null!;
    public int TechID;
    public Image? img;

    private int shownTenths = -1;

    public void HideOnDestroy() => TechCDSlider.Owner.SetActive(false);

    protected override void OnEnable()
    {
        PlayerCombat.onTechCDChange += UpdateCooldown;
        PlayerCombat.onTechCDChangeSubscribed = true;
    }

    protected override void OnDisable() => PlayerCombat.onTechCDChange -= UpdateCooldown;

    protected override void OnStart() => Initialize();

    private void Initialize()
    {
        TechCDSlider.fill = 0;
        TechCDSlider.Owner.SetActive(true);
        TechCDText.Owner.SetActive(false);
        img = Get<Image>();
    }

    private void UpdateCooldown(float percentage, float timeLeft, int i, SceneObject go)
    {
        if (i != TechID)
        {
            return;
        }

        // Brings the bar back after HideOnDestroy, and finds the image if an event arrives before
        // OnStart.
        if (!TechCDSlider.Owner.Active || img is null)
        {
            Initialize();
        }

        TechCDSlider.fill = percentage;
        TechCDText.Owner.SetActive(timeLeft > 0);
        img?.colour = percentage > 0 ? Cooling : Ready;
        // Text is rebuilt only when the shown tenth changes: 2.34 seconds gives 23 and reads
        // "2.3", with a point in every culture.
        if (Maths.RoundToInt(timeLeft * 10) is var tenths && tenths != shownTenths)
        {
            shownTenths = tenths;
            TechCDText.Text = (tenths / 10f).ToString("F1", CultureInfo.InvariantCulture);
        }
    }
}
