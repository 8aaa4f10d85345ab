namespace Scuffle.Game.Progression;

/// <summary>A playable entry of the mission map, and the rules by which stage and mission ids are told apart.</summary>
public class MissionData
{
    public const int StoryLength = 8;

    public string id = "";
    public string name = "";
    public string name_pt = "";
    public string description = "";
    public string description_pt = "";

    [NamesScene]
    public string scene = "";

    public string LocalName => Localisation.IsPortuguese ? name_pt : name;

    public string LocalDescription => Localisation.IsPortuguese ? description_pt : description;

    /// <summary>The picture that stands for it in the menus.</summary>
    public Picture? Card => Content.Find<Picture>($"cards/{id}");

    public static bool IsStory(string id) => id.StartsWith("Story", StringComparison.Ordinal);

    /// <summary>True for the level id of a mission scene, not for the id of a daily mission.</summary>
    public static bool IsMission(string id) => id.StartsWith("Mission", StringComparison.Ordinal);

    public static bool IsTutorial(string id) => id.StartsWith("Tutorial", StringComparison.Ordinal);

    /// <summary>1 for "StoryStage1" up to 8 for "StoryStage8"; 0 for any other id.</summary>
    public static int StoryNumber(string? id) =>
        Enumerable.Range(1, StoryLength).FirstOrDefault(number => id == $"StoryStage{number}");

    public static StageButton.MissionType GetMissionType(string id) =>
        id == "" ? StageButton.MissionType.None
        : IsStory(id) ? StageButton.MissionType.Story
        : id.StartsWith("Horde", StringComparison.Ordinal) ? StageButton.MissionType.Horde
        : IsTutorial(id) ? StageButton.MissionType.Other
        : StageButton.MissionType.Mission;

    /// <summary>Falls back on the first entry; null only for an empty list.</summary>
    public static MissionData? GetMissionById(string missionID, MissionData[] missions) =>
        Array.Find(missions, mission => mission.id == missionID) ?? missions.FirstOrDefault();
}

/// <summary>A story stage, with its boss's picture and a scene that can be watched again once it is cleared.</summary>
public sealed class StoryMissionData : MissionData
{
    public Picture? boss;
    public string extraScene = "";
}
