using MissionType = Scuffle.Game.UI.StageButton.MissionType;

namespace Scuffle.Game.UI;

/// <summary>The map's three tabs. After a stage, the map reopens on the one that was played.</summary>
public sealed class SelectMissionPanel : Component
{
    public Toggle StoryMode = null!;
    public Toggle MissionMode = null!;
    public Toggle TutorialMode = null!;

    /// <summary>The panel that the tabs are on.</summary>
    public StorePanel map = null!;

    public void OpenMissionPanelOnStart()
    {
        var played = MissionData.GetMissionType(StoreManager.LastMissionPlayed);
        if (played != MissionType.None)
        {
            map.Open(true);
            Choose(played);
        }

        StoreManager.LastMissionPlayed = "";
    }

    /// <summary>Presses the tab that lists a type of stage, even if it is the chosen one already.</summary>
    public void Choose(MissionType type)
    {
        var tab = type switch { MissionType.Story => StoryMode, MissionType.Other => TutorialMode, _ => MissionMode };
        tab.SetSilently(false);
        tab.IsOn = true;
    }
}
