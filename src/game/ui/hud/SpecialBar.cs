/*
 * Splits one special fraction over a row of sliders and lights the button of each full segment.
 * While enabled it listens to a static event, and each event from the player's object stores her
 * resource system, settles which button comes last, then refreshes slider and button pairs.
 * SpSlider and SpButton are parallel, so SpButton needs an entry for every slider.
 */
namespace Scuffle.Game.UI;

/// <summary>The special gauge in segments, each of which lights its button once it is full.</summary>
public sealed class SpecialBar : Component
{
    /// <summary>
    /// Kept just under 1 so that float rounding in the segment arithmetic cannot leave a full
    /// segment unlit.
    /// </summary>
    private const float Full = 0.999f;
    private const float UnreadyScale = 0.7f;

    private static readonly Colour Ready = new(1, 1, 1, 0.7f);
    private static readonly Colour Unready = new(0.3f, 0.3f, 0.3f, 0.5f);

    public Slider[] SpSlider = [];
    public Image[] SpButton = [];

    /// <summary>What stands in for each button during rage, if anything.</summary>
    public Image?[] SpEnrageAltButton = [];

    /// <summary>The last button is one of these two, by whether rage is unlocked.</summary>
    public Image RegularSmashButton = null!;

    public Image BerserkButton = null!;
    public bool isPlayer;

    /// <summary>-1 until decided, 0 for the regular button, 1 for the rage button.</summary>
    public int berserkOn = -1;

    public PlayerResourceSystem? pResSys;

    public void UpdateButton(int buttonId, bool active)
    {
        // With no live resource system stored, as before the first event, rage counts as off.
        var enraged = pResSys.Live()?.Get<PlayerCombat>() is { enraged: true };
        var variant = buttonId < SpEnrageAltButton.Length ? SpEnrageAltButton[buttonId] : null;
        var button = SpButton[buttonId];
        variant?.Owner.SetActive(enraged);
        variant?.colour = Ready;
        button.Owner.SetActive(!enraged || variant is null);
        button.colour = active || enraged ? Ready : Unready;
        button.Owner.LocalScale = new Vector3(active || enraged ? 1 : UnreadyScale);
    }

    public void HideOnDestroy() => ShowSegments(false);

    protected override void OnEnable() => PlayerResourceSystem.onSpecialChange += UpdateSpecial;

    protected override void OnDisable() => PlayerResourceSystem.onSpecialChange -= UpdateSpecial;

    protected override void OnStart()
    {
        ShowSegments(isPlayer);
        for (var i = 0; i < SpButton.Length; i++)
        {
            UpdateButton(i, false);
        }
    }

    private void ShowSegments(bool shown)
    {
        foreach (var segment in SpSlider)
        {
            segment.Owner.SetActive(shown);
        }
    }

    private void UpdateSpecial(float percentage, SceneObject go)
    {
        if (!isPlayer || go.Tag != "Player")
        {
            return;
        }

        // Stored before the loop because UpdateButton reads rage through it.
        pResSys = go.Get<PlayerResourceSystem>();
        // Must precede the loop, since it may replace the last element of SpButton that the loop
        // then colours.
        ChooseLastButton(PlayerProfile.bersekerEnabled);
        for (var i = 0; i < SpSlider.Length; i++)
        {
            // With three segments and 0.5, the values are 1.5, 0.5 and -0.5, so only the first
            // button lights.
            SpSlider[i].Value = percentage * SpSlider.Length - i;
            UpdateButton(i, SpSlider[i].Value >= Full);
        }
    }

    private void ChooseLastButton(bool berserk)
    {
        if (berserkOn != (berserk ? 1 : 0))
        {
            berserkOn = berserk ? 1 : 0;
            RegularSmashButton.Owner.SetActive(!berserk);
            BerserkButton.Owner.SetActive(berserk);
            SpButton[^1] = berserk ? BerserkButton : RegularSmashButton;
        }
    }
}
