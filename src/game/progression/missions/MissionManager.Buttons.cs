/*
 * Fills the map with buttons for story, daily, tutorial and horde missions. Each Load method has
 * Place copy a template, put it on a district's spot and record it in stages, then adds the
 * caption and mission data. Loading only adds, so the Update methods clear the old buttons first
 * and play the pop animation last. Clearing and animating both work from stages, so a button
 * missing from that list would be left out of both.
 */
using MissionType = Scuffle.Game.UI.StageButton.MissionType;

namespace Scuffle.Game.Progression;

public sealed partial class MissionManager
{
    private const float SecondsBetweenPops = 0.1f;

    public SceneObject storyMissionsContainer = null!;
    public SceneObject missionsContainer = null!;
    public SceneObject tutorialContainer = null!;

    /// <summary>One with the id of each story stage and stage mission, and those named "Central" and "Horde Mode".</summary>
    public District[] districts = [];
    public StageButton hordeButton = null!;
    public StageButton stageButton = null!;
    public StageButton lockedStageButton = null!;

    /// <summary>
    /// Holds the buttons in the order they were placed, which also decides their turn in the pop
    /// animation.
    /// </summary>
    public List<StageButton> stages { get; } = [];

    public void LoadStoryMissions()
    {
        Log.Info("STORY MISSION LOADER");
        foreach (var (i, story) in storyMissions.storyMissions.Index())
        {
            // Districts go by the index from 0 and captions by the number from 1, so the first
            // story stage uses district "0" and shows 1.
            var district = District.GetDistrictById($"{i}", districts);
            // Progress 2 opens indexes 0, 1 and 2; index 3 onwards gets the locked button.
            if (i <= PlayerProfile.player.GetStoryModeProgress())
            {
                var button = Place(stageButton, storyMissionsContainer, district, MissionType.Story);
                Caption(button, "Story", i + 1);
                button.storyMissionData = story;
            }
            else
            {
                // The locked button is also of type Story, so that UpdateStoryMissions clears it
                // once the stage opens.
                Place(lockedStageButton, storyMissionsContainer, district, MissionType.Story);
            }
        }
    }

    public void LoadMissions()
    {
        // Before GetDailyMissions has run there is no set, and no button is placed.
        foreach (var mission in dailyMissions?.missions ?? [])
        {
            var button = Place(stageButton, missionsContainer, District.GetDistrictById($"{mission.stage}", districts),
                MissionType.Mission);
            Caption(button, MissionDescription.DifficultyPhrase(mission.difficulty), mission.stage + 1);
            (button.mission, button.missionData) = (mission, StageMission(mission.stage));
            // The button's own picture is tinted if it has one, otherwise the Image on its object;
            // with neither, no colour is set.
            if ((button.picture ?? button.Get<Image>()) is { } picture)
            {
                picture.colour = MissionDescription.GetMissionDifficultyColor(mission.difficulty);
            }
        }
    }

    public void LoadTutorialMissions()
    {
        foreach (var (i, tutorial) in tutorialMissions.missions.Index())
        {
            var button =
                Place(stageButton, tutorialContainer, District.GetDistrictByName("Central", districts), MissionType.Other);
            Caption(button, "Tutorial", i + 1);
            button.missionData = tutorial;
        }
    }

    public void LoadHordeMissions()
    {
        foreach (var horde in hordeMissions.missions)
        {
            // These share a container with the daily missions, but their own type keeps
            // UpdateDailyMissions from clearing them.
            var button =
                Place(hordeButton, missionsContainer, District.GetDistrictByName("Horde Mode", districts), MissionType.Horde);
            Caption(button, "Horde", null);
            button.missionData = horde;
        }
    }

    public void UpdateMissions()
    {
        ClearMissions();
        LoadAll();
        MakePop();
    }

    /// <summary>
    /// Replaces the story buttons alone, yet the pop runs over all active buttons.
    /// </summary>
    public void UpdateStoryMissions()
    {
        ClearMissions(MissionType.Story);
        LoadStoryMissions();
        MakePop();
    }

    public void UpdateDailyMissions()
    {
        ClearMissions(MissionType.Mission);
        LoadMissions();
        MakePop();
    }

    public void ClearMissions() => Clear(_ => true);

    public void ClearMissions(MissionType missionType) => Clear(button => button.missionType == missionType);

    public void MakePop() => Pop(stages);

    /// <param name="category">"story", "mission", "horde" or "other".</param>
    public void MakePop(string category) =>
        Pop(stages.Where(button => button.missionType.ToString().Equals(category, StringComparison.OrdinalIgnoreCase)));

    /// <summary>
    /// Inactive buttons are dropped before counting, so they leave no gap: the active ones start
    /// after 0.1, 0.2 and 0.3 seconds, and so on.
    /// </summary>
    private static void Pop(IEnumerable<StageButton> buttons)
    {
        foreach (var (i, button) in buttons.Where(button => button.Owner.ActiveInScene).Index())
        {
            button.Animate((i + 1) * SecondsBetweenPops);
        }
    }

    /// <summary>
    /// A null number leaves the template's stage number untouched.
    /// </summary>
    private static void Caption(StageButton button, string title, int? number)
    {
        button.title?.Phrase = title;
        if (number != null)
        {
            button.stageNumber?.Text = $"{number}";
        }
    }

    /// <summary>
    /// Puts the middle of the button on the middle of the spot along one axis, at the size given.
    /// Offsets of -40 and 100 give 30; what isn't named here, such as the anchors, is kept from the
    /// spot.
    /// </summary>
    private static Extent CentredOn(Extent spot, float size) =>
        spot with { Pivot = 0.5f, Offset = (spot.LowOffset + spot.HighOffset) / 2, Size = size };

    private void LoadAll()
    {
        LoadStoryMissions();
        LoadMissions();
        LoadTutorialMissions();
        LoadHordeMissions();
    }

    /// <summary>
    /// The objects are destroyed while the list can still name them, then dropped so that no later
    /// pop reaches them. The test runs twice for a button and must answer the same both times.
    /// </summary>
    private void Clear(Predicate<StageButton> which)
    {
        stages.FindAll(which).ForEach(button => button.Owner.Destroy());
        stages.RemoveAll(which);
    }

    /// <summary>
    /// Without a district the button keeps its copied name and position, but is still recorded in
    /// stages.
    /// </summary>
    private StageButton Place(StageButton template, SceneObject container, District? district, MissionType type)
    {
        var button = template.Copy(container);
        button.originalSize = template.Owner.LocalScale;
        button.missionType = type;
        button.Owner.Name = district?.Owner.Name ?? button.Owner.Name;

        // Districts and containers share one rectangle, the map, so a district's anchors put the button on the same spot.
        if (district?.Get<Rect>() is { } spot)
        {
            var rect = Rect.Of(button.Owner);
            (rect.x, rect.y) = (CentredOn(spot.x, rect.x.Size), CentredOn(spot.y, rect.y.Size));
        }

        stages.Add(button);
        return button;
    }
}
