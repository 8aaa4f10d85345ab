/*
 * Owns the daily set and starts missions from the map. The first manager becomes the instance;
 * another created while it exists destroys itself and skips its set-up. OnStart must get the daily
 * missions before it places the buttons, since those are built from dailyMissions. Starting a
 * mission stores its id and difficulty in the profile and then changes the scene.
 */
namespace Scuffle.Game.Progression;

/// <summary>Keeps the day's missions and fills the main screen's map with a button for everything that can be played.</summary>
public sealed partial class MissionManager : Component
{
    public static MissionManager? instance;

    public StoryMissionSettings storyMissions = null!;

    /// <summary>The stages that daily missions draw from.</summary>
    public MissionSettings stageMissions = null!;
    public MissionSettings hordeMissions = null!;
    public MissionSettings tutorialMissions = null!;
    public MissionDescription description = null!;

    public DailyMissions? dailyMissions { get; private set; }

    /// <summary>
    /// Id and difficulty are stored before the scene change, so that they are in place when the new
    /// scene asks for them.
    /// </summary>
    public static void Begin(string missionID, int difficulty, string scene)
    {
        PlayerProfile.SetCurrentMission(missionID);
        PlayerProfile.SetMissionDifficulty(difficulty);
        GoToScene(scene);
    }

    /// <summary>Leaves through the main screen's scene changer.</summary>
    public static void GoToScene(string scene) => World.FindComponent<LoadStage>()!.GoToScene(scene);

    public void GetDailyMissions()
    {
        dailyMissions = Preferences.GetJson<DailyMissions>(SaveKeys.DailyMissions);
        GenerateDailyMissions();
    }

    public void GenerateDailyMissions()
    {
        // The pattern fails for a missing set as well as an expired one, so both lead to a new
        // draw.
        if (dailyMissions is not { HasExpired: false })
        {
            // The draw runs before the assignment, so it still sees the expired set and can avoid
            // repeating its missions.
            dailyMissions = new DailyMissions(SelectNewDailyMissions());
            Preferences.SetJson(SaveKeys.DailyMissions, dailyMissions);
        }
    }

    /// <summary>
    /// Each mission takes a stage of its own, so three stages give three missions rather than four.
    /// </summary>
    public Mission[] SelectNewDailyMissions() =>
        (dailyMissions ?? new DailyMissions()).DrawSuccessors(stageMissions.missions.Length);

    public StoryMissionData? GetStoryMissionById(string MissionID) =>
        Array.Find(storyMissions.storyMissions, story => story.id == MissionID);

    // These three cost no stamina: they are for a developer's buttons, not the player's.
    public void StartMissionNormal(int missionDataID) => StartStageMission(missionDataID, 1);

    public void StartMissionHard(int missionDataID) => StartStageMission(missionDataID, 2);

    public void StartMissionVeryHard(int missionDataID) => StartStageMission(missionDataID, 3);

    protected override void OnCreate()
    {
        if (instance.Exists())
        {
            Destroy();
        }
        else
        {
            instance = this;
        }
    }

    protected override void OnStart()
    {
        // A duplicate must not reset the current mission or place a second set of buttons.
        if (instance != this)
        {
            return;
        }

        PlayerProfile.ResetCurrentMission();
        GetDailyMissions();
        LoadAll();
        description.Close();
    }

    protected override void OnFrame()
    {
        // Rebuilds the buttons from the set already held; it doesn't draw new daily missions, even
        // if that set has expired.
        if (Keyboard.Pressed(Key.Space))
        {
            UpdateMissions();
        }
    }

    /// <summary>
    /// An index without an entry gives the first stage, so "Invalid Mission!" is logged only when
    /// the list is empty.
    /// </summary>
    private MissionData? StageMission(int index) => MissionData.GetMissionById($"{index}", stageMissions.missions);

    private void StartStageMission(int index, int difficulty)
    {
        Log.Info($"Starting Mission: {index}");
        if (StageMission(index) is { } data)
        {
            Begin(data.id, difficulty, data.scene);
        }
        else
        {
            Log.Error("Invalid Mission!");
        }
    }
}
