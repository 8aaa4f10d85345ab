namespace Scuffle.Game.UI;

/// <summary>
/// Keeps one pin of the map chosen: it marks the one that the mission panel describes, and adds its card and its record.
/// </summary>
public sealed class MapCursor : Component
{
    public MissionManager missions = null!;
    public Rect marker = null!;

    /// <summary>Lies under the boss's picture, for the stages that have none.</summary>
    public Image card = null!;
    public Label record = null!;

    private StageButton? marked;

    /// <summary>Chooses the newest story stage, or the first pin of another tab.</summary>
    public void ChooseForTab()
    {
        var showing = missions.stages.FindAll(pin => pin.Owner.ActiveInScene && pin.Data is not null);
        (showing.FindLast(pin => pin.storyMissionData is not null) ?? showing.FirstOrDefault())?.OnClick();
    }

    /// <summary>Spares whoever chose a pin by key the walk across the map.</summary>
    public void FocusOnPlay() => missions.description.playButton.Select();

    protected override void OnEnable() => marked = null;

    protected override void OnLateFrame()
    {
        var described = missions.description.storyMissionData ?? missions.description.missionData;
        foreach (var pin in missions.stages)
        {
            if (pin != marked && described is not null && pin.Data == described)
            {
                Mark(pin, described);
            }
        }
    }

    private void Mark(StageButton pin, MissionData stage)
    {
        marked = pin;
        var spot = Rect.Of(pin.Owner);
        (marker.x, marker.y) = (spot.x with { Size = marker.x.Size }, spot.y with { Size = marker.y.Size });
        card.picture = stage.Card;
        var log = PlayerProfile.player.GetCompletedStoryMission(stage.id)
            ?? PlayerProfile.player.GetCompletedMission(pin.mission.id);
        record.Owner.Parent?.SetActive(log is { scores.Count: > 0 });
        if (log is { scores.Count: > 0 })
        {
            record.Text = Localisation.Format("LastResult", log.ranks.LastOrDefault(), Localisation.Number(log.scores[^1]));
        }
    }
}
