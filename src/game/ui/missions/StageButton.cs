namespace Scuffle.Game.UI;

/// <summary>A button of the mission map. Pressing it fills and opens the mission panel.</summary>
public sealed class StageButton : Component
{
    public enum MissionType
    {
        Story,
        Mission,
        Horde,
        Other,
        None,
    }

    private const float HalfPopSeconds = 0.08f;
    private static readonly Vector3 PopScale = new(1.1f, 1.8f, 1);

    public Label? title;
    public Label? stageNumber;

    /// <summary>Tinted by a daily mission's difficulty; without one, the image on the button's own object is.</summary>
    public Image? picture;
    public Vector3 originalSize = Vector3.One;
    public MissionType missionType;

    /// <summary>The daily mission; on other buttons it only gives the difficulty.</summary>
    public Mission mission = new();
    public MissionData? missionData;
    public StoryMissionData? storyMissionData;

    public MissionData? Data => storyMissionData ?? missionData;

    public void OnClick()
    {
        var panel = MissionManager.instance!.description;
        if (missionType == MissionType.Story && storyMissionData is { } story)
        {
            panel.UpdateMission(missionType, story.LocalName, story.LocalDescription, story.boss, story);
        }
        else if (missionType is MissionType.Mission or MissionType.Horde or MissionType.Other && missionData is { } data)
        {
            panel.currentMissionID = missionType == MissionType.Mission ? mission.id : data.id;
            panel.UpdateMission(missionType, data.LocalName, data.LocalDescription, mission.difficulty, data,
                missionType != MissionType.Other);
        }

        panel.Open();
    }

    public void Animate(float waitTime) => Run(TweenUpDown(waitTime));

    private IEnumerable<Wait> TweenUpDown(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        foreach (var (from, to) in new[] { (originalSize, PopScale), (PopScale, originalSize) })
        {
            for (var time = 0f; time < HalfPopSeconds; time += Clock.Delta)
            {
                Owner.LocalScale = Vector3.Lerp(from, to, time / HalfPopSeconds);
                yield return Wait.Frame;
            }

            Owner.LocalScale = to;
        }
    }
}
