namespace Scuffle.Game.Progression;

public sealed partial class CharacterSettings
{
    /// <summary>The error logged when a clear is looked up in an empty list, as it is for every new player.</summary>
    public const string NoMissionData = "No Mission Data Registered";

    public int GetStoryModeProgress() => storyStages.Count;

    public ClearedMission? GetCompletedStoryMission(string missionID) => FindLog(storyStages, missionID);

    public ClearedMission? GetCompletedMission(string missionID) => FindLog(missionStages, missionID);

    /// <summary>
    /// A story stage is asked for with an empty <paramref name="serverID"/>, a mission with the daily mission's id.
    /// </summary>
    public bool CheckIfMissionAlreadyCompleted(string missionID, string serverID)
    {
        if (MissionData.IsStory(missionID) && serverID == "")
        {
            return IsLogged(storyStages, missionID);
        }

        if (MissionData.IsMission(missionID) && serverID != "")
        {
            return IsLogged(missionStages, serverID);
        }

        if (!MissionData.IsTutorial(missionID))
        {
            Log.Error($"Mission {missionID}was not registered");
        }

        return false;
    }

    /// <summary>
    /// Logs a story stage under its own id and a mission under <paramref name="serverID"/>; other runs leave no log.
    /// </summary>
    public void RegisterMissionComplete(int score, string rank, string missionID, string serverID)
    {
        Log.Info($"Register Mission Complete: {missionID}");
        if (MissionData.IsStory(missionID))
        {
            LogClear(storyStages, GetCompletedStoryMission(missionID), missionID, score, rank);
        }
        else if (MissionData.IsMission(missionID))
        {
            LogClear(missionStages, GetCompletedMission(serverID), serverID, score, rank);
        }

        PlayerProfile.SaveGame();
    }

    public void SetStoryChangesFromDB(List<ClearedMission> missions)
    {
        storyStages = WithDates(missions);
        MainScreenRefresh.StoryMap();
    }

    public void SetMissionChangesFromDB(List<ClearedMission> missions) => missionStages = WithDates(missions);

    private static ClearedMission? FindLog(List<ClearedMission> logs, string id)
    {
        Log.Warning("Get Completed Mission");
        return logs.Find(log => log.id == id);
    }

    private static bool IsLogged(List<ClearedMission> logs, string id)
    {
        if (logs.Count == 0)
        {
            Log.Error(NoMissionData);
        }

        return logs.Exists(log => log.id == id);
    }

    private static List<ClearedMission> WithDates(List<ClearedMission> logs)
    {
        logs.ForEach(log => log.RebuildDates());
        return [.. logs];
    }

    private static void LogClear(List<ClearedMission> logs, ClearedMission? log, string id, int score, string rank)
    {
        var now = Clock.Calendar.GetLocalNow();
        if (log == null)
        {
            log = new ClearedMission(id, now, score, rank);
            logs.Add(log);
        }
        else
        {
            log.AddNewProgress(now, score, rank);
        }

        Cloud?.SendCompletedMissionToDB(log);
    }
}
