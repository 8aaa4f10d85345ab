/*
 * Turns the finished stage's id into a story number and reports achievements or unlocks lore by
 * it; an id that is no story stage gives 0 and changes nothing.
 */
namespace Scuffle.Game.Progression;

/// <summary>What clearing a story stage earns besides its rewards: achievements and a page of lore.</summary>
public static class StoryStageAchievement
{
    public static void ClearStoryAchievementUpdate()
    {
        if (MissionData.StoryNumber(ScoreManager.stageID) is > 0 and var number)
        {
            // Stage 3 gives STAGECLEAR1 + 2, so these enum members must stay consecutive and in
            // stage order.
            AchievementReporter.UpdateAchievement(AchievementReporter.ACHIEVEMENT.STAGECLEAR1 + (number - 1), 100);
            if (!ScoreManager.scoring && ScoreManager.rank == ScoreManager.ScoreRank.S)
            {
                AchievementReporter.UpdateAchievement(AchievementReporter.ACHIEVEMENT.STAGECLEAR1_S + (number - 1), 100);
            }
        }
    }

    public static void ClearStoryLoreUnlockUpdate()
    {
        if (MissionData.StoryNumber(ScoreManager.stageID) is > 0 and var number)
        {
            PlayerProfile.UnlockLore($"StoryStage0{number}LoreUnlock");
        }
    }
}
