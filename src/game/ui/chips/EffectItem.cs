/*
 * Opens and closes one effect's explanation, which is displayed by the chip box and not by the
 * line itself. Open and Close tell the box first and then call Turn, which keeps the arrow and
 * isActive in step.
 */
namespace Scuffle.Game.UI;

/// <summary>One effect's line in the chip box. Pressing it unfolds the effect's explanation.</summary>
public sealed class EffectItem : Component
{
    public Label title = null!;
    public Image arrow = null!;

    public bool isActive;
    public EffectDescription? effect;

    private static ShopChipDescription Box => StoreManager.Hub.effectWindow;

    public static Vector3 FlipImage(Vector3 scale, float yScale) => scale with { Y = yScale };

    public void Init(string effectName, EffectDescription? effect) => (title.Text, this.effect) = (effectName, effect);

    public void OnClick()
    {
        if (isActive)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        // Comes before Turn, so this line ends up marked open whatever the box has closed.
        Box.CloseAllEffects();
        // Without an effect both halves are null and join to an empty string.
        var explanation = effect?.GetEffectDescription() + effect?.GetExtraEffectDescription();
        Box.OpenEffectDescriptionContent(explanation, Owner.SiblingIndex);
        Turn(open: true);
    }

    public void Close()
    {
        Box.CloseEffectDescriptionContent();
        Turn(open: false);
    }

    private void Turn(bool open)
    {
        // Only Y changes: a scale of (1, 1, 1) becomes (1, -1, 1) when open, turning the arrow
        // over.
        arrow.Owner.LocalScale = FlipImage(arrow.Owner.LocalScale, open ? -1 : 1);
        isActive = open;
    }
}
