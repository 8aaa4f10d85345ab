/*
 * Fills the box with one line per effect, for a single chip or for the whole board. ListEffects
 * and ListPlayerEffectsWithDifference only choose the effects and their wording; both go through
 * List, which clears the old lines, copies effectLine for each known effect and closes them all.
 * The lines share one EffectContent, which is moved among the container's children to sit under
 * the line that is open.
 */
namespace Scuffle.Game.UI;

// The effect lines, and the one explanation that unfolds under whichever is open.
public sealed partial class ShopChipDescription
{
    public SceneObject container = null!;
    public SceneObject effectLine = null!;

    /// <summary>A child of <see cref="container"/> that holds one label.</summary>
    public SceneObject EffectContent = null!;

    /// <summary>
    /// Holds the lines made since the last clear. ClearEffects finds what to destroy through it, so
    /// a line has to be made by CreateEffectText to be removed again.
    /// </summary>
    public List<EffectItem> effects = [];

    /// <summary>A chip's effects in a running line, for its tile.</summary>
    public static string Summarise(Chip chip) => string.Join("  ", chip.effects.Select(effect =>
        $"{ItemInstance.GetEffectById(effect.id)?.LocalName}\u202F{StringExtension.TextColor($"+{effect.value}", "good")}"));

    public void ListEffects(ChipsEffect[] effects) => List(effects, (effect, name) => $"{name}: +{effect.value}");

    /// <summary>The board's sums with what a chip would add to them.</summary>
    public void ListPlayerEffectsWithDifference(Chip chip)
    {
        var active = PlayerProfile.player.GetActiveChipEffects();
        // Effects the board lacks altogether. With sums of id 3 at 5, a chip giving id 3 at 2 and
        // id 7 at 4 lists "+5 (+2)" for the first and a green "(+4)" for the second. An empty
        // board leaves this empty too, so List shows its placeholder.
        var fresh = active.Count == 0 ? [] : Array.FindAll(chip.effects, effect => !active.Exists(sum => sum.id == effect.id));
        List([.. active, .. fresh], (effect, name) => fresh.Contains(effect)
            ? StringExtension.TextColor($"{name} (+{effect.value})", "green")
            : $"{name}: +{effect.value} {Gain(effect)}");

        string Gain(ChipsEffect sum) => Array.Find(chip.effects, effect => effect.id == sum.id) is { } added
            ? $"({StringExtension.TextColor($"+{added.value}", "green")})"
            : "";
    }

    public EffectItem CreateEffectText(string effectName, EffectDescription? effectDescription)
    {
        var line = effectLine.Copy(container).Require<EffectItem>();
        line.Init(effectName, effectDescription);
        effects.Add(line);
        return line;
    }

    public void CreateEffectTextWithInactiveButton(string title)
    {
        var line = CreateEffectText(Localisation.Translate(title), null);
        line.Get<Button>()?.interactable = false;
        line.arrow.Owner.SetActive(false);
    }

    public void ClearEffects()
    {
        foreach (var line in effects)
        {
            // Destruction waits for the end of the frame, and the layout should not.
            line.Owner.SetActive(false);
            line.Owner.Destroy();
        }

        effects.Clear();
    }

    public void CloseAllEffects() => effects.ForEach(line => line.Close());

    public void OpenEffectDescriptionContent(string textContent, int HierarchyPosition)
    {
        // The label is looked up among inactive objects as well, because the content is switched
        // on only afterwards.
        EffectContent.GetInChildren<Label>(includeOff: true)?.Text = textContent.Trim('\n');
        EffectContent.SiblingIndex = HierarchyPosition + 1;
        EffectContent.SetActive(true);
    }

    public void CloseEffectDescriptionContent()
    {
        EffectContent.SiblingIndex = container.Children.Count;
        EffectContent.SetActive(false);
    }

    private void List(ChipsEffect[] listed, Func<ChipsEffect, string, string> word)
    {
        ClearEffects();
        if (listed.Length == 0)
        {
            CreateEffectTextWithInactiveButton("NoChipEquipped");
        }

        foreach (var effect in listed)
        {
            // An effect whose id has no definition gets no line.
            if (ItemInstance.GetEffectById(effect.id) is { } definition)
            {
                CreateEffectText(word(effect, definition.LocalName), definition);
            }
        }

        CloseAllEffects();
    }
}
