/*
 * Groups are queued by AddRewardStackToBuffer, and each call of RevealRewards shows one of them.
 * The Reveal routine opens the background, builds the pages of hidden tiles, lets them enter one
 * after another and then moves currentRewardStack on. Throughout, rewardRarity follows the group
 * that the index points at, and LootboxAnimControl picks its colours and effects by it. The flag
 * revealing admits one reveal at a time, so whatever breaks a reveal off must also clear it.
 */
namespace Scuffle.Game.UI;

/// <summary>Queues groups of rewards that are already granted, and reveals one group at a time as pages of tiles.</summary>
public sealed class DisplayRewards : Component
{
    private const int TilesPerPage = 3;

    public SceneObject pagesContainer = null!;
    public PagedView scrollRectControl = null!;
    public Animator screenBGAnimator = null!;
    public Grid pageTemplate = null!;
    public RewardDisplayElement tileTemplate = null!;
    public SceneEvent OnRevealStart = new();
    public SceneEvent OnRevealEnd = new();
    public Picture? vudozuSprite;
    public Picture? obsidianSprite;

    /// <summary>One picture for each rarity.</summary>
    public Picture[] regularChip = [];

    public Picture[] coreChip = [];
    public Picture? cosmeticBG;
    public Picture? cosmeticMask;

    private Routine? reveal;

    public List<RewardStack> rewardBuffer { get; } = [];

    /// <summary>The next group to reveal.</summary>
    public int currentRewardStack { get; private set; }

    /// <summary>The best <see cref="Item.Rarity"/> in that group.</summary>
    public int rewardRarity { get; private set; }

    public bool revealing { get; private set; }

    /// <summary>
    /// Empties only the queue. Tiles on display stay, and rewardRarity keeps its last value until a
    /// group is added.
    /// </summary>
    public void ResetRewardsBuffer()
    {
        currentRewardStack = 0;
        rewardBuffer.Clear();
    }

    public void AddRewardStackToBuffer(IReadOnlyList<RewardElement>? rwdStack)
    {
        // An empty group never enters the queue, because taking the best rarity of no rewards
        // would throw.
        if (rwdStack is null or [])
        {
            return;
        }

        // The list is copied but the rewards in it are shared, so the pictures set below show up
        // in the queued group too.
        rewardBuffer.Add(new RewardStack { stack = [.. rwdStack] });
        foreach (var reward in rwdStack)
        {
            reward.sprite = GetMatchingSprite(reward) ?? reward.sprite;
        }

        SetCurrentStackRarity();
    }

    /// <summary>
    /// Adding a second group changes nothing here while the index is still at the first. With an
    /// empty queue the old rarity stands.
    /// </summary>
    public void SetCurrentStackRarity()
    {
        if (currentRewardStack < rewardBuffer.Count)
        {
            rewardRarity = (int)rewardBuffer[currentRewardStack].stack.Max(reward => reward.rarity);
        }
    }

    /// <summary>Null for a cosmetic, which got its picture when it was granted.</summary>
    public Picture? GetMatchingSprite(RewardElement rwd) => rwd.type switch
    {
        RewardElement.Type.Vudozu => vudozuSprite,
        RewardElement.Type.Obsidian => obsidianSprite,
        RewardElement.Type.Chip => (rwd.chipType == Chip.ChipType ? regularChip : coreChip)[(int)rwd.rarity],
        _ => null,
    };

    public void RevealRewards()
    {
        if (!revealing && currentRewardStack < rewardBuffer.Count)
        {
            ClearAllRewards();
            reveal = Run(Reveal(rewardBuffer[currentRewardStack]));
        }
    }

    public void CloseRewards()
    {
        screenBGAnimator.SetTrigger("Close");
        ClearAllRewards();
    }

    public void ResetRewardDisplay()
    {
        // A stopped routine never gets to its last lines, so the flag is cleared by hand. The
        // index has not moved on either, so the same group comes up at the next reveal.
        Stop(reveal);
        revealing = false;
        screenBGAnimator.Owner.SetActive(false);
        ClearAllRewards();
    }

    public void ClearAllRewards()
    {
        foreach (var page in pagesContainer.Children)
        {
            page.Destroy();
        }
    }

    /// <summary>
    /// A reveal that did not reach its end would otherwise leave the flag set, and RevealRewards
    /// would refuse every later call.
    /// </summary>
    protected override void OnDisable() => revealing = false;

    private IEnumerable<Wait> Reveal(RewardStack group)
    {
        revealing = true;
        OnRevealStart.Raise();
        screenBGAnimator.Owner.SetActive(true);
        screenBGAnimator.SetTrigger("Open");
        yield return Wait.RealSeconds(0.5f);
        // Seven rewards make pages of three, three and one. ToList builds them all now; left lazy,
        // each page would appear only when the loop below reached it.
        var tiles = group.stack.Chunk(TilesPerPage).SelectMany(MakePage).ToList();
        scrollRectControl.Rewind();
        foreach (var tile in tiles)
        {
            tile.Enter();
            yield return Wait.RealSeconds(0.15f);
        }

        OnRevealEnd.Raise();
        revealing = false;
        // Wraps round: with two groups the index goes 0, 1, 0. The lower bound of 1 avoids a
        // division by zero if the queue was emptied during the reveal.
        currentRewardStack = (currentRewardStack + 1) % Math.Max(rewardBuffer.Count, 1);
        SetCurrentStackRarity();
    }

    private RewardDisplayElement[] MakePage(RewardElement[] rewards)
    {
        var page = pageTemplate.Copy(pagesContainer).Owner;
        return Array.ConvertAll(rewards, reward => MakeTile(reward, page));
    }

    private RewardDisplayElement MakeTile(RewardElement reward, SceneObject page)
    {
        var tile = tileTemplate.Copy(page);
        tile.imageDisplay.picture = reward.sprite;
        tile.imageDisplay.Enabled = reward.sprite is not null;
        // A negative value stands for no number, as with a new cosmetic, whose tile shows its name
        // instead.
        tile.valueDisplay.Text = reward.value < 0 ? "" : $"{reward.value}";
        // Only noted here. The tile switches the two images on or off when it enters.
        tile.displayBG = tile.displayMask = reward.type == RewardElement.Type.Cosmetic;
        if (tile is { displayBG: true, BGDisplay: { } background })
        {
            (background.picture, background.colour) = (cosmeticBG, ItemRarity.GetRarityColor(reward.rarity));
            tile.MaskDisplay?.picture = cosmeticMask;
        }
        else if (reward.type == RewardElement.Type.Chip)
        {
            tile.descriptionText = reward.description;
            tile.SetUIColors(ItemRarity.GetRarityColor(reward.rarity));
        }

        tile.Caption(reward);
        // Tiles wait hidden until Reveal calls Enter on each in turn.
        tile.Hide();
        return tile;
    }
}
