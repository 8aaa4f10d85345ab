/*
 * Turns a stage id and difficulty into a STAGE, and a STAGE into the name of its first-clear
 * reward list. Scoring uses the same STAGE to find its limits.
 */
namespace Scuffle.Game.Progression;

/// <summary>Classes stage ids into kinds, and names the list that each kind pays on a first clear.</summary>
public static class RewardFixedList
{
    /// <summary>
    /// The order carries meaning: stories 1 to 8 have the values 1 to 8, and the missions follow
    /// directly by difficulty. Casts and sums below rely on it.
    /// </summary>
    public enum STAGE
    {
        NONE,
        STORYSTAGE1,
        STORYSTAGE2,
        STORYSTAGE3,
        STORYSTAGE4,
        STORYSTAGE5,
        STORYSTAGE6,
        STORYSTAGE7,
        STORYSTAGE8,
        MISSIONSTAGE_NORMAL,
        MISSIONSTAGE_HARD,
        MISSIONSTAGE_VERYHARD,
    }

    public const string firstTimeRewardPath = "RewardStuff/FirstTimeRewards/";

    /// <summary>
    /// Story names are built from the enum value, so STORYSTAGE3 gives "RewardFirstTimeStory3".
    /// </summary>
    public static readonly IReadOnlyDictionary<STAGE, string> FirstTimeRewardList = Enum.GetValues<STAGE>().ToDictionary(
        stage => stage,
        stage => stage switch
        {
            STAGE.NONE => "",
            STAGE.MISSIONSTAGE_NORMAL => "RewardFirstTimeMissionNormal",
            STAGE.MISSIONSTAGE_HARD => "RewardFirstTimeMissionHard",
            STAGE.MISSIONSTAGE_VERYHARD => "RewardFirstTimeMissionVeryHard",
            _ => $"RewardFirstTimeStory{(int)stage}",
        });

    public static STAGE GetCorrespondentStageEnum(string id, int missionDifficulty)
    {
        if (id.Contains("Story"))
        {
            return (STAGE)MissionData.StoryNumber(id);
        }

        // Difficulty 2 gives 8 + 2 = 10, MISSIONSTAGE_HARD. A difficulty outside 1 to 3 gives
        // NONE.
        return id.Contains("Mission") && missionDifficulty is >= 1 and <= 3 ? STAGE.STORYSTAGE8 + missionDifficulty : STAGE.NONE;
    }

    public static string GetFirstTimeRewardScriptObjectName(string id, int missionDifficulty) =>
        FirstTimeRewardList[GetCorrespondentStageEnum(id, missionDifficulty)];
}
