namespace Scuffle.Game.Progression;

/// <summary>Puts rewards into the profile.</summary>
public sealed class RewardManager : Component
{
    private const float DuplicateShare = 0.05f;

    /// <summary>Grants one reward, and fills in the picture, text and value that its reveal shows.</summary>
    public static void SetReward(RewardElement rwd)
    {
        switch (rwd.type)
        {
            case RewardElement.Type.Vudozu:
                PlayerProfile.UpdateVudozu(PlayerProfile.RECEIVE, rwd.value);
                break;
            case RewardElement.Type.Obsidian:
                PlayerProfile.UpdateObsidian(PlayerProfile.RECEIVE, rwd.value);
                break;
            case RewardElement.Type.Chip:
                GrantChip(rwd);
                break;
            case RewardElement.Type.Cosmetic:
                GrantItem(rwd, ItemInstance.GetRandomItem(rwd.rarity), payForDuplicate: true);
                break;
            case RewardElement.Type.SpecificCosmetic:
                GrantItem(rwd, CustomCharacter.ConvertStringToItem(rwd.specificCosmeticID), payForDuplicate: false);
                break;
        }
    }

    /// <summary>
    /// Grants and saves all that a won stage pays, and returns it as the groups of the reveal: the rolled rewards, then the
    /// first-time list when it is due. Call it before the clear is registered.
    /// </summary>
    /// <param name="levelID">Null when the scene has no stage initialiser.</param>
    public static List<RewardStack> GrantStageClear(RewardGenerator generator, string? levelID)
    {
        var difficulty = PlayerProfile.missionDifficulty;
        List<RewardStack> groups = [GrantAll(generator.GetRewards(difficulty, ScoreManager.rank, firstOfDay: false))];
        if (levelID != null && IsFirstClear(levelID))
        {
            var name =
                RewardFixedList.firstTimeRewardPath + RewardFixedList.GetFirstTimeRewardScriptObjectName(levelID, difficulty);
            if (Content.Find<RewardListScriptableObject>(name) is { } list)
            {
                groups.Add(GrantAll(list.Copies()));
            }
        }

        PlayerProfile.SaveGame();
        return groups;
    }

    // A mission is judged by the daily mission being played, so each new day's pays again.
    private static bool IsFirstClear(string id) => MissionData.IsStory(id)
        ? !PlayerProfile.player.CheckIfMissionAlreadyCompleted(id, "")
        : MissionData.IsMission(id) && !PlayerProfile.player.CheckIfMissionAlreadyCompleted(id, PlayerProfile.currentMission);

    private static RewardStack GrantAll(List<RewardElement> rewards)
    {
        rewards.ForEach(SetReward);
        Log.Info("<color=red>REWARD LIST</color>");
        foreach (var (index, reward) in rewards.Index())
        {
            Log.Info($"<color=red>Element {index}:</color>\n{reward.GetPrint()}");
        }

        return new RewardStack { stack = [.. rewards] };
    }

    private static void GrantChip(RewardElement reward)
    {
        var chip = new Chip(reward.rarity, Chip.RandomType(), maxPoints: false);
        reward.chipType = chip.type;
        reward.description = chip.GetEffectsForRewardBox();
        PlayerProfile.player.AddChip(chip);
    }

    private static void GrantItem(RewardElement reward, Item? item, bool payForDuplicate)
    {
        if (item == null)
        {
            reward.sprite = null;
            return;
        }

        reward.item = item;
        reward.sprite = Content.Find<Picture>(CustomCharacter.spritePath + item.id) ?? reward.sprite;
        if (payForDuplicate && PlayerProfile.player.CheckIfItemAcquired(item.id))
        {
            reward.value = (int)MathF.Floor(item.vudozuPrice * DuplicateShare);
            PlayerProfile.UpdateVudozu(PlayerProfile.RECEIVE, reward.value);
        }
        else
        {
            PlayerProfile.player.AddItem(item.id);
        }
    }
}
