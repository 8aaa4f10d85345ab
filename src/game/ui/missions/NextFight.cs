using MissionType = Scuffle.Game.UI.StageButton.MissionType;

namespace Scuffle.Game.UI;

/// <summary>Knows what the player should play next (the tutorial, then the story in order) and leads her there.</summary>
public sealed class NextFight : Component
{
    public MissionManager missions = null!;
    public SelectMissionPanel tabs = null!;

    /// <summary>The card on the home page.</summary>
    public Label title = null!;
    public Image picture = null!;

    /// <summary>Points at the story's tab from the other two, between the tutorial and the first stage.</summary>
    public SceneObject storyHint = null!;

    private static int Progress => PlayerProfile.player.GetStoryModeProgress();

    private static bool NeedsTutorial => Progress == 0 && !Preferences.GetBool(SaveKeys.TutorialTried);

    private MissionData Stage => NeedsTutorial ? missions.tutorialMissions.missions[0]
        : missions.storyMissions.storyMissions.ElementAtOrDefault(Progress) ?? missions.hordeMissions.missions[0];

    public void FillCard()
    {
        title.SetWording(() => Stage.LocalName);
        picture.picture = Stage.Card;
    }

    public void ShowOnMap()
    {
        tabs.Choose(MissionData.GetMissionType(Stage.id));
        missions.stages.Find(pin => pin.Data == Stage)?.OnClick();
    }

    public void UpdateHint() => storyHint.SetActive(Progress == 0 && !NeedsTutorial && !tabs.StoryMode.IsOn);

    /// <summary>Keeps whoever confirms her way out of the tutorial's results from starting the tutorial again.</summary>
    public void FocusOnHint()
    {
        if (storyHint.ActiveInScene)
        {
            tabs.StoryMode.Select();
        }
    }

    protected override void OnStart()
    {
        // The profile keeps no log of the tutorial.
        if (MissionData.GetMissionType(StoreManager.LastMissionPlayed) == MissionType.Other)
        {
            Preferences.SetBool(SaveKeys.TutorialTried, true);
        }

        FillCard();
    }
}
