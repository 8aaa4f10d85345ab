namespace Scuffle.Game.Progression;

/// <summary>The keys of the preference store. They are in players' saves, so even the misspelt ones stay.</summary>
public static class SaveKeys
{
    public const string Vudozu = "VudozuAmount";
    public const string Obsidian = "ObsidianAmount";
    public const string Stamina = "StaminaAmount";
    public const string SRanks = "ProfileSRank";
    public const string TotalVudozu = "ProfileTotalVudozu";
    public const string MissionDifficulty = "Mission Difficulty";
    public const string TouchScreenSetup = "TouchScreenSetup";
    public const string Volume = "Volume";
    public const string StoryMarker = "HSave";

    // Written through VerifiedPreferences.
    public const string FirstAccess = "FirstAccess";
    public const string BersekEnabled = "BersekEnabled";
    public const string ViewedTutorial = "ViewedTutorial";
    public const string ControlBForcedSet = "ControlBForcedSet";
    public const string StoryFinished = "StoryFinished";

    // JSON. The chip stocks' keys are in ChipInstance.
    public const string Profile = "PlayerProfile";
    public const string LoreUnlocks = "LoreUnlocks";
    public const string AchievementCounters = "AchievementCounters";
    public const string DailyMissions = "DailyMissions";
}
