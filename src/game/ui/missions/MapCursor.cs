namespace Scuffle.Game.UI;

/// <summary>
/// Marks the pin of the map that the mission panel describes, while the panel is open, and puts its card under the panel's title.
/// </summary>
public sealed class MapCursor : Component
{
    public MissionManager missions = null!;
    public Rect marker = null!;

    /// <summary>Lies under the boss's picture, for the stages that have none.</summary>
    public Image card = null!;

    private StageButton? marked;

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

        marker.Owner.SetActive(marked is not null && missions.description.Owner.ActiveInScene);
    }

    private void Mark(StageButton pin, MissionData stage)
    {
        marked = pin;
        var spot = Rect.Of(pin.Owner);
        (marker.x, marker.y) = (spot.x with { Size = marker.x.Size }, spot.y with { Size = marker.y.Size });
        card.picture = stage.Card;
    }
}
