/*
 * DisplayRewards copies this tile from a template, fills its fields, captions it and hides it, and
 * later calls Enter to bring it in. Values such as displayMask, displayBG and descriptionText are
 * only stored until Enter applies them, so they must be set before it.
 */
namespace Scuffle.Game.UI;

/// <summary>The tile of one reward.</summary>
public sealed class RewardDisplayElement : Component
{
    public Group displayGroup = null!;
    public Animator animator = null!;
    public Image imageDisplay = null!;
    public Image? BGDisplay;
    public Image? MaskDisplay;
    public Label valueDisplay = null!;
    public bool displayMask;
    public bool displayBG;
    public SceneObject? descriptionBox;
    public Label? rewardText;
    public string descriptionText = "";
    public Colour color = Colour.White;

    /// <summary>These take the colour of a chip's rarity.</summary>
    public Image[] coloredImages = [];

    public Label[] coloredText = [];

    /// <summary>Says in words what the picture shows.</summary>
    public Label? kindText;

    /// <summary>Names a new cosmetic, where other tiles have their number.</summary>
    public Label? itemName;

    public void Enter()
    {
        MaskDisplay?.Enabled = displayMask;
        BGDisplay?.Enabled = displayBG;
        // Hide was triggered when the tile was made. If that trigger were still pending, it could
        // take the tile away again after it enters.
        animator.ResetTrigger("Hide");
        animator.SetTrigger("Enter");
        rewardText?.Text = descriptionText.Trim();
        descriptionBox?.SetActive(descriptionText != "");
        Owner.LocalScale = Vector3.One;
    }

    public void Hide()
    {
        animator.SetTrigger("Hide");
        descriptionBox?.SetActive(false);
    }

    public void SetUIColors(Colour clr)
    {
        color = clr;
        foreach (var element in coloredImages.Concat<Element>(coloredText))
        {
            element.Tint(clr);
        }
    }

    /// <summary>
    /// Builds the key of a phrase from the reward: a Common chip gives RewardCommonChip. For a
    /// cosmetic, a negative value means it is new, and any other that the player already owned it.
    /// </summary>
    public void Caption(RewardElement reward)
    {
        kindText?.Phrase = reward.type switch
        {
            RewardElement.Type.Vudozu or RewardElement.Type.Obsidian => $"Reward{reward.type}",
            RewardElement.Type.Chip => $"Reward{reward.rarity}{(reward.chipType == Chip.ChipType ? "Chip" : "Core")}",
            _ => reward.value < 0 ? "RewardNewItem" : "RewardOwnedItem",
        };
        // Tiles are given a name only for a negative value; a missing item leaves it blank.
        itemName?.Text = reward.value < 0 ? reward.item?.LocalName ?? "" : "";
    }
}
